using System.CommandLine;
using Joinery.WebApi;
using Microsoft.Data.Sqlite;

namespace Joinery.Server;

/// <summary>The --db option of every command.</summary>
internal sealed class DatabaseOption : Option<string>
{
    public DatabaseOption() : base("--db")
    {
        Description = "The SQLite file. It is made when missing.";
        DefaultValueFactory = _ => "server.db";
    }

    /// <summary>Runs a command on the chosen database and answers its exit code. A bad file or port is one line of error.</summary>
    public int Run(ParseResult parsed, Action<Database> command)
    {
        try
        {
            using var database = new Database(parsed.GetRequiredValue(this));
            command(database);
            return 0;
        }
        catch (Exception error) when (error is SqliteException or IOException or FormatException or InvalidOperationException)
        {
            Console.Error.WriteLine(error.Message);
            return 1;
        }
    }
}

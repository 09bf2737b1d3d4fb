using Microsoft.Data.Sqlite;

namespace Joinery.WebApi;

/// <summary>
/// The SQLite file behind the API. A committed write is in the write-ahead log before its caller goes on, so it outlives the
/// process. One connection serves all threads in turn: every statement is an index look-up of a few microseconds.
/// </summary>
public sealed class Database : IDisposable
{
    /// <summary>The path of a database that lives and dies with its object.</summary>
    public const string InMemory = ":memory:";

    private readonly System.Threading.Lock gate = new();
    private readonly Dictionary<string, SqliteCommand> prepared = [];
    private readonly SqliteConnection connection;

    /// <summary>Opens the file, making it when it is missing.</summary>
    /// <exception cref="SqliteException">The file cannot be opened or is no database.</exception>
    public Database(string path)
    {
        connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = path, Pooling = false }.ToString());
        try
        {
            connection.Open();
            Execute("PRAGMA journal_mode = WAL; PRAGMA synchronous = NORMAL; PRAGMA cache_size = -65536");
            Transact(() => Execute(Schema.Sql));
        }
        catch
        {
            Dispose();
            throw;
        }
    }

    /// <summary>Runs the work as one transaction, or as part of the one that this thread has open.</summary>
    public T Transact<T>(Func<T> work)
    {
        if (gate.IsHeldByCurrentThread)
            return work();

        lock (gate)
        {
            Execute("BEGIN IMMEDIATE");
            try
            {
                var result = work();
                Execute("COMMIT");
                return result;
            }
            finally
            {
                bool stillOpen = SQLitePCL.raw.sqlite3_get_autocommit(connection.Handle) == 0;
                if (stillOpen)
                    Execute("ROLLBACK");
            }
        }
    }

    public void Dispose()
    {
        lock (gate)
            connection.Dispose();
    }

    /// <summary>Runs a statement whose parameters are $1, $2, … and answers how many rows it changed.</summary>
    internal int Execute(string sql, params ReadOnlySpan<object?> arguments)
    {
        lock (gate)
            return Bind(sql, arguments).ExecuteNonQuery();
    }

    internal List<T> Query<T>(string sql, Func<SqliteDataReader, T> map, params ReadOnlySpan<object?> arguments)
    {
        lock (gate)
        {
            using var reader = Bind(sql, arguments).ExecuteReader();
            var rows = new List<T>();
            while (reader.Read())
                rows.Add(map(reader));
            return rows;
        }
    }

    private SqliteCommand Bind(string sql, ReadOnlySpan<object?> arguments)
    {
        if (!prepared.TryGetValue(sql, out var command))
        {
            prepared[sql] = command = new SqliteCommand(sql, connection);
            for (int i = 1; i <= arguments.Length; i++)
                command.Parameters.AddWithValue($"${i}", null);
        }

        for (int i = 0; i < arguments.Length; i++)
            command.Parameters[i].Value = arguments[i] ?? DBNull.Value;
        return command;
    }
}

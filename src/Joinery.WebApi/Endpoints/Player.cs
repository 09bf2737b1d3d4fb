using Microsoft.Data.Sqlite;

namespace Joinery.WebApi;

/// <summary>What anyone may know of a player.</summary>
internal sealed record Player(int Number, string Name, string Picture, int Score, int Level)
{
    /// <summary>The columns that <see cref="Read"/> expects at the start of a row.</summary>
    public const string Columns = "number, name, picture, score, level";

    public string ShownName => Name.Length > 0 ? Name : $"Player {Number}";

    public static Player Read(SqliteDataReader row) =>
        new(row.GetInt32(0), row.GetString(1), row.GetString(2), row.GetInt32(3), row.GetInt32(4));
}

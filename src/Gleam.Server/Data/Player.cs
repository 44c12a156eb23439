/*
 * Maps players rows to records by column position, and ids to text aliases and back.
 */
using Microsoft.Data.Sqlite;

namespace Gleam.Server;

/// <summary>A row of the players table.</summary>
internal sealed record Player(
    int Id, string Name, int Avatar, int Level, string Country, int TeamId, int Gold, int Silver, int Bronze, long LastOnline)
{
    /// <summary>
    /// The schema's column default and triggers spell out this same -1.
    /// </summary>
    public const int NoTeam = -1;

    /// <summary>Sample players of this country count as everyone's neighbours.</summary>
    public const string AnyCountry = "*";

    public static string AliasOf(int id) => $"p{id}";

    /// <summary>
    /// Case matters: "p12" gives 12, but "P12", "p" and a number beyond int give null.
    /// </summary>
    public static int? IdOfAlias(string alias) => alias.StartsWith('p') && int.TryParse(alias.AsSpan(1), out int id) ? id : null;

    public static Player Read(SqliteDataReader row) => ReadAt(row, 0);

    /// <summary>
    /// Needs ten adjacent columns in the table's order; a join may put others before them and pass
    /// their count as first.
    /// </summary>
    public static Player ReadAt(SqliteDataReader row, int first) => new(
        row.GetInt32(first), row.GetString(first + 1), row.GetInt32(first + 2), row.GetInt32(first + 3), row.GetString(first + 4),
        row.GetInt32(first + 5), row.GetInt32(first + 6), row.GetInt32(first + 7), row.GetInt32(first + 8), row.GetInt64(first + 9));
}

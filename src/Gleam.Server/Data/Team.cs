/*
 * Reads teams by column position, from a plain row or from a join that puts other columns first.
 */
using Microsoft.Data.Sqlite;

namespace Gleam.Server;

/// <summary>A row of the teams table.</summary>
internal sealed record Team(
    int Id, string Name, string Description, int RequiredLevel, int Type, int Badge, int LeaderId, int Trophies, int Members)
{
    public const int MostMembers = 50;

    /// <summary>What a player without a team is told in its place.</summary>
    public static readonly Team None = new(Player.NoTeam, "no_team", "", 0, 0, 0, 0, 0, 0);

    public bool IsOpen => Type == 0;

    public bool IsFull => Members >= MostMembers;

    /// <summary>
    /// An id of zero or below gives null without a query.
    /// </summary>
    public static Team? Find(Database db, int id) => id > 0 ? db.First($"SELECT * FROM teams WHERE id = {id}", Read) : null;

    public static Team Read(SqliteDataReader row) => ReadAt(row, 0);

    /// <summary>
    /// The table's column order matters: with first = 1, the id is column 1 and the members column
    /// 10, while first + 6 is skipped.
    /// </summary>
    public static Team ReadAt(SqliteDataReader row, int first) => new(
        row.GetInt32(first), row.GetString(first + 1), row.GetString(first + 2), row.GetInt32(first + 3), row.GetInt32(first + 4),
        row.GetInt32(first + 5), row.GetInt32(first + 7), row.GetInt32(first + 8), row.GetInt32(first + 9));
}

/*
 * Answers the game's questions about teams without changing anything in the database. List finds
 * teams by a phrase or suggests some to join, Describe shows a team with its members, and
 * DescribeOwn shows it with its applicants. The last two share Summary for the team and Profiles
 * for the players, both of which run further queries for figures that are counted afresh with each
 * reply.
 */
namespace Gleam.Server;

/// <summary>Finding teams and looking at them.</summary>
internal static class TeamInfoHandlers
{
    private const string NoPhrase = "rand";
    private const int TeamsListed = 50;

    /// <summary>Always two lists: the better matches, then the rest.</summary>
    public static object List(Request request)
    {
        var (phrase, level, country) = (request.Text("search_phrase", 200), request.Level("lvl"), request.Country("cc"));
        // The type must be spelled out: with var the interpolation would yield a finished string,
        // its values already merged into the SQL.
        FormattableString sql;
        if (phrase == NoPhrase)
        {
            // Suggests only teams that the player could enter by level and room, the newest first
            // within each group.
            sql = $"""
                SELECT country IN ({country}, {Player.AnyCountry}) AS is_near, * FROM teams
                WHERE required_level <= {level} AND members < {Team.MostMembers} ORDER BY is_near DESC, id DESC LIMIT {TeamsListed}
                """;
        }
        else
        {
            // A search also finds full teams and those above the player's level. A name that
            // starts with the phrase ranks first: for "star", "Starlight" is near (position 1),
            // while "Allstar" (position 4) goes to the second list.
            sql = $"""
                SELECT instr(lower(name), lower({phrase})) = 1 AS is_near, * FROM teams
                WHERE instr(lower(name), lower({phrase})) > 0 ORDER BY is_near DESC, members DESC LIMIT {TeamsListed}
                """;
        }
        // The flag is column 0, so the team's own columns start at 1. The lookup keeps the query's
        // order and gives an empty sequence for a missing key. Both lists share the one limit: 50
        // near teams leave the second empty.
        var teams = request.Db.All(sql, row => (IsNear: row.GetBoolean(0), Team: Team.ReadAt(row, 1)))
            .ToLookup(found => found.IsNear, found => Listing(found.Team));
        return new[] { teams[true].ToList(), teams[false].ToList() };
    }

    public static object Describe(Request request)
    {
        int id = request.Number("team_id");
        if (Team.Find(request.Db, id) is not { } team) return $"team_delete_{id}";
        // The longest-standing member comes first, in the same order by which Membership.Leave
        // picks a new leader.
        var members = request.Db.All($"SELECT * FROM players WHERE team_id = {id} ORDER BY seniority", Player.Read);
        return new { server_time = request.Now.Seconds, team = new[] { Summary(request, team) }, players = Profiles(request, members) };
    }

    /// <summary>Here "players" are the applicants, whom only the leader gets to see.</summary>
    public static object DescribeOwn(Request request)
    {
        var team = Team.Find(request.Db, request.Number("team_id")) ?? throw Refusal.Unknown("team");
        // Other callers get empty lists rather than a refusal, so they can still see the team.
        var applicants = team.LeaderId != request.Caller.Id
            ? []
            : request.Db.All(
                $"""
                SELECT p.* FROM applications a JOIN players p ON p.id = a.player_id
                WHERE a.team_id = {team.Id} ORDER BY a.rowid LIMIT {Team.MostMembers}
                """,
                Player.Read);
        return new
        {
            team = new[] { Summary(request, team) },
            requests = applicants.ConvertAll(applicant => new { PID = request.IdOf(applicant.Id) }),
            players = Profiles(request, applicants),
        };
    }

    private static object Listing(Team team) => new { IDX = team.Id, NAME = team.Name, MBRS = team.Members, AI = team.Badge };

    /// <summary>
    /// The wins are summed over the present members, so those who join bring this month's wins
    /// along and those who leave take them away.
    /// </summary>
    private static object Summary(Request request, Team team) => new
    {
        IDX = team.Id,
        NAME = team.Name,
        DESC = team.Description,
        TLI = request.IdOf(team.LeaderId),
        MBRS = team.Members,
        MS = request.Db.Number($"""
            SELECT sum(w.count) FROM players p JOIN wins w ON w.player_id = p.id
            WHERE p.team_id = {team.Id} AND w.day >= {request.Now.MonthStart}
            """),
        LVL = team.RequiredLevel,
        TYPE = team.Type,
        AI = team.Badge,
        M1 = team.Trophies,
    };

    /// <summary>
    /// Runs one count of gifts for each player in the list. The caller is shown as online now,
    /// whatever time is stored; without a known caller everyone gets the stored time.
    /// </summary>
    private static List<object> Profiles(Request request, List<Player> players) => players.ConvertAll<object>(player => new
    {
        PID = request.IdOf(player.Id),
        NAME = player.Name,
        AVATAR_ID = player.Avatar,
        WTH = request.Db.Number($"SELECT count(*) FROM gifts WHERE sender_id = {player.Id} AND day >= {request.Now.WeekStart}"),
        MLC = player.Level,
        M1 = player.Gold,
        M2 = player.Silver,
        M3 = player.Bronze,
        LO = player.Id == request.KnownCaller?.Id ? request.Now.Seconds : player.LastOnline,
    });
}

/*
 * Each public method answers one request: it reads the fields, checks what the caller may do,
 * changes the database and returns a word or an object for the game. Some outcomes, such as a full
 * team, come back as ordinary replies; others, such as a closed team, are thrown as a Refusal.
 * Membership does the moving between teams, so that member counts, the leader's succession and the
 * notices in the chat stay in step. Founding, joining and new applications draw on one shared
 * allowance through SpendTeamChange.
 */
namespace Gleam.Server;

/// <summary>Founding, editing, joining and leaving teams. The rules that the game only shows are enforced here.</summary>
internal static class TeamHandlers
{
    public const int LongestName = 40;

    private const int ShortestName = 3;
    private const int LongestDescription = 400;
    private const int HighestBadge = 999;

    public static object Create(Request request)
    {
        var (name, description) = (request.Text("tn", LongestName), request.Text("td", LongestDescription));
        if (name.Length < ShortestName) throw Refusal.Malformed("tn");
        if (!WordFilter.Allows(name) || !WordFilter.Allows(description)) return "profanity";
        // Spent only after the word filter, so a name that it turns down costs the caller nothing.
        SpendTeamChange(request);
        request.RequireRoom();

        int id = request.Db.Number($"""
            INSERT INTO teams (name, description, required_level, type, badge, country, leader_id)
            VALUES ({name}, {description}, {request.Level("tl")}, {request.Number("tt", 0, 1)},
                {request.Number("tp", 0, HighestBadge)}, {request.Country("cc")}, {request.Caller.Id})
            RETURNING id
            """);
        // The team's row must exist first, for Join needs its id and counts the founder in. Join
        // also takes the founder out of a former team. Its result can be ignored, as room was
        // required above.
        Membership.Join(request.Db, request.Caller, id, request.Now);
        return new { team_id = id, player = 1 };
    }

    /// <summary>
    /// Changes the description, required level and type, and leaves the name and badge alone.
    /// </summary>
    public static object Edit(Request request)
    {
        var (description, level, type) = (request.Text("td", LongestDescription), request.Level("tl"), request.Number("tt", 0, 1));
        if (LedTeam(request) is not { } team) return "not_leader";
        if (!WordFilter.Allows(description)) return "profanity";
        request.Db.Execute($"""
            UPDATE teams SET description = {description}, required_level = {level}, type = {type}
            WHERE id = {team.Id}
            """);
        return "success";
    }

    public static object Apply(Request request)
    {
        var (player, team) = (request.Caller, NamedTeam(request));
        if (player.TeamId == team.Id) return "in_team";
        if (team.IsFull) return "team_full";
        RequireLevel(player, team);
        // A repeated application is ignored and adds no row, so asking the same team twice spends
        // the allowance once.
        if (request.Db.Execute($"INSERT OR IGNORE INTO applications VALUES ({team.Id}, {player.Id})") > 0)
        {
            // A leader's list shows the oldest that asked, so asking is bounded as joining is.
            SpendTeamChange(request);
            request.RequireRoom();
        }
        return "request_sent";
    }

    /// <summary>The caller leaves or joins an open team, or a leader lets an applicant in.</summary>
    public static object Change(Request request)
    {
        var (db, player) = (request.Db, request.PlayerAt("player_id"));
        bool isCaller = player.Id == request.Caller.Id;
        if (isCaller && request.Number("ti") == Player.NoTeam)
        {
            Membership.Leave(db, player);
            return Outcome(Team.None, "left");
        }

        var team = NamedTeam(request);
        if (!isCaller) RequireLeader(request, team);
        // Comes before the checks and the spending below, so a join that is sent twice gets
        // "in_team" the second time and costs nothing more.
        if (player.TeamId == team.Id) return Outcome(team, "in_team");

        if (isCaller) RequireOpenTo(player, team);
        else RequireApplication(db, player, team);
        // The reply names the team that the player is still in, or Team.None, and not the full one
        // that was asked for.
        if (team.IsFull) return Outcome(Team.Find(db, player.TeamId) ?? Team.None, "team_full");

        // A leader lets in only those who asked, so only a player's own joins are counted.
        if (isCaller) SpendTeamChange(request);
        // Join deletes the player's applications to other teams too, so another leader who accepts
        // later gets "no_request" unless the player asks again. Room is required only if the chat
        // grew, not if a new notice replaced an old one.
        if (Membership.Join(db, player, team.Id, request.Now)) request.RequireRoom();
        return Outcome(team, "joined");
    }

    public static object ClearApplication(Request request)
    {
        var team = NamedTeam(request);
        RequireLeader(request, team);
        request.Db.Execute($"DELETE FROM applications WHERE team_id = {team.Id} AND player_id = {request.PlayerAt("player_id").Id}");
        return "success";
    }

    public static object Kick(Request request)
    {
        var member = request.PlayerAt("kpi");
        // Leaders cannot remove themselves here; they leave through Change, and Membership.Leave
        // passes the team on.
        if (LedTeam(request) is not { } team || member.TeamId != team.Id || member.Id == team.LeaderId)
            throw Refusal.Forbidden("not_leader");
        Membership.Leave(request.Db, member);
        return "success";
    }

    private static void SpendTeamChange(Request request) => request.Guard.SpendForPlayer(
        "team change", request.Caller.Id, request.Limits.TeamChangesPerPlayer, request.Limits.TeamChangesPerAddress, request.Now);

    private static Team NamedTeam(Request request) => Team.Find(request.Db, request.Number("ti")) ?? throw Refusal.Unknown("team");

    /// <summary>
    /// Goes by the team that the caller belongs to, not by one that the request names.
    /// </summary>
    private static Team? LedTeam(Request request) =>
        Team.Find(request.Db, request.Caller.TeamId) is { } team && team.LeaderId == request.Caller.Id ? team : null;

    private static void RequireLeader(Request request, Team team)
    {
        if (team.LeaderId != request.Caller.Id) throw Refusal.Forbidden("not_leader");
    }

    private static void RequireOpenTo(Player player, Team team)
    {
        if (!team.IsOpen) throw Refusal.Forbidden("team_closed");
        RequireLevel(player, team);
    }

    /// <summary>
    /// Apply compared the level, and it is not compared again: a player of level 20 who applied
    /// when 10 was required still gets in after Edit raises it to 50.
    /// </summary>
    private static void RequireApplication(Database db, Player player, Team team)
    {
        if (db.Number($"SELECT 1 FROM applications WHERE team_id = {team.Id} AND player_id = {player.Id}") == 0)
            throw Refusal.Forbidden("no_request");
    }

    private static void RequireLevel(Player player, Team team)
    {
        if (player.Level < team.RequiredLevel) throw Refusal.Forbidden("level_too_low");
    }

    private static object Outcome(Team team, string log) =>
        new { TEAM = new { IDX = team.Id, NAME = team.Name, AI = team.Badge }, LOG = log };
}

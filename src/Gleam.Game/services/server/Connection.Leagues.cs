/*
 * Reads league data and leaderboards and adds the player's amounts to leagues, over the query path
 * through Send. Both league requests also carry the last claimed day of each league, which
 * AddClaimedLeagueDays fills in. The replies reach on_finish as text, and the caller parses them.
 */
namespace Gleam.Game;

// Requests about leagues and leaderboards.
public sealed partial class Connection
{
    const int FIRST_LEAGUE = 1;
    const int LAST_LEAGUE = 6;

    public void GetTourData(Action<string, bool>? on_finish)
    {
        var fields = new RequestFields { { "player_id", GetPlayerId() }, { "team_id", PlayerData.GetTeamID() } };
        AddClaimedLeagueDays(fields);
        Send(QUERY_PATH, "tour_get", on_finish, fields);
    }

    /// <summary>Adds to several leagues at once; the three lists go together position by position.</summary>
    public void AddTourAmount(
        IEnumerable<int> tour_ids, IEnumerable<int> day_ids, IEnumerable<int> amounts, Action<string, bool>? on_finish)
    {
        // Lists are joined with commas: ids 2 and 5 with amounts 30 and 10 travel as "2,5" and
        // "30,10". The three must be equally long, or the positions no longer match.
        var fields = new RequestFields
        {
            { "id", tour_ids }, { "count", amounts }, { "day_id", day_ids }, { "player_id", GetPlayerId() },
        };
        AddClaimedLeagueDays(fields);
        // The two calls roll separately, so one request can carry the real player id beside a
        // random number for the team, or the reverse.
        AddOwnIdOrRandomNumber(fields, "fpi", GetPlayerId());
        AddOwnIdOrRandomNumber(fields, "tfpi", $"{PlayerData.GetTeamID()}");
        Send(QUERY_PATH, "tour_add", on_finish, fields);
    }

    /// <summary>
    /// The member "t" is the opposite of weekly: the weekly board sends "0", the other one "1".
    /// GetTopTeams follows the same rule.
    /// </summary>
    public void GetTopPlayer(bool weekly, bool local, Action<string, bool>? on_finish) =>
        Send(QUERY_PATH, "top_plr", on_finish, new()
        {
            { "player_id", GetPlayerId() }, { "t", !weekly }, { "il", local }, { "cc", GetCountryCode() },
        });

    public void GetTopTeams(bool weekly, bool local, Action<string, bool>? on_finish) =>
        Send(QUERY_PATH, "top_tms", on_finish, new()
        {
            { "team_id", PlayerData.GetTeamID() }, { "t", !weekly }, { "il", local }, { "cc", GetCountryCode() },
        });

    /// <summary>
    /// Adds claimed1 to claimed6, both bounds included. GetPlayerState uses it too, once the
    /// leagues are unlocked.
    /// </summary>
    static void AddClaimedLeagueDays(RequestFields fields)
    {
        for (int league = FIRST_LEAGUE; league <= LAST_LEAGUE; league++)
            fields.Add($"claimed{league}", PlayerData.GetLastClaimedLeagueEventDay(league));
    }

    /// <summary>One time in ten the real id, otherwise a number below 1000.</summary>
    static void AddOwnIdOrRandomNumber(RequestFields fields, string name, string own_id)
    {
        // Next(10) yields 0 to 9, so the real id goes out on 0 alone; Next(1000) yields 0 to 999.
        if (Random.Shared.Next(10) == 0) fields.Add(name, own_id);
        else fields.Add(name, Random.Shared.Next(1000));
    }
}

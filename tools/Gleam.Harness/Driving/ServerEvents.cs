using System.Text.Json;

namespace Gleam.Harness;

/// <summary>Hands the current run a made-up calendar and standings, in the form in which the server sends them.</summary>
public static class ServerEvents
{
    private static readonly string[] Names =
        ["Maple Otter", "Quick Pebble", "Mira", "Wandering Hedgehog King", "Sunny Finch", "Bo", "Lucky Fern", "Tidy Comet"];

    private static readonly string[] TeamNames = ["Marble Crew", "Glow Worms", "The Rolling Meadow Club", "Pop Pals", "Night Owls"];

    public static int Today => Prize.GetTodayID();

    /// <summary>A calendar in which these events run for the whole of today.</summary>
    public static void RunToday(params int[] ids) => EventsManager.Get().ParseEventsScheduleData(ToView(new
    {
        stamp = TimeParser.GetTimeStamp(),
        events = ids.Select(id => new { id, day_id = Today, start = Today * TimeParser.DAY, end = (Today + 1) * TimeParser.DAY }),
    }));

    /// <summary>Replaces the standings of all leagues by one day of one league.</summary>
    public static void SendStandings(int league, int day, IEnumerable<object[]> rows) =>
        EventsManager.Get().ParseAllEventsData(ToView(new { data = new { data = new[] { new { id = league, day, data = rows } } } }));

    /// <summary>Rows with falling scores, the player's own at a rank counted from 1.</summary>
    public static IEnumerable<object[]> Rows(int league, int count, int ownRank, int bestScore = 120) =>
        Enumerable.Range(1, count).Select(rank => Row(league, rank, rank == ownRank, bestScore * (count + 1 - rank) / count));

    public static void OpenLeague(int league)
    {
        LeagueEventPanel.instance.event_id = league;
        LeagueEventPanel.instance.TryShow();
    }

    public static JsonView ToView(object value) => JsonView.Parse(JsonSerializer.Serialize(value));

    private static object[] Row(int league, int rank, bool isOwn, int score)
    {
        int id = isOwn ? 1 : 100 + rank;
        string team = TeamNames[rank % TeamNames.Length];
        if (league == LeagueEvent.T_TEAM_LEAGUE) return [id, score, rank, team, rank, rank % 3, 0];

        string medals = rank % 3 == 0 ? "0,0,0" : $"{rank % 4},{rank % 2},{12 / rank}";
        string profile = JsonSerializer.Serialize<object[]>([Names[rank % Names.Length], rank, rank % 2 * rank, team, medals]);
        return league == LeagueEvent.T_TEAM_CHEST ? [id, score, profile] : [id, score, profile, 30, 30 + rank % 3];
    }
}

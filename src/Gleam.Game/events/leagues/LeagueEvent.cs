namespace Gleam.Game;

/// <summary>
/// One of the six competitions that the server runs in numbered days: its standings, its unclaimed past days,
/// and the score that is on its way to the server. The class also holds the ids of all live events.
/// </summary>
public sealed partial class LeagueEvent
{
    public const int T_XP = 0;
    public const int T_STAR_LEAGUE = 1;
    public const int T_BOOSTER_1_LEAGUE = 2;
    public const int T_BOOSTER_2_LEAGUE = 3;
    public const int T_ITEM_LEAGUE = 4;
    public const int T_TEAM_CHEST = 5;
    public const int T_TEAM_LEAGUE = 6;
    public const int T_SHOP = 7;
    public const int T_DAILY = 8;
    public const int T_VIP = 9;

    public const int NO_DAY = -1;

    /// <summary>The event ids that are leagues, ascending.</summary>
    public static readonly IReadOnlyList<int> ids =
        [T_STAR_LEAGUE, T_BOOSTER_1_LEAGUE, T_BOOSTER_2_LEAGUE, T_ITEM_LEAGUE, T_TEAM_CHEST, T_TEAM_LEAGUE];

    static readonly RunLocal<Dictionary<int, LeagueEvent>> events = new(() => []);

    public readonly int id;

    /// <summary>What the last level added, until it has flown to the league's button on the map.</summary>
    public int pending_add;

    /// <summary>Double tokens doubled <see cref="pending_add"/>.</summary>
    public bool is_double;

    readonly OrderedDictionary<int, List<LeaguePlayerData>> days_lists = [];

    /// <summary>The entry last seen running. Unlike <see cref="current_event"/> it outlasts a reload of the calendar.</summary>
    EventSchedule? latest_event;

    LeagueEvent(int id) => this.id = id;

    public event Action? on_refresh;

    public EventSchedule? current_event { get; private set; }

    public bool is_data_ready { get; private set; }

    public bool is_running => current_event != null;

    public bool have_claim => GetUnclaimedDay() > 0;

    public bool IsTeamEvent => id is T_TEAM_CHEST or T_TEAM_LEAGUE;

    static EventsManager Calendar => EventsManager.Get();

    public static LeagueEvent Get(int id)
    {
        if (events.Value.TryGetValue(id, out var league)) return league;
        league = events.Value[id] = new LeagueEvent(id);
        league.Init();
        return league;
    }

    public int GetCurrentDayID() => current_event?.day_id ?? NO_DAY;

    /// <summary>The day's standings, best first; empty for a day that is not held.</summary>
    public IReadOnlyList<LeaguePlayerData> GetPlayersList(int day_id) => days_lists.TryGetValue(day_id, out var rows) ? rows : [];

    /// <summary>The seconds that the day still runs; -1 for any day but the running one.</summary>
    public int GetDeltaTimeLeft(int day_id) =>
        current_event?.day_id == day_id ? current_event.end_stamp - Calendar.GetPredictedServerStamp() : -1;

    /// <summary>The first finished day whose result the player has not seen; 0 when there is none.</summary>
    public int GetUnclaimedDay()
    {
        // During a refresh no day counts as running, which must not make the running one look finished.
        if (Calendar.is_sync || days_lists.Count == 0) return 0;
        int claimed = PlayerData.GetLastClaimedLeagueEventDay(id);
        foreach (int day in days_lists.Keys)
        {
            if (day > claimed && !IsUnfinished(day)) return day;
        }
        return 0;
    }

    public void SetClaimedDay(int day_id)
    {
        if (day_id > PlayerData.GetLastClaimedLeagueEventDay(id)) PlayerData.SetLastClaimedLeagueEventDay(id, day_id);
        on_refresh?.Invoke();
    }

    public void Clear() => days_lists.Clear();

    /// <summary>Replaces the standings by those of the given league days.</summary>
    public void ParseData(IEnumerable<JsonView> days)
    {
        Clear();
        foreach (var day in days)
        {
            if (day["day"].TryInt(out int day_id) && day.Has("data"))
                days_lists.TryAdd(day_id, LeagueStandings.Parse(id, day["data"]));
        }
        OnRefresh();
        if (!IsTeamEvent) TryShowAvatars();
    }

    void Init()
    {
        Calendar.on_refresh += OnRefresh;
        var game = LevelMapGameBase.Get();
        if (id is T_STAR_LEAGUE) game.BindLeagueStarCollect(this);
        else if (id is T_BOOSTER_1_LEAGUE or T_BOOSTER_2_LEAGUE) game.BindLeagueBoosterCollect(this);
        else if (id is T_ITEM_LEAGUE) game.BindLeagueItemCollect(this);
        else if (IsTeamEvent) game.BindLeagueTeamLevelWin(this);
    }

    void OnRefresh()
    {
        is_data_ready = !Calendar.is_sync;
        current_event = Calendar.GetActiveEvent(id);
        latest_event = current_event ?? latest_event;
        DropScoreOfFinishedDay();
        on_refresh?.Invoke();
    }

    bool IsUnfinished(int day_id) =>
        latest_event?.day_id == day_id && (is_running || Calendar.GetPredictedServerStamp() < latest_event.end_stamp);
}

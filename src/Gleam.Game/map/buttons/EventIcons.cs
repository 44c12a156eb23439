/*
 * Maps live events and daily goals to the sprites of what they count, with fixed art for a few
 * events and the league's own score icon for the rest.
 */
namespace Gleam.Game;

/// <summary>The pictures of what the live events count.</summary>
public static class EventIcons
{
    static readonly Dictionary<DailyEvent.TYPE, string> DAILY_GOALS = new()
    {
        [DailyEvent.TYPE.BOOSTER_3] = "common/bomb",
        [DailyEvent.TYPE.RED] = "board/balls/red",
        [DailyEvent.TYPE.STARS] = "common/star",
        [DailyEvent.TYPE.BOOSTER_1] = "common/rocket",
        [DailyEvent.TYPE.BLUE] = "board/balls/blue",
        [DailyEvent.TYPE.LEVELS] = "events/goal_levels",
        [DailyEvent.TYPE.GREEN] = "board/balls/green",
    };

    /// <summary>
    /// The indexer throws for a type without an entry, so a new goal type needs one in DAILY_GOALS.
    /// </summary>
    public static Sprite DailyGoal(DailyEvent.TYPE type) => Art.Get(DAILY_GOALS[type]);

    /// <summary>
    /// The daily event's picture depends on the current goal, so it can differ between calls.
    /// </summary>
    public static Sprite Counted(int event_id) => event_id switch
    {
        LeagueEvent.T_XP => Art.Get("common/xp"),
        LeagueEvent.T_SHOP => Art.Get("common/gem"),
        LeagueEvent.T_DAILY => DailyGoal(DailyEvent.Get().cur_type),
        LeagueEvent.T_VIP => Art.Get("common/bomb"),
        _ => LeagueEvent.Get(event_id).GetScoreIcon(),
    };
}

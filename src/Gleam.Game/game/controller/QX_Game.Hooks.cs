/*
 * Connects events and panels outside the board to the level and removal events of play, partly
 * through hook classes and partly with handlers added here. These methods add handlers and remove
 * none, so calling one such as BindLevepMap twice would make its handlers run twice.
 */
namespace Gleam.Game;

// What the rest of the game counts from play. Each client asks for its binding once, when it is created.
public sealed partial class QX_Game
{
    public override void BindDailyEvent() => DailyEventHook.Bind(DailyEvent.Get());

    public override void BindVipEvent() => VipHook.Bind(VipEvent.Get());

    public override void BindLeagueStarCollect(LeagueEvent league) => LeagueHooks.Bind(league, result => result.stars_delta);

    /// <summary>
    /// Any league other than T_BOOSTER_1_LEAGUE counts the HORZ_VERT booster.
    /// </summary>
    public override void BindLeagueBoosterCollect(LeagueEvent league) => LeagueHooks.BindCollecting(
        league, league.id == LeagueEvent.T_BOOSTER_1_LEAGUE ? QX_Object.TYPE_BOOSTER_HORZ : QX_Object.TYPE_BOOSTER_HORZ_VERT);

    public override void BindLeagueItemCollect(LeagueEvent league) =>
        LeagueHooks.BindCollecting(league, QX_Object.TYPE_LEAGUE_COLLECT_ITEM_1);

    /// <summary>
    /// A new win adds 1; a replayed or failed level adds 0.
    /// </summary>
    public override void BindLeagueTeamLevelWin(LeagueEvent league) => LeagueHooks.Bind(league, result => result.IsNewWin ? 1 : 0);

    public override void BindSpecialShopCollect() => ProgressHooks.Bind(SpecialShopEvent.Get());

    public override void BindStarChest() => ProgressHooks.Bind(StarChestEvent.Get());

    public override void BindWinStreak() => ProgressHooks.Bind(WinStreakEvent.Get());

    public override void BindXPEvent() => ProgressHooks.Bind(XPEvent.Get());

    public override void BindLevepMap()
    {
        on_level_start += start => LevelMap.last_played_level = start.level_number;
        on_level_end += LeadMapOn;
    }

    /// <summary>After a new highest win the map moves the avatar on from the level won.</summary>
    static void LeadMapOn(LevelResultData result)
    {
        // Winning level 12 for the first time sets 13; other results leave the value alone.
        if (result.IsNewWin) LevelMap.avatar_next_level = result.level_number + 1;
    }

    public override void BindOutOfMovesPanel()
    {
        // The count starts again from 0 with each level start.
        on_level_start += _ => OutOfMovesPanel.instance.video_times = 0;
        on_level_end += result =>
        {
            if (result.is_max_level) OutOfMovesPanel.OnMaxLevelEnd(result.win);
        };
    }

    /// <summary>
    /// Overwritten at each level end from the win flag alone, so any end without a win reads as a
    /// loss until the next one.
    /// </summary>
    public override void BindStartWithBoostAdPanel() => on_level_end += result => StartBoostAdPanel.instance.did_lose = !result.win;
}

namespace Gleam.Game;

/// <summary>Turns a level's outcome into points of a league or tournament.</summary>
static class LeagueHooks
{
    public static void Bind(LeagueEvent league, Func<LevelResultData, int> points)
    {
        QX_Game.on_level_start += _ => league.pending_add = 0;
        QX_Game.on_level_end += result =>
        {
            int earned = league.CanPendingAdd() ? points(result) : 0;
            league.is_double = earned > 0 && result.is_max_level && PlayerData.GetIsDoubleTokens();
            league.pending_add = league.is_double ? 2 * earned : earned;
            if (!league.AddAmount(league.pending_add)) league.pending_add = 0;
        };
    }

    /// <summary>For a league that counts the objects of one type removed in a winning play of the newest level.</summary>
    public static void BindCollecting(LeagueEvent league, int collected_type)
    {
        QX_Game.on_object_remove += (main_type, _, _) =>
        {
            if (main_type == collected_type) league.pending_add++;
        };
        PlayHooks.KeepCount(PlayHooks.FIRST_LEAGUE_COUNT + league.id, () => league.pending_add, count => league.pending_add = count);
        Bind(league, result => result.IsNewWin ? league.pending_add : 0);
    }
}

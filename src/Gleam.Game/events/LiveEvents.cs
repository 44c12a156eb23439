namespace Gleam.Game;

/// <summary>The live events as a whole.</summary>
public static class LiveEvents
{
    /// <summary>An event starts to count play when it is first used, so all of them are made before the first level.</summary>
    public static void CreateAll()
    {
        EventsManager.Get();
        StarChestEvent.Get();
        XPEvent.Get();
        WinStreakEvent.Get();
        DailyEvent.Get();
        VipEvent.Get();
        SpecialShopEvent.Get();
        foreach (int id in LeagueEvent.ids) LeagueEvent.Get(id);
    }
}

namespace Gleam.Tests;

/// <summary>What the tests of the live events share.</summary>
internal static class EventPlay
{
    public static PanelBase? OpenPopup => PanelBase.current[PanelBase.POPUPS];

    public static int UnlimitedMinutes =>
        (int)Math.Ceiling(Math.Max(0, ManagedPrefs.GetInt(Keys.Get().unlimited_lives_time_stamp) - TimeParser.GetTimeStamp()) / 60.0);

    /// <summary>Small gifts are 10 coins or 15 minutes at random; this counts either as 10.</summary>
    public static int GiftWorth => PlayerData.GetCoins() + (UnlimitedMinutes + 7) / 15 * 10;

    /// <summary>All panels and events, without the map.</summary>
    public static GameDriver StartEvents(int completed = 30, Action<SaveBuilder>? save = null, Device? device = null)
    {
        var game = GameDriver.StartPanels(device ?? new Device(), builder =>
        {
            builder.LevelsCompleted(completed).Name("Robin");
            save?.Invoke(builder);
        });
        Connection.Get();
        LiveEvents.CreateAll();
        return game;
    }

    public static void Open(this GameDriver game, PanelBase panel)
    {
        PanelBase.AddAndPop(panel);
        game.Wait(0.3f);
    }

    public static void WaitForServer(this GameDriver game, float seconds = 5)
    {
        game.Step(2);
        game.WaitUntil(() => EventsManager.Get() is { has_calendar: true, is_sync: false }, seconds, "the calendar");
    }
}

/*
 * Checks when adverts may be shown, what they pay and how the game resumes after them. The first
 * two tests drive SDKManager with the ordinary services or a scripted server; the others plug in
 * Network, which decides by unit id whether an advert loads and records each attempt with its
 * time. Start puts that network into the device before the game runs, because the manager begins
 * loading from it as time passes.
 */
namespace Gleam.Tests;

public sealed class AdvertTests
{
    private static SDKManager Sdk => SDKManager.Get();

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_rewarded_advert_pays_only_when_watched_and_gives_the_game_back(bool watched)
    {
        // Music is muted beforehand, so the end of the advert must restore the earlier settings
        // and not simply turn everything on.
        using var game = MapDriving.StartOnMap(18, save => save.Set("mutem", 1));
        game.WaitUntil(() => Sdk.HasRewardVideo(false));
        PanelBase.AddAndPop(GameSettingsPanel.instance);
        game.Wait(1);
        var (rewards, closings) = (0, 0);

        Assert.True(Sdk.ShowRewardVideo(() => rewards++, () => closings++));
        game.Wait(1);
        game.Back();
        Assert.False(game.CanClick("share_button"));
        // The advert slows time and mutes the sound, but the stored setting stays 0: the mute is
        // temporary and must not be saved. The back key pressed before must not have uncovered the
        // settings panel.
        Assert.Equal((0.001f, true, 0), (Time.Scale, Audio.Get().MuteS, game.Device.Store.GetInt("mutes")));

        // Two clicks in a row must still report a single closing.
        if (!watched) game.DoubleClick("advert_close_button");
        game.Wait(10);
        Assert.Equal((watched ? 1 : 0, 1), (rewards, closings));
        Assert.Equal((1f, false, true), (Time.Scale, Audio.Get().MuteS, Audio.Get().MuteM));
        Assert.True(game.CanClick("share_button"));
        Assert.True(Sdk.HasRewardVideo(false));
    }

    /// <summary>
    /// Each case fails one condition: level 17 is too early although the server allows adverts, and
    /// at level 18 the server's reply lacks the permission.
    /// </summary>
    [Theory]
    [InlineData(17, """{"ads": "1"}""")]
    [InlineData(18, "{}")]
    public void There_are_no_adverts_too_early_or_against_the_servers_word(int completed, string startUp)
    {
        var server = new ScriptedServer { Replies = { ["start_up"] = ScriptedServer.Wrap("start_up", startUp) } };
        using var game = server.StartPanels(save => save.LevelsCompleted(completed));
        SDKManager.Get();
        game.Wait(60);
        int closings = 0;

        Assert.False(Sdk.HasRewardVideo(true));
        Assert.False(Sdk.ShowRewardVideo(() => Assert.Fail("paid"), () => closings++));
        Assert.Equal(-1, Sdk.ShowInterstital(() => closings++));
        // Both refused calls still run their closing action, so a caller waiting for it can go on.
        Assert.Equal((2, false), (closings, BlackLoadingPanel.IsActive()));
    }

    [Fact]
    public void Interstitials_keep_their_distance_from_every_unforced_advert()
    {
        using var game = Start(new Network(_ => true));
        int closings = 0;
        game.Wait(60);
        Assert.Equal(2, Sdk.ShowInterstital(() => closings++, force: true));
        game.Wait(PlaceholderAdvert.INTERSTITIAL_SECONDS - 0.1f);
        Assert.Equal(0, closings);
        game.Wait(0.2f);
        Assert.Equal(1, closings);

        game.Wait(60);
        // The forced advert was only about a minute ago and does not hold this one back.
        Assert.Equal(2, Sdk.ShowInterstital(null));
        game.Wait(100);
        Assert.Equal(-1, Sdk.ShowInterstital(null));
        Assert.True(Sdk.ShowRewardVideo(null));
        game.Wait(100);
        // The last interstitial is some 200 seconds past by now, so it is the rewarded video 100
        // seconds ago that blocks this one. 30 seconds later the distance is enough.
        Assert.Equal(-1, Sdk.ShowInterstital(null));
        game.Wait(30);
        Assert.Equal(2, Sdk.ShowInterstital(null));
    }

    [Fact]
    public void Failing_units_back_off_and_leave_the_floor_unit()
    {
        var network = new Network(unit => unit == "rewarded_floor");
        using var game = Start(network);
        game.Wait(420);

        Assert.Equal((false, true), (Sdk.HasRewardVideo(no_floor: false), Sdk.HasRewardVideo(no_floor: true)));
        float[] times = [.. network.Loads.Where(load => load.Unit == "interstitial_high").Select(load => load.Time)];
        // The expected waits grow by 35 seconds, from 45 to 80 to 115, and then stop at 120
        // instead of 150.
        float[] gaps = [45, 80, 115, 120];
        for (int i = 0; i < gaps.Length; i++) Assert.InRange(times[i + 1] - times[i], gaps[i], gaps[i] + 5.1f);
    }

    [Fact]
    public void Configured_units_join_the_built_in_ones_by_priority_with_ties_in_order()
    {
        // Nothing loads, so the manager goes on to the next unit and the recorded loads reveal the
        // whole order.
        var network = new Network(_ => false);
        using var game = Start(network, units:
            """{"adsUnits": {"inters": [{"id": "new", "priority": 3}, {"id": "interstitial_high", "priority": "0"}]}}""");
        game.Wait(40);

        Assert.Equal(["new", "interstitial_medium", "interstitial_floor", "interstitial_high"],
            network.Loads.Select(load => load.Unit).Where(unit => !unit.StartsWith("rewarded")));
    }

    private static GameDriver Start(Network network, string units = "")
    {
        var services = new ServiceSet().Set(new PlatformServices(new MemoryFiles()) { Adverts = network });
        var game = GameDriver.StartPanels(new Device { Services = services }, save => save.LevelsCompleted(20).Set("ads_config", units));
        SDKManager.Get();
        return game;
    }

    private sealed class Network(Func<string, bool> fills) : IAdNetwork
    {
        public List<(string Unit, float Time)> Loads { get; } = [];

        public void Initialise(Action ready) => ready();

        public void Load(AdKind kind, string unit_id, Action<IAdvert?> done)
        {
            Loads.Add((unit_id, Time.Elapsed));
            // The answer is posted to the run and not given inside Load; null means that the unit
            // had no advert.
            Run.Current.Post(() => done(fills(unit_id) ? new PlaceholderAdvert(kind) : null));
        }
    }
}

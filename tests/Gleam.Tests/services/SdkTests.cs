/*
 * Checks the start of SDKManager and the services behind it: the server's permission for the
 * device, remote values, analytics, notifications and the promotion of other apps. Each test has
 * its own ScriptedServer for the replies and one MemoryFiles, where the services leave files that
 * the test reads back. Start puts both into a device before the game runs and then asks for the
 * manager. Game.Restart begins a new run on what earlier runs stored, which is how the tests tell
 * once per run from once per install.
 */
using SkiaSharp;

namespace Gleam.Tests;

public sealed class SdkTests
{
    private readonly ScriptedServer server = new();
    private readonly MemoryFiles files = new();

    private static SDKManager Sdk => SDKManager.Get();

    [Fact]
    public void A_blocked_device_stays_blocked_across_runs_until_the_server_allows_it()
    {
        server.Replies["device_name"] =
            """{"device_name": {"data": {"INIT": "0", "IAP": "1"}}, "force_update_v": {"data": {"VERSION": "3"}}}""";
        using var game = Start();
        game.Wait(1);
        // Without replies the second run learns nothing from the server, so it can only be blocked
        // by what the first run stored.
        server.Replies.Clear();
        game.Restart();
        SDKManager.Get();
        game.Wait(30);
        Sdk.Share();
        Assert.True(Sdk is { fire_base_ready: true, fb: null, all_init_finish: false });
        // The empty clipboard shows that sharing does nothing on a blocked device. The forced
        // version arrived in the same reply as the block and was stored all the same.
        Assert.Equal(("", 3), (game.Device.Shell.Clipboard, game.Device.Store.GetInt("force_update_v")));

        server.Replies["device_name"] = ScriptedServer.Wrap("device_name", """{"INIT": "1", "IAP": "1"}""");
        game.Wait(35);
        Assert.True(Sdk is { fb.init_finish: true, init_kochava: true, all_init_finish: true });
        // Only the first request of the install sends 1 as add_count; the later ones, after the
        // restart, send 0.
        Assert.Equal(["1", "0", "0"], server.Sent("device_name").Select(fields => fields["add_count"].Text));
    }

    [Fact]
    public void The_kill_switch_stops_the_game_but_not_the_window()
    {
        server.Replies["start_up"] = ScriptedServer.Wrap("start_up", """{"ads": "1", "ks": "1"}""");
        using var game = Start();
        bool quitInOrder = false;
        // This pending action serves as a probe: it runs when the game is disposed in good order,
        // so a process stopped by the switch itself would never reach it.
        PendingGrants.Add(() => quitInOrder = true);
        game.Wait(10);
        Assert.False(Sdk.fire_base_init);

        game.Run.Dispose();
        Assert.True(quitInOrder);
    }

    /// <summary>
    /// A value out of bounds gives way to the default and is not clamped: gaps of 30 and 600 both
    /// become 120, while 31 and 599 stand, and a minimum level of 30 becomes 20. Numbers may come
    /// as text. The device is refused when device_name is present but empty or holds "0,1" for
    /// Desktop, and allowed when it is absent.
    /// </summary>
    [Theory]
    [InlineData("""{"ads_inter_gap_seconds": 30, "ads_inter_min_level": 30}""", 120, 20, true)]
    [InlineData("""{"ads_inter_gap_seconds": "31", "ads_inter_min_level": 0}""", 31, 0, true)]
    [InlineData("""{"ads_inter_gap_seconds": 600, "device_name": {}}""", 120, 20, false)]
    [InlineData("""{"ads_inter_gap_seconds": 599, "device_name": {"Desktop": "0,1"}}""", 599, 20, false)]
    [InlineData("not JSON", 120, 20, true)]
    public void Remote_values_count_within_their_bounds(string file, int gap, int level, bool allowed)
    {
        // The file has to exist before the start, since the manager fetches it in the first
        // seconds.
        files.Write(FileRemoteConfig.FILE, file);
        using var game = Start();
        game.WaitUntil(() => Sdk.fetched_remote_config, seconds: 4);

        Assert.Equal((gap, level, allowed), ((int)Sdk.interstital_gap, Sdk.min_interstital_level, Sdk.device_can_init));
    }

    [Fact]
    public void Once_only_events_wait_for_analytics_and_come_once_per_install()
    {
        using var game = Start(save => save.LevelsCompleted(40).Set("c_imp_reward", 20));
        // Analytics is not ready yet, so this event has to be kept; it appears in the file only
        // after the first level_over.
        Sdk.LogEvent("level_won_40", once: true);
        for (int day = 0; day < 3; day++)
        {
            game.WaitUntil(() => Sdk.fire_base_ready);
            game.Step();
            Sdk.LogEventLevelOver(40, win: true, trys: 2, moves: 9, score: 700);
            game.MoveClock(TimeSpan.FromDays(1));
            game.Restart();
        }

        // The event name is the third word of a line, after the date and the time.
        string[] events = [.. Lines(FileAnalytics.FILE).Select(line => line.Split(' ')[2]).Where(name => name != "property")];
        // The three days are told apart by level_over. The milestones reached before appear on the
        // first day only, the c_reten_1 events one day later, and the third day adds nothing new.
        Assert.Equal(
        [
            "ad_imp_value", "level_over", "c_imp_reward_20", "level_won_40",
            "level_over", "c_reten_1_lvl_20", "c_reten_1_lvl_40", "c_reten_1_lvl_20_rv_10",
            "level_over",
        ], events);
        Assert.Contains("level=40 win=1 lose=0 try=2 moves=9 score=700 coins=0 pb0=0", files.Read(FileAnalytics.FILE));
    }

    [Fact]
    public void The_lives_reminder_comes_and_goes_beside_the_eight_others()
    {
        using var game = Start();
        Sdk.SendLivesFullNotification(3600);
        // Before the start has finished, a reminder is dropped and no file is written.
        Assert.Null(files.Read(FileNotifications.FILE));
        game.WaitUntil(() => Sdk.all_init_finish);

        Sdk.SendLivesFullNotification(3600);
        // Eight standing reminders plus the one for lives make nine, with the lives reminder last.
        Assert.Equal(9, Lines(FileNotifications.FILE).Length);
        Assert.StartsWith($"{game.Clock.Now.AddDays(56):u} [8] Are you ready?", Lines(FileNotifications.FILE)[7]);
        Assert.StartsWith($"{game.Clock.Now.AddHours(1):u} [100] Lives Full!", Lines(FileNotifications.FILE)[8]);

        // A negative time removes the lives reminder and leaves the other eight.
        Sdk.SendLivesFullNotification(-1);
        Assert.Equal(8, Lines(FileNotifications.FILE).Length);
    }

    /// <summary>
    /// Each life takes 1,200 seconds to return, so three need 3,600 and five 6,000; two are too few
    /// for a reminder. The sixth request comes 600 seconds after the fifth, finds no life left and
    /// adds no wait: 6,000 - 600 = 5,400.
    /// </summary>
    [Theory]
    [InlineData(2, 0)]
    [InlineData(3, 3600)]
    [InlineData(4, 4800)]
    [InlineData(5, 6000)]
    [InlineData(6, 5400)]
    public void The_lives_reminder_is_set_for_when_the_lives_taken_are_back(int taken, int seconds)
    {
        using var game = Start();
        game.WaitUntil(() => Sdk.all_init_finish);
        for (int i = 0; i < taken; i++)
        {
            // The last life is asked for later, when one is already on its way back.
            if (i == 5) game.MoveClock(TimeSpan.FromSeconds(600));
            LivesManager.TakeLife();
        }

        // SingleOrDefault throws on a second match, so this also checks that each new reminder
        // replaces the one before.
        string? reminder = Lines(FileNotifications.FILE).SingleOrDefault(line => line.Contains("[100]"));
        Assert.Equal(seconds > 0 ? $"{game.Clock.Now.AddSeconds(seconds):u} [100] Lives Full!" : null, reminder?.Split(" | ")[0]);
    }

    [Fact]
    public void Only_other_apps_with_web_addresses_and_real_pictures_are_promoted()
    {
        (string Package, string Page, string Picture)[] apps =
        [
            ("tov.gleam.qxa", "https://a.test/self", "https://a.test/good.png"),
            ("b", "file:///bin/sh", "https://a.test/good.png"),
            ("c", "/bin/sh", "https://a.test/good.png"),
            ("d", "https://a.test/d", "file:///picture.png"),
            ("e", "https://a.test/e", "https://a.test/missing.png"),
            ("f", "https://a.test/f", "https://a.test/tiny.png"),
            ("g", "https://a.test/g", "https://a.test/good.png"),
        ];
        // Each app but the last breaks one rule: the game's own package, a file address, a bare
        // path, a picture from a file, a picture that is missing and one that is too small.
        string rows = string.Join(',', apps.Select(app =>
            $$"""{"cp_package_id": "{{app.Package}}", "cp_click_url": "{{app.Page}}", "cp_image_url": "{{app.Picture}}"}"""));
        server.Replies["start_up"] = ScriptedServer.Wrap("start_up", """{"ads": "1", "cp": "2"}""");
        server.Replies["cp"] = ScriptedServer.Wrap("cp", $"[{rows}]");
        (server.Downloads["https://a.test/good.png"], server.Downloads["https://a.test/tiny.png"]) = (Png(16), Png(8));
        using var game = Start();
        var button = Widgets.Pressable("promoted", 200, 200, Widgets.Icon("picture", (Sprite?)null, 200));
        Stage.Add(Canvas.Create("canvas", 1).With(button));
        // No picture has been loaded yet, so there is nothing to put on the button.
        Assert.False(CP.Get().SetButton(button.Get<Button>(), button.Require<Image>("picture")));

        game.Wait(1);
        // Ten rounds give any other app that was wrongly accepted a chance to turn up.
        for (int i = 0; i < 10; i++)
        {
            Assert.True(CP.Get().SetButton(button.Get<Button>(), button.Require<Image>("picture")));
            game.Click("promoted");
        }

        Assert.Equal(Enumerable.Repeat(new Uri("https://a.test/g"), 10), game.Device.Shell.Opened);
        // Good, missing and tiny are fetched once each: the picture shared by several apps is not
        // loaded again, and the file address is never requested.
        Assert.Equal(3, server.Fetched.Count);
    }

    private static byte[] Png(int side)
    {
        using var bitmap = new SKBitmap(side, side);
        return bitmap.Encode(SKEncodedImageFormat.Png, 100).ToArray();
    }

    /// <summary>
    /// The file must have been written already, since a null from Read throws here.
    /// </summary>
    private string[] Lines(string file) => files.Read(file)!.Split('\n');

    private GameDriver Start(Action<SaveBuilder>? save = null)
    {
        var device = new Device { Network = server, Services = new ServiceSet().Set(new PlatformServices(files)) };
        var game = GameDriver.StartPanels(device, save);
        SDKManager.Get();
        return game;
    }
}

/*
 * Drives the settings panel from the map: one test switches music and chat off, restarts, checks
 * that both stayed off and follows the links, and the other leaves the game through its
 * confirmation.
 */
namespace Gleam.Tests;

public sealed class SettingsTests
{
    [Fact]
    public void Switches_survive_a_restart_and_the_links_lead_out()
    {
        using var game = MapDriving.StartOnMap(3);
        game.Click("settings_button");
        game.Click("game_settings_panel/music_button");
        game.Click("chat_button");
        game.Restart();
        game.WaitPastSplash();
        game.WaitForQuietMap();

        game.Back();
        game.WaitForText("Chat:disabled");
        // Music alone was pressed, so the mark on sound would mean that the two switches are mixed
        // up.
        Assert.True(game.IsShown("music_button/muted_mark") && !game.IsShown("sound_button/muted_mark"));

        game.Click("privacy_policy_button");
        Assert.Equal("/pp", Assert.Single(game.Device.Shell.Opened).AbsolutePath);
        // Sharing is tried only once the SDKs report that they are ready.
        game.WaitUntil(() => SDKManager.Get().all_init_finish);
        game.Click("share_button");
        game.WaitForText("copied");
        Assert.Equal($"must try {AppSettings.Current.StorePageAddress}", game.Device.Shell.Clipboard);
    }

    [Fact]
    public void Exit_asks_first_and_then_quits()
    {
        using var game = MapDriving.StartOnMap(3);
        game.Click("settings_button");
        game.Click("exit_game_button");
        game.Click("exit_game_verify/no_button");
        Assert.False(game.Run.QuitRequested);

        game.Click("exit_game_button");
        game.Click("exit_game_verify/yes_button");
        Assert.True(game.Run.QuitRequested);
    }
}

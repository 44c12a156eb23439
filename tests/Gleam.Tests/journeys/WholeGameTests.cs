/*
 * Plays long stretches from the splash screen through Playthrough: thirty levels against a test
 * server with a restart after sixteen, and three short games whose stored entries are compared by
 * seed.
 */
namespace Gleam.Tests;

public sealed class WholeGameTests
{
    [Fact]
    public void AFreshInstallIsPlayedThroughLevelThirtyWithARestartOnTheWay()
    {
        using var server = new TestServer(withSamples: true);
        using var game = GameDriver.StartAtSplash(server.NewDevice());
        var player = new Playthrough(game);

        player.Complete(16);
        int coins = PlayerData.GetCoins();
        game.Restart();
        Assert.Equal(16, PlayerData.GetMaxLevelCompleted());
        Assert.True(PlayerData.GetCoins() >= coins);
        player.Complete(30);

        Assert.True(Connection.Get().sync_player_made);
        // These popups must be among those met; others may have come up as well.
        HashSet<Type> expected = [typeof(StartUpConfirmPanel), typeof(GiftCollectPanel), typeof(RateUsPanel), typeof(LeagueEventPanel)];
        Assert.Superset(expected, player.PopupsMet);
    }

    [Fact]
    public void OneSeedAndOneInputGiveOneGame()
    {
        static Dictionary<string, object> SaveAfterThreeLevels(int seed)
        {
            using var game = GameDriver.StartAtSplash(new Device { Seed = seed });
            new Playthrough(game).Complete(3);
            // The device id is left out of the comparison, and the entries are copied before the
            // game is disposed.
            return game.Device.Store.Entries.Where(entry => entry.Key != "device_id").ToDictionary();
        }

        var save = SaveAfterThreeLevels(seed: 5);
        Assert.Equal(save, SaveAfterThreeLevels(seed: 5));
        // Without this, a game that ignored its seed would pass too.
        Assert.NotEqual(save, SaveAfterThreeLevels(seed: 6));
    }
}

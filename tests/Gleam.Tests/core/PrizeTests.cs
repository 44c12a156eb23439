/*
 * Checks how prizes are built, named, drawn and granted, and how owed grants and flying nodes are
 * settled. Prize tests give a prize and read its storage key from the device. The last two tests
 * cover what delays a grant: the list of pending actions, which a restart runs, and the flight,
 * which calls back on arrival.
 */
namespace Gleam.Tests;

public sealed class PrizeTests
{
    /// <summary>
    /// The fourth value is an amount for coins, where -1 falls back to what the size is worth (20
    /// for size 3), and an index for pre-game boosters. A booster's size does not multiply it: size
    /// 3 still stores 1.
    /// </summary>
    [Theory]
    [InlineData(Prize.ID_COIN, 3, -1, "20 Coins", "cur", 20)]
    [InlineData(Prize.ID_COIN, 3, 100, "100 Coins", "cur", 100)]
    [InlineData(Prize.ID_BOTTOM_BOOSTERS, 1, -1, "Hammer", "bgb0", 1)]
    [InlineData(Prize.ID_PREGAME_BOOSTERS, 3, 0, "Rocket", "pgb0", 1)]
    public void A_counted_prize_is_given_once(int kind, int size, int amount, string name, string key, int stored)
    {
        using var game = GameDriver.StartPanels();
        var prize = Prize.GetPrize(size, kind, "test", amount);
        prize.Give();
        prize.Give();
        Assert.Equal((name, stored), (prize.prize_name, game.Device.Store.GetInt(key)));
    }

    /// <summary>
    /// The key holds the end of the period as a time stamp in seconds, so 30 minutes must lie 1800
    /// ahead of now. Booster index 0 is stored under the suffix 1, and so on.
    /// </summary>
    [Theory]
    [InlineData(Prize.ID_LIVES, 2, -1, "30M Unlimited Lives", "uzts", 30)]
    [InlineData(Prize.ID_PREGAME_BOOSTERS_UNLIMITED, 45, 0, "45 Min", "tbts1", 45)]
    [InlineData(Prize.ID_PREGAME_BOOSTERS_UNLIMITED, 90, 1, "1 Hour", "tbts2", 90)]
    [InlineData(Prize.ID_PREGAME_BOOSTERS_UNLIMITED, 120, 2, "2 Hours", "tbts3", 120)]
    public void A_timed_prize_runs_from_now(int kind, int size, int index, string name, string key, int minutes)
    {
        using var game = GameDriver.StartPanels();
        var prize = Prize.GetPrize(size, kind, "test", index);
        prize.Give();
        Assert.Equal((name, minutes * 60), (prize.prize_name, game.Device.Store.GetInt(key) - TimeParser.GetTimeStamp()));
    }

    [Fact]
    public void Random_prizes_keep_to_the_allowed_kinds()
    {
        using var game = GameDriver.StartPanels();
        // Forty draws reduced to their sorted distinct values show which kinds can come up,
        // without depending on the order of the random results.
        int[] Draw(params int[] allowed) => [.. Enumerable.Range(0, 40).Select(_ => Prize.GetRandomID(allowed)).Distinct().Order()];

        Assert.Equal([0], Draw());
        Assert.Equal([Prize.ID_COIN], Draw(Prize.ID_COIN, Prize.ID_BOTTOM_BOOSTERS));
        // No draw has given unlimited lives yet, so the day is still 0; the next draw includes
        // them and records today.
        Assert.Equal(0, Prize.GetLastUnlimitedLivesPrizeDayID());
        Assert.Equal([Prize.ID_COIN, Prize.ID_LIVES], Draw(Prize.ID_COIN, Prize.ID_LIVES));
        Assert.Equal(Prize.GetTodayID(), Prize.GetLastUnlimitedLivesPrizeDayID());
    }

    [Fact]
    public void Quitting_settles_only_the_grants_that_are_still_owed()
    {
        using var game = GameDriver.Empty();
        var given = new List<string>();
        PendingGrants.Add(() => given.Add("landed")).Run();
        PendingGrants.Add(() => given.Add("cancelled")).Cancel();
        // This grant adds another while the owed ones are being settled. The follow-up runs after
        // "in flight", which was already waiting.
        PendingGrants.Add(() => PendingGrants.Add(() => given.Add("follow-up")));
        PendingGrants.Add(() => given.Add("in flight"));

        game.Restart();
        // The second restart proves that settled grants are not run again.
        game.Restart();
        Assert.Equal(["landed", "in flight", "follow-up"], given);
    }

    [Fact]
    public void A_flight_waits_hidden_follows_its_target_and_lets_its_children_go()
    {
        using var game = GameDriver.Empty();
        Node start = Node.Create("start"), target = Node.Create("target").At(1, 1), carrier = Node.Create("carrier");
        Node[] cargo = [Node.Create("first", carrier), Node.Create("second", carrier)];
        int arrivals = 0;
        // With a delay of 1 and a flight of 0.5 seconds, the cargo is hidden at 0.9, visible but
        // not arrived at 1.4, and landed by 1.7.
        carrier.Add<FlyToPosition>().Init(
            start, Vector2.One, target, new Vector2(2), new Vector2(0, 3), Vector2.Zero, () => arrivals++, 0.5f, 0, 0, delay: 1, false);

        game.Wait(0.9f);
        Assert.False(cargo[0].ActiveSelf);
        // Moving the target before take-off shows that its position is not fixed at Init: the
        // cargo must end at (4, 2).
        target.At(4, 2);
        game.Wait(0.5f);
        Assert.Equal((true, 0), (cargo[0].ActiveSelf, arrivals));

        game.Wait(0.3f);
        Assert.Equal((true, 1), (carrier.IsDestroyed, arrivals));
        Assert.All(cargo, child => Assert.True(child.ActiveInHierarchy && Vector2.Distance(child.Position, target.Position) < 1e-3f));
    }
}

/*
 * Checks that a prize still flying across the screen is paid exactly once, whether it lands, the
 * game restarts or the process is killed. The tests start a flight or a gift, stop the run at a
 * chosen moment, and then compare the stored balance with what was owed.
 */
namespace Gleam.Tests;

public sealed class PrizeFlightTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Coins_count_once_when_they_reach_the_map_s_counter_or_the_window_closes(bool closesMeanwhile)
    {
        using var game = GameDriver.Start(save: save => save.LevelsCompleted(3).Coins(70));
        var prize = Prize.GetPrize(Prize.SIZE_SMALL, Prize.ID_COIN, "test", 25);
        FlyToPosition.CommonFlyToPrizeAction()(prize, null);
        // The same prize is sent twice, yet 70 + 25 = 95 is expected at the end, so the second
        // flight must add nothing.
        FlyToPosition.CommonFlyToPrizeAction()(prize, null);
        game.Wait(0.7f);
        Assert.Equal(70, PlayerData.GetCoins());

        if (!closesMeanwhile)
        {
            game.WaitForText("95", 0.2f);
            Assert.True(Vector2.Distance(game.Find("prize_particle")!.Position, LevelMapHud.instance!.coin_image.Node.Position) < 0.05f);
            game.WaitForHidden("prize_trail_particle", 1);
        }
        // In the case that skipped the landing, this restart is what pays the 25 coins; in the
        // other, it must not pay them again.
        game.Restart();
        Assert.Equal(95, PlayerData.GetCoins());
    }

    /// <summary>
    /// Without a claim action the gift is owed from the start, so a kill at any listed second still
    /// yields 25. With one, coins and claim are stored together somewhere between 4 and 6.2
    /// seconds: an earlier kill leaves both at 0.
    /// </summary>
    [Theory]
    [InlineData(1, false, 25, 0)]
    [InlineData(4, false, 25, 0)]
    [InlineData(6.2f, false, 25, 0)]
    [InlineData(9, false, 25, 0)]
    [InlineData(1, true, 0, 0)]
    [InlineData(4, true, 0, 0)]
    [InlineData(6.2f, true, 25, 1)]
    [InlineData(9, true, 25, 1)]
    public void A_kill_at_any_moment_of_a_gift_pays_it_once_or_leaves_it_to_be_offered_again(
        float seconds, bool storesOwnClaim, int coins, int claims)
    {
        using var game = MapDriving.StartOnMap(3, save => save.Coins(0));
        Action? storeClaim = storesOwnClaim ? () => ManagedPrefs.SetInt("claims", ManagedPrefs.GetInt("claims") + 1) : null;
        GiftCollectPanel.instance.Present(
            [Prize.GetPrize(Prize.SIZE_SMALL, Prize.ID_COIN, "test", 25)], use_reward_video: false, store_claim: storeClaim);
        game.Wait(seconds);
        game.Kill();
        game.WaitPastSplash();
        game.Wait(1);
        // A second kill and start would show a grant that the first recovery paid but did not
        // strike off.
        game.Kill();
        game.WaitPastSplash();

        Assert.Equal((coins, claims), (PlayerData.GetCoins(), ManagedPrefs.GetInt("claims")));
    }

    [Theory]
    [InlineData(0.3f)]
    [InlineData(2)]
    public void A_life_flying_from_the_inbox_counts_once_across_a_kill(float seconds)
    {
        // The "ls" entry puts one life in the inbox. Whether the kill comes early or late, 3 + 1 =
        // 4 lives must remain and the inbox must be empty.
        using var game = MapDriving.StartOnMap(3, save => save.Lives(3).Set("ls", "1|lea|1"));
        game.Click("heart_btn");
        game.Wait(1);
        game.Click("spot/button");
        game.Wait(seconds);
        game.Kill();
        game.WaitPastSplash();

        Assert.Equal((4, ""), (LivesManager.GetLivesLeft(), PlayerData.GetLivesStorage()));
    }
}

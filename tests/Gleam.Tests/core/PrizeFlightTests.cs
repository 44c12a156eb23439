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
        FlyToPosition.CommonFlyToPrizeAction()(prize, null);
        game.Wait(0.7f);
        Assert.Equal(70, PlayerData.GetCoins());

        if (!closesMeanwhile)
        {
            game.WaitForText("95", 0.2f);
            Assert.True(Vector2.Distance(game.Find("prize_particle")!.Position, LevelMapHud.instance!.coin_image.Node.Position) < 0.05f);
            game.WaitForHidden("prize_trail_particle", 1);
        }
        game.Restart();
        Assert.Equal(95, PlayerData.GetCoins());
    }
}

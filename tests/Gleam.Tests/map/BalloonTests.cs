/*
 * Follows the map's balloon through its countdown, its video offer and its meeting with the
 * after-win sequence. The two video tests share StartWithBalloonTapped, which accepts the offer
 * while three pending stars are filling the chest. They then differ in whether the video is closed
 * early or runs on to its reward.
 */
using static Gleam.Harness.MapDriving;

namespace Gleam.Tests;

public class BalloonTests
{
    [Fact]
    public void Left_alone_it_counts_down_and_does_not_return_until_the_map_does()
    {
        using var game = StartOnMap(20);
        game.WaitForShown("hot_air_ball", 60);
        game.WaitForShown("hot_air_ball/count_text");
        Assert.Equal("5", game.TextOf("hot_air_ball/count_text"));

        game.WaitForHidden("hot_air_ball", seconds: 6);
        game.Wait(3);
        Assert.False(game.IsShown("hot_air_ball"));

        game.ReturnToMap();
        game.WaitForShown("hot_air_ball", 60);
    }

    [Fact]
    public void A_video_left_early_pays_nothing_and_lets_the_sequence_go_on()
    {
        using var game = StartWithBalloonTapped();

        game.Click("advert_close_button");
        // The only gift here is the star chest's own: 27 plus 3 stars filled it, and taking it
        // brings the count back to 0.
        game.TakeGift();
        game.WaitForQuietMap();

        Assert.Equal(0, StarChestEvent.Get().GetStarsAmount());
        Assert.Equal(0, ManagedPrefs.GetInt("lastballoonad"));
        Assert.False(game.IsShown("hot_air_ball"));
    }

    [Fact]
    public void The_sequence_waits_with_its_own_gift_until_the_balloons_has_been_taken()
    {
        using var game = StartWithBalloonTapped();
        game.WaitUntil(() => GiftCollectPanel.instance.Node.ActiveSelf);
        // Gives the sequence time to reach its own gift while the balloon's is still open.
        game.Wait(2.5f);

        game.TakeGift();
        // Still 30 after the first gift, so that one was the balloon's; the chest is emptied only
        // by the second.
        Assert.Equal(30, StarChestEvent.Get().GetStarsAmount());
        game.TakeGift();

        Assert.Equal(0, StarChestEvent.Get().GetStarsAmount());
    }

    /// <summary>The balloon is tapped, and its question slowly answered, while the sequence is on its way to a full star chest.</summary>
    static GameDriver StartWithBalloonTapped()
    {
        var game = StartOnMap(20, save => save.Set(Keys.Get().star_chest_stars, 27).Set(Keys.Get().win_streak_count, 1));
        game.WaitForShown("hot_air_ball", 60);
        game.ReturnFromWin(() => StarChestEvent.Get().pending_delta = 3);
        // Returning from the win reloads the map, so the balloon has to become clickable again
        // before it is tapped.
        game.WaitUntil(() => game.CanClick("hot_air_ball"));
        game.Wait(0.3f);
        game.TapWorld(game.Find("hot_air_ball/click_button")!.Position);
        game.Wait(4);
        game.Click("reward_video_confirm_panel/yes_button");
        return game;
    }
}

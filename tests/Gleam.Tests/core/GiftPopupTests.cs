/*
 * Plays through the gift popup, which opens, claims and closes by itself unless the player is
 * quicker. PresentCoins shows the gift object and hands the prizes to GiftCollectPanel with two
 * callbacks, and the tests compare the coins paid with how often each callback ran. The test
 * framework builds a new instance for each case, so the game and both counters start fresh. What
 * is guarded throughout is that a prize is paid exactly once, whatever interrupts the popup.
 */
namespace Gleam.Tests;

public sealed class GiftPopupTests : IDisposable
{
    private const string Panel = "gift_collect_panel";

    private readonly GameDriver game = GameDriver.StartPanels(save: save => save.LevelsCompleted(30));
    private int claimsStored;
    private int finishes;

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_gift_left_alone_opens_and_claims_itself()
    {
        var prizes = PresentCoins(25);
        // The gift is still closed after 2.9 seconds, and after 5.8 it is open but unpaid; the
        // claim and the closing follow within one more second.
        game.Wait(2.9f);
        Assert.Equal("Open", game.TextOf("action_text"));
        game.Wait(2.9f);
        Assert.True(game.Sees("25 Coins"));
        Assert.Equal(0, PlayerData.GetCoins());

        game.WaitForHidden(Panel, 1);
        Assert.Equal((25, 1, 1), (PlayerData.GetCoins(), claimsStored, finishes));
        // This is the very list that was given to the panel, so the panel empties it as it pays.
        Assert.Empty(prizes);
        Assert.Null(PanelBase.current[PanelBase.POPUPS]);
        Assert.False(game.IsShown("gift_anim_obj"));
    }

    [Fact]
    public void Three_quick_taps_open_claim_and_close_it()
    {
        PresentCoins(25);
        game.Step(6);
        for (int i = 0; i < 3; i++) game.Tap(View.Size / 2);
        Assert.False(game.IsShown(Panel));
        Assert.Equal((25, 1), (PlayerData.GetCoins(), finishes));
    }

    /// <summary>
    /// One second falls before the gift opens, and at eight the panel has already gone, so there
    /// the restart must not pay again.
    /// </summary>
    [Theory]
    [InlineData(1f)]
    [InlineData(4f)]
    [InlineData(6.2f)]
    [InlineData(8f)]
    public void Closing_the_window_at_any_moment_gives_the_prize_and_stores_the_claim_once(float seconds)
    {
        PresentCoins(25);
        game.Wait(seconds);
        game.Restart();
        Assert.Equal((25, 1), (PlayerData.GetCoins(), claimsStored));
    }

    [Fact]
    public void The_finish_action_may_present_the_next_gift()
    {
        // Both gifts use the one panel instance, so it must have finished with the first before it
        // runs the finish action, or it would upset the second.
        PresentCoins(25, then: () => PresentCoins(7));
        game.WaitForText("7 Coins");
        game.WaitForHidden(Panel);
        Assert.Equal((32, 2), (PlayerData.GetCoins(), finishes));
    }

    [Fact]
    public void A_gift_presented_over_another_shows_its_prizes_and_both_pay()
    {
        PresentCoins(25);
        game.Wait(1);
        PresentCoins(7);
        game.WaitForText("7 Coins");
        game.WaitForHidden(Panel);
        Assert.Equal((32, 2), (PlayerData.GetCoins(), claimsStored));
    }

    [Fact]
    public void A_gift_that_another_popup_replaces_comes_back_after_it()
    {
        PresentCoins(25);
        game.Wait(1);
        PanelBase.AddAndPop(StartUpConfirmPanel.instance);
        // The gift object is not part of the panel's own layout, so its hiding and its return are
        // checked by themselves.
        Assert.False(game.IsShown("gift_anim_obj"));

        game.Click("ok_button");
        Assert.True(game.IsShown("gift_anim_obj"));
        game.WaitForHidden(Panel);
        Assert.Equal((25, 1), (PlayerData.GetCoins(), finishes));
    }

    [Theory]
    [InlineData(6f, 0f, true, 35)]
    [InlineData(0f, 8f, true, 35)]
    [InlineData(6f, 0f, false, 25)]
    public void Only_a_video_watched_to_the_end_raises_the_prize(float beforeOffer, float onPrompt, bool watched, int coins)
    {
        game.WaitUntil(() => SDKManager.Get().HasRewardVideo(false), 60);
        PresentCoins(25);
        // The first click on this button only opens the gift; the prize stays unpaid, which leaves
        // something to double.
        game.Click("claim_button");

        // The automatic claim is due during the video or as the question closes, and has to wait for the video.
        game.Wait(beforeOffer);
        game.Click("double_button");
        game.WaitForText("Free Extra Coins?");
        // The gift is drawn above the popups, so it has to go below them while the question is up,
        // and back above afterwards.
        Assert.All(GiftAnimObj.Get().Node.GetAllInChildren<Visual>(), piece => Assert.True(piece.SortingOrder < DrawOrders.POPUPS));
        game.Wait(onPrompt);
        game.Click("yes_button");
        if (!watched) game.Click("advert_close_button");
        game.WaitForText($"{coins} Coins");
        Assert.All(GiftAnimObj.Get().Node.GetAllInChildren<Visual>(), piece => Assert.True(piece.SortingOrder > DrawOrders.POPUPS));

        game.WaitForHidden(Panel);
        Assert.Equal(coins, PlayerData.GetCoins());
    }

    [Fact]
    public void A_no_after_a_long_look_at_the_question_claims_at_once()
    {
        game.WaitUntil(() => SDKManager.Get().HasRewardVideo(false), 60);
        PresentCoins(25);
        game.Click("claim_button");
        game.Click("double_button");
        game.WaitForText("Free Extra Coins?");
        game.Wait(8);
        game.Click("no_button");
        // The automatic claim fell due during the eight seconds, so the answer must release it at
        // once; a countdown started afresh would miss this limit.
        game.WaitForHidden(Panel, 1.5f);
        Assert.Equal(25, PlayerData.GetCoins());
    }

    [Fact]
    public void A_video_left_early_with_no_question_keeps_the_time_of_the_automatic_claim()
    {
        game.WaitUntil(() => SDKManager.Get().HasRewardVideo(false), 60);
        // With this setting the double button leads straight to the video, without the question.
        PlayerData.SetRewardVideoConfirm(1, 1);
        PresentCoins(25);
        game.Click("claim_button");
        game.Wait(6);
        game.Click("double_button");
        game.Click("advert_close_button");
        // Six seconds had passed before the video, so only a claim that keeps its first deadline
        // can close the panel this soon.
        game.WaitForHidden(Panel, 2.5f);
        Assert.Equal(25, PlayerData.GetCoins());
    }

    private List<Prize> PresentCoins(int coins, Action? then = null)
    {
        List<Prize> prizes = [Prize.GetPrize(Prize.SIZE_SMALL, Prize.ID_COIN, "test", coins)];
        GiftAnimObj.Get().ShowAt(11, new Vector2(1, -3), 1);
        // The counter runs before the follow-up action, and a null follow-up leaves the counter
        // alone. Each gift brings its own pair of callbacks, so two gifts count twice.
        GiftCollectPanel.instance.Present(prizes, (() => finishes++) + then, store_claim: () => claimsStored++);
        return prizes;
    }
}

/*
 * Drives the popups that open over a level or on the way into one: goals, gifts, booster packs,
 * the pause, the video question and the golden coins. A test opens a board from built level bytes
 * or goes through the map, clicks its way through the panels, and then reads Controller,
 * PlayerData and ShownPopup. WaitForPopup asks that a panel is the shown one and that its time is
 * above zero, so a step that must come earlier waits on ShownPopup alone.
 */
using static Gleam.Tests.Flow;
using static Gleam.Tests.Shopping;
using static Gleam.Tests.Table;

namespace Gleam.Tests;

public sealed class InLevelPopupTests
{
    private static LevelObjectivesPanel Goals => LevelObjectivesPanel.instance;

    [Fact]
    public void The_goals_close_by_themselves_or_at_a_tap_which_ends_the_hint_for_good()
    {
        // The 120 is the second of the two goal texts read below.
        byte[] level = Unwinnable().Goal(QX_Node.T_BALLOON, 120).ToBytes();
        using var game = GameDriver.OnBoard(level);
        game.WaitForPopup(Goals);
        // The back key does not close the goals: three seconds later their texts and the hint are
        // still there. They then go without a tap within 0.4 seconds.
        game.Back();
        game.Wait(3);
        Assert.Equal(["99", "120"], game.FindAll("level_objectives_panel/text1").Select(text => text.Get<Label>().Text));
        Assert.True(game.Sees("Tap to skip"));
        game.WaitUntil(() => Controller.AcceptsTaps, 0.4f);

        game.StartLevel(level);
        // Does not ask for time above zero, as WaitForPopup would, so the tap may come as soon as
        // the panel is the shown one.
        game.WaitUntil(() => ShownPopup == Goals);
        game.Tap(View.Size / 2);
        Assert.True(Controller.AcceptsTaps);

        // The tap in the second start has ended the hint, so the third start shows the goals
        // without it.
        game.StartLevel(level);
        game.WaitForPopup(Goals);
        Assert.False(game.IsShown("level_objectives_panel/tap_to_skip"));
    }

    [Fact]
    public void The_hidden_start_gift_sells_extra_moves_for_fifty_coins()
    {
        using var game = GameDriver.OnBoard(Unwinnable().ToBytes(), prepare: () => PlayerData.SetCoins(50));
        game.WaitForPopup(Goals);
        int budget = Controller.MovesLeft;
        Assert.False(game.IsShown("video_parent"));

        // The level leaves the gift hidden, as just asserted, so the test switches its node on to
        // reach the button.
        Goals.Node.Require("video_parent").SetActive(true);
        game.Click("video_parent/coin_button");
        game.TakeGift();
        game.Wait(1);
        // The 50 coins are spent to zero, the gift adds five moves, and the goals no longer hold
        // back the taps.
        Assert.Equal((0, budget + 5, true), (PlayerData.GetCoins(), Controller.MovesLeft, Controller.AcceptsTaps));
    }

    /// <summary>
    /// Both cases start with 150 coins and end with three boosters. The pack behind booster0 costs
    /// 100 and leaves 50; the TNT pack costs 150 and leaves nothing.
    /// </summary>
    [Theory]
    [InlineData("booster0", 0, 50)]
    [InlineData("booster_tnt", QX_GameBottomBar.TNT_ID, 0)]
    public void An_empty_button_of_the_bar_sells_a_pack(string button, int id, int coinsLeft)
    {
        using var game = Unwinnable().Open(prepare: () => PlayerData.SetCoins(150));
        game.Click(button);
        // A double click must still give one pack of three.
        game.DoubleClick("buy_booster_panel/buy_button");
        // With null this waits until no popup is shown, since the check on time passes for null.
        game.WaitForPopup(null);
        Assert.Equal((3, coinsLeft), (PlayerData.GetBottomBoosterCount(id), PlayerData.GetCoins()));
    }

    // The last move is made, and before the board has settled the player is in the shop, buying. The level ends behind it: won
    // when the move met the goal, else with the offer of more moves. The store answers only after that.
    [Theory]
    [InlineData(3, true)]
    [InlineData(4, false)]
    public void A_level_that_ends_while_the_store_is_busy_comes_back_after_the_receipt(int goal, bool wins)
    {
        // Three red balls lie in one row, so popping them meets a goal of 3 and falls one short of
        // a goal of 4.
        using var game = Empty().Goal(LevelBuilder.BallType(Red), goal).Row(Red, 3, -Pitch, 5.2f)
            .Open(prepare: () => PlayerData.SetCoins(0));
        // Leaves exactly one move, whatever the budget: with 30 left it adds -29.
        Controller.AddMoves(1 - Controller.MovesLeft);
        PanelBase ending = wins ? StartPanel : OutOfMovesPanel.instance;

        game.TapAt(0, 5.2f, thenWait: 0.1f);
        game.Click("booster0");
        game.Click("buy_booster_panel/buy_button");
        game.Click("iap_panel/bundle1/buy_button");
        // The ending has become the shown popup while the purchase still waits for the store's
        // answer, which the next click gives.
        game.WaitUntil(() => ShownPopup == ending);
        game.Click("store_confirm_button");
        game.WaitForPopup(PurchasePanel.instance);
        game.ClaimReceipt();

        game.WaitForPopup(ending);
        // The board is level 20, so a win raises the highest completed level from 19 to 20 and a
        // loss leaves it.
        Assert.Equal(wins ? 20 : 19, PlayerData.GetMaxLevelCompleted());
        if (wins) return;
        // After a loss the offer must still work once the receipt is gone: it gives its moves and
        // the level is not over.
        game.Click("out_of_moves_panel/okay_button");
        Assert.Equal((OutOfMovesPanel.MOVES, false), (Controller.MovesLeft, Controller.game_over));
    }

    [Fact]
    public void The_pause_switches_the_music_and_a_refused_exit_returns_to_the_level()
    {
        using var game = Unwinnable().Open();
        game.Back();
        game.WaitForText("Level 20");
        game.Click("gameplay_settings_panel/music_button");
        game.Click("gameplay_settings_panel/exit_game_button");
        // This refuses the exit. Taps being accepted afterwards shows that the pause did not stay
        // open over the board.
        game.Click("exit_gameplay_panel/exit_button");
        Assert.Equal((true, true), (Audio.Get().MuteM, Controller.AcceptsTaps));
    }

    [Fact]
    public void Behind_the_busy_overlay_the_back_key_closes_nothing()
    {
        using var game = Unwinnable().Open();
        game.Back();
        game.WaitForText("Level 20");
        // The overlay is put up by hand while the pause is open, so the second press of back meets
        // both.
        BlackLoadingPanel.instance.Show();
        game.Back();
        game.Wait(0.5f);
        Assert.Same(GameplaySettingsPanel.instance, ShownPopup);
    }

    [Fact]
    public void A_video_question_is_declined_only_by_a_no()
    {
        using var game = GameDriver.StartPanels();
        // One counter runs over all four ways to leave the question, so 2 means that two of them
        // ran the decline callback.
        int declined = 0;

        foreach (string answer in (string[])["no_button", "exit_button", "yes_button", "another popup"])
        {
            RewardVideoConfirmPanel.instance.TryShowWithAction("Watch?", RewardVideoConfirmPanel.ASK_ALWAYS, null, () => declined++);
            game.Wait(0.5f);
            if (answer != "another popup") game.Click($"reward_video_confirm_panel/{answer}");
            else PanelBase.AddAndPop(RateUsPanel.instance);
            game.Wait(0.5f);
        }

        Assert.Equal((2, false), (declined, RewardVideoConfirmPanel.instance.is_showing));
    }

    [Fact]
    public void After_a_loss_the_retry_offers_a_start_prize_for_a_video()
    {
        using var game = OnMap(20, save => save.NoAds());
        game.WaitForVideo();
        game.StartLevelFromMap(21);
        // Quitting loses level 21 and opens the start panel again, so the next press of Play is a
        // retry.
        game.QuitLevel();
        game.Click(LevelFlowDriving.PlayButton);
        game.WaitForBoard();
        int budget = Controller.MovesLeft;

        // The refusal comes first to show that the offer stays open after a no and its button can
        // be pressed again.
        foreach (string answer in (string[])["no_button", "yes_button"])
        {
            game.Click("start_boost_ad_panel/video_button", 20);
            game.Click($"reward_video_confirm_panel/{answer}");
        }

        game.TakeGift();
        game.WaitForPopup(Goals);
        // The budget was read before the offer was answered, so the five moves can come from
        // nothing but the prize.
        game.WaitUntil(() => Controller.MovesLeft == budget + 5);
    }

    [Fact]
    public void The_golden_coins_are_paid_once_through_a_failed_purchase_and_the_receipt_leads_on()
    {
        using var game = OnMap(22);
        game.WaitForVideo();
        int continued = 0;
        Open(coins: 25);
        Assert.True(game.Sees("X32"));

        // A cancelled purchase ends in the error panel, and closing that leads back to the golden
        // panel with its video button still usable.
        game.Click("golden_level_panel/buy_button");
        game.Click("store_cancel_button");
        game.Click("iap_error_panel/close_button");
        game.Click("golden_level_panel/video_button");
        game.TakeGift();
        game.Purchase("golden_level_panel/buy_button");
        // The purchase alone does not lead on; the callback runs after the receipt is claimed, and
        // once.
        Assert.Equal(0, continued);
        game.ClaimReceipt();
        game.Wait(1);
        // 25 coins come from the gift taken on opening, 50 from the video, and 800 from the
        // purchase, which is 32 times 25 as the "X32" says.
        Assert.Equal((1, 25 + 50 + 800), (continued, PlayerData.GetCoins()));

        game.WaitForVideo();
        Open(coins: 3);
        Assert.Equal(("+10", "9.9"), (game.TextOf("video_coin_text"), game.TextOf("golden_level_panel/price_text")));

        // Opening takes the gift as well, so the coins passed in are already paid before the test
        // presses anything.
        void Open(int coins)
        {
            GoldenLevelPanel.instance.SetCoins(coins);
            PanelBase.AddAndPop(GoldenLevelPanel.instance);
            GoldenLevelPanel.instance.on_hide_action = () => continued++;
            game.TakeGift();
        }
    }
}

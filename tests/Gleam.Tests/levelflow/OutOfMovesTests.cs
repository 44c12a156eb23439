/*
 * Drives the offer made when a level's moves are used up: playing on for coins or a video, giving
 * up, and the way through the special offer and the shop. RunOutOfMoves takes the moves to zero
 * and waits for the panel, so the moves counted afterwards are those a test has just been given.
 * The count kept under "free_moves" decides whether the next continue costs anything, and
 * PaidLevel sets it to 1 to skip the free one.
 */
using static Gleam.Tests.Flow;
using static Gleam.Tests.Shopping;
using static Gleam.Tests.Table;

namespace Gleam.Tests;

public sealed class OutOfMovesTests
{
    internal const string PlayOn = "out_of_moves_panel/okay_button";
    private const string Exit = "out_of_moves_panel/exit_button";

    /// <summary>
    /// On level 19 three continues in a row are free. On level 21 the first is free, then the price
    /// rises by 100 each time and stays at 500; the seven continues bring 18 boosters in all.
    /// </summary>
    [Theory]
    [InlineData(19, new[] { 0, 0, 0 }, 0)]
    [InlineData(21, new[] { 0, 100, 200, 300, 400, 500, 500 }, 18)]
    public void Playing_on_is_free_at_first_and_then_costs_and_gives_more_each_time(int level, int[] prices, int boosters)
    {
        // Enough for the dearer case, whose prices add up to 2000.
        using var game = Unwinnable().Open(level, () => PlayerData.SetCoins(5000));
        foreach (int price in prices)
        {
            int coins = PlayerData.GetCoins();
            game.RunOutOfMoves();
            // A double click must pay and give once, or the price and the five moves below would
            // both double.
            game.DoubleClick(PlayOn);
            Assert.Equal((5, price), (Controller.MovesLeft, coins - PlayerData.GetCoins()));
        }

        Assert.Equal(boosters, Controller.add_boosters_type.Count);
    }

    /// <summary>
    /// A goal of 99 with lives and no streak has no warning, so one press gives up. A near win, no
    /// lives left or a streak adds a warning, and a second press.
    /// </summary>
    [Theory]
    [InlineData(99, 5, 0, null)]
    [InlineData(3, 5, 0, "near_win_parent")]
    [InlineData(3, 0, 0, "no_lives_parent")]
    [InlineData(99, 5, 2, "bottom_parent")]
    public void Giving_up_takes_a_second_press_when_something_is_at_stake(int goal, int lives, int streak, string? warning)
    {
        using var game = Empty().Goal(QX_Node.T_COLOR_BALL_6, goal).Open();
        while (LivesManager.GetLivesLeft() > lives) LivesManager.TakeLife();
        WinStreakEvent.Get().SetHiddenCount(streak);
        game.RunOutOfMoves();

        if (warning is not null)
        {
            game.Click(Exit);
            game.WaitForShown($"out_of_moves_panel/{warning}", 1);
            // The first press has changed what the panel shows, but the level is not lost yet.
            Assert.False(Controller.level_result_data.lose);
        }

        game.Click(Exit);
        game.WaitForPopup(StartPanel);
        // The loss is counted once, however many presses it took.
        Assert.Equal((true, 1), (Controller.level_result_data.lose, ManagedPrefs.GetInt("oomlc")));
    }

    [Fact]
    public void A_player_without_lives_gets_them_refilled_with_one_paid_continue_a_day()
    {
        using var game = PaidLevel(coins: 1000);
        // Both rounds happen in one game on the same day, so the second continue is paid for
        // without a refill.
        foreach (bool refills in (bool[])[true, false])
        {
            while (LivesManager.GetLivesLeft() > 0) LivesManager.TakeLife();
            game.RunOutOfMoves();
            Assert.Equal(refills, game.IsShown("s0h"));

            game.Click(PlayOn);
            Assert.Equal(refills ? 5 : 0, LivesManager.GetLivesLeft());
            // Starts a fresh level in the same game, so what was noted about the day's refill
            // carries over.
            game.StartLevel(Unwinnable().ToBytes(), 21);
            game.WaitForPlay();
        }
    }

    [Fact]
    public void The_top_bar_keeps_the_goals_in_view_while_the_offer_is_open()
    {
        using var game = Unwinnable().Open();
        game.RunOutOfMoves();
        game.Wait(2);

        var drawn = Character.Get().Node.GetAllInChildren<Visual>(includeInactive: false).Where(HitTest.IsShown);
        // The top of every visible part of the character stays at or below the bar's edge, so it
        // cannot cover the goals.
        Assert.All(drawn, visual => Assert.True(visual.Bounds.Max.Y <= Controller.TopBarEdge, visual.Node.Path));
        Assert.True(game.IsShown("objective_area/number"));
    }

    [Fact]
    public void Too_few_coins_lead_through_the_offer_and_the_shop_back_to_the_question()
    {
        // One coin short of the 100 that playing on costs here.
        using var game = PaidLevel(coins: 99);
        game.RunOutOfMoves();
        game.Click(PlayOn);
        game.Click("out_of_moves_special_offer_panel/exit_button");
        game.WaitForPopup(IAPPanel.instance);

        game.Back();
        game.WaitForPopup(OutOfMovesPanel.instance);
        // The detour has cost nothing and given nothing.
        Assert.Equal((99, 0), (PlayerData.GetCoins(), Controller.MovesLeft));
    }

    [Fact]
    public void The_offers_moves_reach_the_level_and_the_question_does_not_return()
    {
        using var game = PaidLevel(coins: 0);
        game.RunOutOfMoves();
        game.Click(PlayOn);
        game.Purchase("out_of_moves_special_offer_panel/buy_button");
        game.ClaimReceipt();
        game.Wait(3);

        // Taps being accepted shows that the receipt led straight into play and the question did
        // not open again.
        Assert.Equal((15, 500, true), (Controller.MovesLeft, PlayerData.GetCoins(), Controller.AcceptsTaps));
    }

    [Fact]
    public void A_video_pays_three_moves_and_leaves_the_price_where_it_was()
    {
        using var game = OnMap(20, save => save.Set("free_moves", 1));
        game.WaitForVideo();
        game.StartLevelFromMap(21);
        game.RunOutOfMoves();
        game.Click("out_of_moves_panel/video_button");
        game.WaitUntil(() => Controller.MovesLeft == 3);

        game.RunOutOfMoves();
        // Still 100, the first paid price: the video's continue did not raise it.
        Assert.Equal("100", game.TextOf("out_of_moves_panel/coin_text"));
    }

    private static GameDriver PaidLevel(int coins) => Unwinnable().Open(21, () =>
    {
        PlayerData.SetCoins(coins);
        ManagedPrefs.SetInt("free_moves", 1);
    });
}

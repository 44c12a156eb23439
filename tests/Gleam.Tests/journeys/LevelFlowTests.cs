/*
 * Plays the game through a harness driver from map to level and back, checking what each route
 * leaves in moves, coins, lives and boosters. A test opens the game on a prepared save, acts by
 * clicking named nodes, waits for the next popup or text, and then reads both the screen and
 * static game state such as PlayerData, LivesManager and Controller. That state belongs to the
 * running game, so it is read only while the driver is alive and after the wait that lets the
 * screen settle.
 */
using static Gleam.Harness.LevelFlowDriving;
using static Gleam.Tests.Flow;
using static Gleam.Tests.Shopping;
using static Gleam.Tests.Table;

namespace Gleam.Tests;

/// <summary>Into a level and out of it again, as a player does it.</summary>
public sealed class LevelFlowTests
{
    [Fact]
    public void A_new_player_goes_straight_into_level_one_and_from_its_win_to_level_two()
    {
        // No save is given, so the game starts as for a new player and the bot can play without
        // any click on the map.
        using var game = GameDriver.Start();
        var result = new Bot(game).PlayLevel();
        game.WaitForPopup(StartPanel);
        game.Wait(2);
        Assert.True(game.Sees("Level 1") && game.Sees($"Score: {result.Score}") && game.IsShown($"star_front_{result.Stars}"));

        // Starting level two takes no life by itself: the count is still five once play has begun.
        game.PressPlay();
        Assert.Equal((2, 5, 2), (LevelMapGameBase.level_number, LivesManager.GetLivesLeft(), LevelMap.avatar_next_level));
    }

    [Fact]
    public void Level_seven_teaches_the_first_booster_and_then_sells_more()
    {
        using var game = OnMap(6, save => save.Coins(100));
        game.Click("play_button");
        game.WaitForShown("level_start_panel/finger", 0.5f);
        Assert.True(game.Find("level_start_panel/booster0")!.WorldRect.Contains(game.Find("level_start_panel/finger")!.Position));

        // The free booster is used up by this start: its count drops to 0 and the tutorial flag is
        // cleared, while a horizontal booster turns up among the balls.
        game.Click("level_start_panel/booster0");
        game.PressPlay();
        game.WaitUntil(() => World.balls_in_game.Exists(obj => obj.main_type == QX_Object.TYPE_BOOSTER_HORZ));
        Assert.Equal((0, false), (PlayerData.GetPreGameBoosterCount(0), PlayerData.GetPreGameBoosterTut()));

        // With none left, the same booster button now opens the shop popup. The purchase takes all
        // 100 coins and adds three boosters.
        game.QuitLevel();
        game.Click("level_start_panel/booster0");
        game.Click("buy_booster_panel/buy_button");
        game.WaitForPopup(StartPanel);
        Assert.Equal(("3", 0), (game.TextOf("level_start_panel/booster0/count/text"), PlayerData.GetCoins()));
    }

    [Fact]
    public void Two_continues_are_paid_for_and_the_third_opens_the_offer()
    {
        using var game = OnMap(20, save => save.Coins(350).Set("free_moves", 1));
        game.StartLevelFromMap(21);
        // The price rises from 100 to 200 coins: 350 - 100 = 250, then 250 - 200 = 50. Both give
        // five moves, and the second adds one booster. The double click must still charge only
        // once.
        foreach (var (coinsLeft, rockets) in ((int, int)[])[(250, 0), (50, 1)])
        {
            game.RunOutOfMoves();
            game.DoubleClick("out_of_moves_panel/okay_button");
            Assert.Equal((5, coinsLeft, rockets), (Controller.MovesLeft, PlayerData.GetCoins(), Controller.add_boosters_type.Count));
        }

        // The 50 coins left cannot pay for a third continue, so the same button leads to the
        // offer.
        game.RunOutOfMoves();
        game.Click("out_of_moves_panel/okay_button");
        game.WaitForPopup(OutOfMovesSpecialOfferPanel.instance);
    }

    [Theory]
    [InlineData("claim")]
    [InlineData("quit")]
    [InlineData("kill")]
    [InlineData("kill in flight")]
    [InlineData("quit in flight")]
    public void Moves_bought_for_a_level_reach_it_once_or_else_the_next_level(string end)
    {
        // The cases differ in when the game ends: "quit" and "kill" leave the receipt unclaimed,
        // the "in flight" ones end ten frames after the claim, and "claim" lets the moves arrive.
        using var game = OnMap(20, save => save.Set("free_moves", 1));
        game.StartLevelFromMap(21);
        game.Wait(2);
        int levelMoves = Controller.MovesLeft;
        game.RunOutOfMoves();
        game.Click("out_of_moves_panel/okay_button");
        game.WaitForPopup(OutOfMovesSpecialOfferPanel.instance);
        int bought = int.Parse(game.TextOf("out_of_moves_special_offer_panel/moves_image").Split(' ')[0]);
        game.Purchase("out_of_moves_special_offer_panel/buy_button");
        game.WaitForPopup(PurchasePanel.instance);

        if (end != "quit" && end != "kill")
        {
            game.ClaimReceipt();
            game.Step(10);
        }
        if (end == "claim")
        {
            // The level had run out of moves, so the count equals the bought moves alone.
            game.Wait(3);
            Assert.Equal(bought, Controller.MovesLeft);
            return;
        }
        if (end.StartsWith("quit", StringComparison.Ordinal)) game.Restart();
        else game.Kill();

        game.WaitPastSplash();
        game.WaitForQuietMap();
        game.StartLevelFromMap(21);
        game.Wait(3);
        Assert.Equal(levelMoves + bought, Controller.MovesLeft);
        // The second start of the level must be back at its own move count, which proves that the
        // bought moves were handed out once.
        game.QuitLevel();
        game.StartLevelFromMap(21);
        game.Wait(3);
        Assert.Equal(levelMoves, Controller.MovesLeft);
    }

    [Fact]
    public void A_refill_leads_back_to_the_level_and_quitting_it_costs_the_life()
    {
        // The refill costs 60 of the 70 coins and brings the lives from 0 to 5; quitting the level
        // then leaves 4.
        using var game = OnMap(10, save => save.Coins(70).Lives(0));
        game.Click("play_button");
        game.Click(PlayButton);
        game.WaitForText("Out of Lives!");
        game.Click("refill_button");
        game.WaitForPopup(StartPanel);
        Assert.Equal((5, 10), (LivesManager.GetLivesLeft(), PlayerData.GetCoins()));

        game.PressPlay();
        game.QuitLevel();
        Assert.True(game.Sees("Level 11"));
        Assert.Equal(4, LivesManager.GetLivesLeft());
    }

    [Fact]
    public void A_golden_level_pays_its_coins_and_warns_once_before_the_win_panel()
    {
        var level = Empty().Goal(QX_Node.T_COLOR_BALL_2, 2).Row(Red, 2, 0, 5);
        using var game = GameDriver.OnBoard(level.ToBytes(), level: 22);
        game.Click("golden_level_start_panel/ok_button");
        game.WaitForPlay();
        // Six coin items go to positions -3 to 2, away from the pair of red balls whose single tap
        // meets the goal.
        for (int i = 0; i < 6; i++) World.CreateInPlay(QX_Object.TYPE_GOLDEN_LEVEL_ITEM, 0, At(i - 3, 1));
        game.TapAt(0, 5);

        game.TakeGift();
        Assert.True(game.Sees("You Collected 6 Coins!"));
        // The first exit only shows the warning and keeps the golden panel open; the second one
        // leaves it.
        game.Click("golden_level_panel/exit_button");
        game.WaitForShown("warning_text", 1);
        Assert.Equal(GoldenLevelPanel.instance, ShownPopup);

        game.Click("golden_level_panel/exit_button");
        game.WaitForPopup(StartPanel);
        Assert.Equal(6, PlayerData.GetCoins());
    }

    [Fact]
    public void A_hard_levels_offer_covers_the_start_panel_and_stays_away_for_ten_minutes()
    {
        using var game = OnMap(43);
        Assert.True(OpensWithOffer());
        Assert.True(game.Sees("2200") && game.Sees("11 Hours"));
        // Back must not uncover the start panel: the offer still blocks its play button and needs
        // its own exit button.
        game.Back();
        Assert.False(game.CanClick(PlayButton));
        game.Click("hard_level_offer_panel/exit_button");
        game.Click("level_start_panel/exit_button");

        game.MoveClock(TimeSpan.FromMinutes(9.5));
        Assert.False(OpensWithOffer());
        game.Back();

        // Together with the 9.5 minutes before, this makes the full ten.
        game.MoveClock(TimeSpan.FromMinutes(0.5));
        Assert.True(OpensWithOffer());

        bool OpensWithOffer()
        {
            // The one second wait gives the offer time to appear, so that a false result means it
            // stayed away and was not just late.
            game.Click("play_button");
            game.WaitForText("Hard Level 44");
            game.Wait(1);
            return game.IsShown("hard_level_offer_panel");
        }
    }
}

/*
 * Checks how a level ends: by a win and its bonus, by running out of moves, by quitting, or by the
 * game closing in between. Most tests go through Open, which sets the number of moves and gathers
 * each reported ending in a list, so that a test can tell one ending from none or two. The level
 * number defaults to 20 with 19 completed, which is why saved progress reads 20 after a win and 19
 * otherwise. Several tests depend on exact waits, because the end comes a fixed time after the
 * last move.
 */
using Gleam.Game;
using Gleam.Harness;
using static Gleam.Game.QX_Node;
using static Gleam.Tests.Table;

namespace Gleam.Tests;

public sealed class LevelEndTests
{
    /// <summary>
    /// Filled by the handler that Open adds. The test framework creates a new instance for each
    /// case, so the list starts empty.
    /// </summary>
    private readonly List<LevelResultData> endings = [];

    [Theory]
    [InlineData(false, 2192, 2193, 2)]
    [InlineData(true, 1000, 2191, 3)]
    [InlineData(true, 4000, 8000, 1)]
    public void A_win_pays_for_the_moves_left_and_for_what_the_bonus_clears(bool skip, int twoStars, int threeStars, int stars)
    {
        var level = Empty().Goal(T_COLOR_BALL_2, 2).Row(Red, 2, 0, 5).Row(Blue, 5, -3, 1).Stars(twoStars, threeStars);
        using var game = Open(level, moves: 8);

        game.TapAt(0, 5);
        game.WaitUntil(() => Controller.game_over);
        // The tap lands on an empty spot, so it can only act as a skip. With no wait after it, the
        // next line sees that the moves left were paid out at once.
        if (skip) game.TapAt(0, 9, thenWait: 0);
        Assert.Equal(skip ? 0 : 7, Controller.MovesLeft);
        // A skipped celebration must report its ending within 0.3 seconds; an unskipped one gets
        // five.
        game.WaitUntil(() => endings.Count > 0, seconds: skip ? 0.3f : 5);

        var result = Assert.Single(endings);
        // Two red and five blue balls at 13 give 91, and seven moves left at 300 give 2100,
        // together 2191. Moves used stays 1, as the bonus spends no moves. A star mark of exactly
        // 2191 counts as reached.
        Assert.Equal((true, 1, 7 * 13 + 2100, stars, stars),
            (result.win, result.moves_used, result.score, result.stars, result.stars_delta));
        Assert.Equal((20, stars, result.score),
            (PlayerData.GetMaxLevelCompleted(), PlayerData.GetLevelStars(20), PlayerData.GetLevelScore(20)));
        Assert.Equal(skip, PlayerData.GetTapToSkipGamePressed());
    }

    [Fact]
    public void A_win_still_celebrated_when_the_board_takes_another_level_counts_once_as_a_skip_would_have_ended_it()
    {
        var level = Empty().Goal(T_COLOR_BALL_2, 2).Row(Red, 2, 0, 5).Row(Blue, 5, -3, 1);
        using var game = Open(level, moves: 8);
        game.TapAt(0, 5);
        game.WaitUntil(() => Controller.game_over);

        // The pair that won and the seven moves left; the blue row is what the bonus would have cleared.
        const int Kept = 2 * 13 + 7 * 300;
        // Level 21 takes the board while the win of level 20 is still pending. The ending must
        // therefore come out at once and carry the old number, with 26 + 2100 = 2126 points.
        game.StartLevel(level.ToBytes(), 21);
        var ending = Assert.Single(endings);
        Assert.Equal((true, 20, Kept), (ending.win, ending.level_number, ending.score));

        game.Restart();
        Assert.Equal((20, Kept), (PlayerData.GetMaxLevelCompleted(), PlayerData.GetLevelScore(20)));
    }

    [Fact]
    public void Running_out_of_moves_warns_once_and_ends_two_seconds_after_the_last()
    {
        var level = Unwinnable();
        // Rows 1.4 apart leave 0.3 between balls 1.1 wide, more than the 0.25 at which they touch,
        // so each pair stays a group of its own. The eighth pair is for a tap after the moves have
        // run out.
        for (int pair = 0; pair < 8; pair++) level.Row(Red, 2, 0, 1 + 1.4f * pair);
        using var game = Open(level, moves: 7);

        for (int move = 1; move <= 7; move++)
        {
            game.TapAt(0, 1.4f * move - 0.4f, thenWait: 0.5f);
            // After the first move six are left and it is silent; the second leaves five and
            // sounds the warning, which must not repeat on the moves after it.
            Assert.Equal(move < 2 ? 0 : 1, game.Sounds.CountOf("qx_moves_warning"));
        }

        // The seventh tap already waited 0.5 seconds, so this reaches 1.8 and the next wait 2.0,
        // on either side of the end. The pair staying on the board shows that the extra tap did
        // nothing.
        game.TapAt(0, 10.8f, thenWait: 1.3f);
        Assert.Equal((2, false), (Balls(Red), Controller.game_over));
        game.Wait(0.2f);
        Assert.True(Controller.game_over);

        game.WaitForPopup(OutOfMovesPanel.instance);
        game.Back();
        game.WaitForPopup(LevelStartPanel.instance);
        Assert.True(Assert.Single(endings) is { lose: true, moves_used: 7 });
    }

    [Theory]
    [InlineData("plays on", 20)]
    [InlineData("gives up", 19)]
    [InlineData("closes the game", 19)]
    [InlineData("is killed", 19)]
    public void A_goal_met_behind_the_offer_of_more_moves_wins_after_a_continue_and_not_otherwise(string player, int levelsAfter)
    {
        using var game = Open(Empty().Goal(T_COLOR_BALL_3, 1).Row(Red, 2, 0, 5).Row(Blue, 1, -3, 1), moves: 1);
        game.TapAt(0, 5);
        game.WaitUntil(() => Controller.game_over);

        // The red pair used up the only move, so the single ball left is the blue goal ball.
        // Hitting it directly meets the goal after the level is already over.
        World.balls_in_game.Single().Hit();
        game.Wait(3);
        // Closing and killing return early: no popup is answered in those cases, so only the saved
        // progress is checked.
        switch (player)
        {
            case "closes the game":
                game.Restart();
                game.Wait(1);
                Assert.Equal(levelsAfter, PlayerData.GetMaxLevelCompleted());
                return;
            case "is killed":
                game.Kill();
                PendingGrants.SettleLeftOver();
                Assert.Equal(levelsAfter, PlayerData.GetMaxLevelCompleted());
                return;
            case "plays on":
                game.Click(OutOfMovesTests.PlayOn);
                break;
        }

        // Giving up passes the offer of more moves and the special offer after it.
        game.WaitUntil(() =>
        {
            // One press of Back is not enough, as a second offer follows the first. Pressing on
            // every 30th frame goes on until the ending is reported.
            if (player == "gives up" && Time.Frame % 30 == 0) game.Back();
            return endings.Count > 0;
        });
        Assert.True(player == "plays on" ? endings[0] is { win: true, bought_moves: 1 } : endings[0] is { win: false, lose: true });

        // Closing the game hands over nothing more.
        game.Restart();
        Assert.Equal(levelsAfter, PlayerData.GetMaxLevelCompleted());
    }

    [Fact]
    public void A_level_that_was_quit_does_not_end_again()
    {
        using var game = Open(Empty().Goal(T_COLOR_BALL_2, 2).Row(Red, 2, 0, 5), moves: 5);
        // The winning pair is tapped and the level quit with no wait between, so the win is still
        // under way.
        game.TapAt(0, 5, thenWait: 0);

        Controller.GameQuitRestart();
        game.Wait(8);
        // Eight seconds give the abandoned win time to come through, and this call tries a loss as
        // well; neither may add a second ending.
        Controller.GameLose();

        Assert.True(Assert.Single(endings) is { restart: true, win: false, lose: false });
        Assert.Equal((19, 0), (PlayerData.GetMaxLevelCompleted(), PlayerData.GetTrysToWin()));
    }

    [Fact]
    public void A_level_that_was_quit_during_its_opening_pan_opens_no_popup_on_the_way_out()
    {
        using var game = Flow.OnMap(completed: 19);
        byte[] file = LevelBuilder.Shaft(rooms: 4).Colors(Red, Blue).Balls(20).Goal(T_COLOR_BALL_6, 99).ToBytes();
        var changer = SceneChanger.Get();
        changer.ChangeScene(SceneNames.GAME, () => Controller.SetLevelData(QX_LevelData.FromBytes(file), 20));
        // A shaft of four rooms makes the camera pan at the start. The settings must be opened
        // after the scene change is done but while the pan still runs, and the pan then finishes
        // behind the popup.
        game.WaitUntil(() => !changer.is_running && World.camera_moving);

        Controller.top_bar.OnClickSettingsMenu();
        game.WaitUntil(() => !World.camera_moving);
        game.Click("gameplay_settings_panel/exit_game_button");
        game.Click("exit_gameplay_panel/okay_button");
        game.WaitForPopup(LevelStartPanel.instance);
        game.Back();
        game.WaitUntil(() => changer.is_running);
        game.Wait(0.2f);

        // Comparing the name and not the panel makes a failure say which popup was open.
        Assert.Null(PanelBase.current[PanelBase.POPUPS]?.Node.Name);
    }

    [Fact]
    public void The_server_hears_of_a_new_levels_first_start_its_real_tries_and_its_win_but_not_of_a_replay()
    {
        var server = new ScriptedServer();
        using var game = server.StartPanels(save => save.LevelsCompleted(19));
        var level = Empty().Goal(T_COLOR_BALL_3, 2).Row(Blue, 2, -4, 5);
        for (int pair = 0; pair < 5; pair++) level.Row(Red, 2, 0, 1 + 1.4f * pair);

        // The rounds are four moves and quit, five moves and quit, a win in one move, and five
        // moves in a replay.
        foreach (var (moves, wins) in new[] { (4, false), (5, false), (1, true), (5, false) })
        {
            game.StartLevel(level.ToBytes());
            game.WaitForPlay();
            for (int move = 0; move < moves; move++) game.TapAt(wins ? -4 : 0, wins ? 5 : 1 + 1.4f * move);
            if (wins) game.WaitForPopup(LevelStartPanel.instance);
            else game.QuitLevel();
        }

        var reports = server.Sent("send_level_data")
            .Select(sent => (sent["start"].AsInt(), sent["win"].AsInt(), sent["moves"].AsInt(), sent["try"].AsInt()));
        // The start is reported once. The win then reports one earlier try, so quitting after four
        // moves did not count as a try while quitting after five did. The replay adds no report
        // and leaves the tries at 0.
        Assert.Equal([(1, 0, 0, 0), (0, 0, 0, 0), (0, 1, 1, 1)], reports);
        Assert.Equal(0, PlayerData.GetTrysToWin());
    }

    [Theory]
    [InlineData(4, true)]
    [InlineData(60, false)]
    public void An_item_still_falling_when_the_moves_end_counts_if_it_is_about_to_arrive(float height, bool wins)
    {
        var level = Empty().Goal(T_BRING_DOWN, 1).Element(T_BRING_DOWN_AREA, [new(-4, 1), new(4, 1)]).Row(Red, 2, 2, 9);
        using var game = Open(level, moves: 1);
        // The level ends two seconds after its last move. Waiting 1.85 first puts the new item in
        // the air just before that, either 3 or 59 units above the area line.
        game.TapAt(2, 9, thenWait: 1.85f);
        var item = World.CreateInPlay(T_BRING_DOWN, 0, At(0, height));
        var ball = World.CreateInPlay(QX_Object.TYPE_COLOR_BALL, Blue, At(-3, 10));

        game.WaitUntil(() => Controller.game_over, seconds: 0.3f);

        Assert.Equal((wins, wins), (Controller.IsWinPending, item.destroyed));
        // A ball dropped at the same moment must still be high up, so the item may not be brought
        // in by running the whole board ahead.
        Assert.True(ball.Position.Y > At(0, 8).Y);
    }

    [Theory]
    [InlineData(T_COLOR_BALL_1, 3, T_WOOD_BALL, 0, 3)]
    [InlineData(T_COLOR_BALL_1, 5, T_WOOD_BALL, 0, -1)]
    [InlineData(T_COLOR_BALL_1, 9, T_BUSH, 20, 9)]
    [InlineData(T_COOKIE, 1, T_BUSH, 1, -1)]
    public void The_near_win_hint_names_only_a_few_things_left(int first, int firstCount, int second, int secondCount, int hint)
    {
        using var game = Empty().Goal(first, firstCount).Goal(second, secondCount).Open();

        // Asked before any move, so the goal counts are those of the case. The answer is -1 when
        // there is nothing to name.
        Assert.Equal(hint, Controller.NearWinHint());
    }

    [Fact]
    public void Start_boosters_and_extra_moves_arrive_once_the_pile_rests()
    {
        var level = LevelBuilder.Well().Colors(Yellow, Red, Blue).Balls(40).Moves(10).Goal(T_COLOR_BALL_6, 99);
        using var game = level.Open(number: 11, () =>
        {
            WinStreakEvent.Get().SetCurrentCount(2);
            TimedBoosters.AddTime(TimedBoosters.T_BOOST_3, 10);
            TimedBoosters.AddTime(TimedBoosters.T_MOVES, 10);
        });
        // Read before any waiting, while the limit is still 23; the extra moves later raise it by
        // 5 to 28, once the pile has settled.
        Assert.Equal((23, 550, 1100), (Controller.max_moves, Controller.two_stars_score, Controller.three_stars_score));

        game.WaitUntil(() => Controller.add_boosters_type.Count == 0 && Controller.max_moves == 28);

        Assert.Equal([TYPE_BOOSTER_AREA, TYPE_BOOSTER_HORZ, TYPE_BOOSTER_HORZ_VERT],
            World.boosters_in_game.Select(booster => booster.main_type));
    }

    [Fact]
    public void A_board_shown_for_a_level_that_cannot_be_read_returns_to_the_map()
    {
        using var game = GameDriver.Start(seed: 1, save => save.LevelsCompleted(4));
        game.ExpectError("cannot play");
        int starts = 0;
        QX_Game.on_level_start += _ => starts++;

        var changer = SceneChanger.Get();
        changer.ChangeScene(SceneNames.GAME, () => Assert.False(Controller.PrepareLevel(0)));
        // Waiting for the board first and the map second proves that the board was really shown
        // before the player was sent back.
        game.WaitUntil(() => changer.current_scene_name == SceneNames.GAME);
        game.WaitUntil(() => changer.current_scene_name == SceneNames.LEVEL_MAP);

        Assert.Equal((0, false), (starts, Controller.Node.ActiveSelf));
    }

    private GameDriver Open(LevelBuilder level, int moves)
    {
        var game = level.Open();
        // AddMoves takes a difference, so a level with 10 moves that should have 7 gets -3. The
        // ending handler is added after opening and hears only what happens from then on.
        Controller.AddMoves(moves - Controller.max_moves);
        QX_Game.on_level_end += endings.Add;
        return game;
    }
}

/*
 * Checks shared interface pieces: stacked layouts, the scrolling chat list, reversed clips, the
 * pointing hand, the map's play button, the level-up effect and busy spinners. Input is fed
 * through the driver and time moves only by its steps and waits, so offsets and angles can be
 * compared with exact or narrowly bounded numbers.
 */
namespace Gleam.Tests;

public sealed class UiUtilityTests
{
    [Fact]
    public void Stacking_skips_hidden_and_named_children()
    {
        Node Row(string name, float height) => new Node(name).Sized(100, height);
        var list = new Node("list").With(Row("a", 10), Row("hidden", 50).Hidden(), Row("ignored", 50), Row("b", 20));
        // A counted row takes its height plus the spacing and sits in the middle of that slot. Row
        // a takes 12, so its centre is at -6; row b takes 22 below it, so -12 - 11 = -23. Together
        // they make 34, and the skipped rows stay at 0.
        list.FitToChilds(2, ["ignored"]);
        Assert.Equal(34, list.Height);
        Assert.Equal([-6, 0, 0, -23], list.Children.Select(row => row.LocalPosition.Y));
    }

    [Fact]
    public void The_chat_list_starts_at_the_top_and_new_rows_push_old_ones_up()
    {
        using var game = GameDriver.Empty();
        var viewport = CustomScrollView.Create("chat", 800, 1000);
        Stage.Add(Canvas.Create("canvas", 0).With(viewport));
        var list = viewport.Get<CustomScrollView>();
        float Offset() => viewport.Get<ScrollView>().Offset;
        void AddRows(int count)
        {
            for (int i = 0; i < count; i++) list.Content.With(new Node("row").Sized(800, 198));
            game.Wait(0.5f);
        }

        // Three rows are shorter than the 1000-unit viewport, so there is nothing to scroll and
        // the drag leaves the offset at 0.
        AddRows(3);
        game.Drag(View.Size / 2, View.Size / 2 + new Vector2(0, 300));
        Assert.Equal(0, Offset());

        // Ten rows with their spacing are about 2000 high, which puts the bottom at offset 1000.
        // The list follows the new rows there by itself.
        AddRows(7);
        Assert.Equal(1000, Offset(), 1f);

        game.Drag(View.Size / 2, View.Size / 2 - new Vector2(0, 300));
        game.Wait(1);
        // The 300-unit drag takes the offset from 1000 to about 700, and coasting may carry it up
        // to 100 further.
        Assert.InRange(Offset(), 600, 700);
        list.ScrollToBottom();
        Assert.Equal(1000, Offset(), 1f);
    }

    [Fact]
    public void The_chat_list_drags_from_a_small_move_coasts_at_the_last_speed_and_pulls_its_ends_back_while_held()
    {
        using var game = GameDriver.Empty();
        var viewport = CustomScrollView.Create("chat", 800, 1000);
        Stage.Add(Canvas.Create("canvas", 0).With(viewport));
        var list = viewport.Get<CustomScrollView>();
        var view = viewport.Get<ScrollView>();
        for (int i = 0; i < 20; i++) list.Content.With(new Node("row").Sized(800, 198));
        game.Wait(0.5f);

        var press = View.Size / 2;
        // Sends one pointer event and advances one step, so the distance between two calls is also
        // the pointer's speed per step.
        void MoveTo(float dy, bool release = false)
        {
            if (release) game.Run.Input.Release(press + new Vector2(0, dy));
            else game.Run.Input.Move(press + new Vector2(0, dy));
            game.Step();
        }

        // A hundredth of the view's height is 19.2 units; what the press moved until then is not followed.
        view.ScrollTo(1000);
        game.Run.Input.Press(press);
        game.Step();
        MoveTo(15);
        Assert.False(list.is_scrolling);
        MoveTo(20);
        Assert.Equal((true, 1000), (list.is_scrolling, view.Offset));
        // Following starts from 20, where scrolling began: 40 and then 30 units take the offset
        // from 1000 to 1070.
        MoveTo(60);
        MoveTo(90);
        Assert.Equal(1070, view.Offset, 0.01f);
        // The pointer rests at 90 on release, yet the list goes on by the last step's 30 units to
        // 1100, then slows to a stop near 1170.
        MoveTo(90, release: true);
        Assert.Equal(1100, view.Offset, 0.01f);
        game.Wait(1);
        Assert.Equal(1170, view.Offset, 0.5f);

        view.ScrollTo(0);
        game.Run.Input.Press(press);
        game.Step();
        MoveTo(-20);
        // The pointer moved 100 units past the top after scrolling began, but the offset is only
        // -30, because the pull back already works during the hold. After release it returns to
        // exactly 0.
        MoveTo(-120);
        Assert.Equal(-30, view.Offset, 0.01f);
        MoveTo(-120, release: true);
        game.Wait(1);
        Assert.Equal(0, view.Offset);
    }

    [Fact]
    public void A_clip_played_backward_at_half_length_ends_on_its_first_pose()
    {
        using var game = GameDriver.Empty();
        var node = Node.Create("node").With(new Animator(new Clip("rise", 1).Y("", Curve.Between(2, 10))));
        // The speed scales the length, so a one-second clip lasts 0.5 seconds, which is also the
        // value returned. Played backward, Y goes from 10 through the midpoint 6 to 2.
        Assert.Equal(0.5f, node.Add(new AnimPlayer()).PlayAnim("rise", reverse: true, speed: 0.5f));
        game.Step(14);
        Assert.Equal(6, node.Position.Y, 0.01f);
        game.Wait(0.3f);
        Assert.Equal(2, node.Position.Y);
    }

    [Fact]
    public void A_newer_tap_request_cancels_the_hand_s_running_one()
    {
        using var game = GameDriver.Empty();
        var hand = Stage.Add(FingerAnim.Create()).Get<FingerAnim>();
        var taps = new List<(string, double)>();
        hand.ShowClick(Vector2.Zero, loop: false, () => taps.Add(("first", 0)));
        game.Wait(0.3f);
        hand.ShowClick(Vector2.One, loop: true, () => taps.Add(("second", Math.Round(Time.Elapsed, 1))));
        game.Wait(4);

        // The first callback never comes, as its request was replaced at 0.3 seconds. The looping
        // one reports a single tap although the hand stays visible and the wait covers several
        // seconds.
        Assert.Equal([("second", 0.9)], taps);
        Assert.True(hand.Node.ActiveSelf);
    }

    [Fact]
    public void The_play_button_announces_a_new_level_once()
    {
        using var game = GameDriver.Start(save: save => save.LevelsCompleted(3));
        // Completing level 4 while the map is open makes 5 the next level, which the button must
        // pick up without a restart.
        PlayerData.SetMaxLevelCompleted(4);
        game.Wait(4);
        Assert.Equal(("Level 5", 1), (game.TextOf("play_text"), game.Sounds.CountOf("play_button_effect")));
        Assert.True(game.Sees("Play"));
    }

    [Fact]
    public void A_level_up_plays_one_fanfare_and_its_confetti_falls_out()
    {
        using var game = GameDriver.StartPanels();
        // Play starts the effect and returns its length in seconds, so the wait ends just after
        // it. The confetti outlives the effect and gets 2 more seconds to disappear.
        game.Wait(LevelMapPool.Get().CreateSceneObject(LevelMapPool.level_up_anim).Get<LevelUpEffect>().Play() + 0.1f);
        Assert.Equal((false, true), (game.IsShown("level_up_anim"), game.IsShown("confetti_rain")));
        Assert.Equal(1, game.Sounds.CountOf("league_win"));
        game.WaitForHidden("confetti_rain", 2);
    }

    [Fact]
    public void Each_busy_spinner_turns_at_the_pace_of_its_screen()
    {
        var server = new ScriptedServer();
        using var game = server.StartOnMap(TeamReplies.OwnTeam, completed: 30);
        // Replies are held only once the map has started; from here on, unanswered requests keep
        // the spinners turning long enough to measure.
        server.Holds = true;

        // Before a video is ready, the start panel's video button waits.
        game.OpenStartPanel(31);
        Assert.Equal(300, DegreesPerSecond(game, "level_start_panel/play_video_button/spin"));
        game.Back();

        game.OpenScreen("teams_btn");
        Assert.Equal(300, DegreesPerSecond(game, "teams_panel/spin"));

        // A popup about a team waits until the screen's own requests are answered.
        server.Release();
        server.Holds = true;
        TeamInfoPanel.Open(3);
        game.Step();
        Assert.Equal(60, DegreesPerSecond(game, "team_info_panel/spin"));
        game.Back();

        game.OpenScreen("top_players_btn");
        Assert.Equal(300, DegreesPerSecond(game, "top_players_panel/spin"));

        BlackLoadingPanel.instance.Show();
        Assert.Equal(360, DegreesPerSecond(game, "black_loading_panel/sync"));
    }

    /// <summary>Clockwise, over half a second.</summary>
    private static float DegreesPerSecond(GameDriver game, string spinner)
    {
        var node = game.Find(spinner) ?? throw game.Failure($"No spinner turns at {spinner}.");
        float before = node.LocalRotation;
        game.Wait(0.5f);
        // Clockwise turning lowers the angle, so the start minus the end is positive once Repeat
        // has wrapped it into 0 to 360. Half a second is doubled: a turn of 150 degrees reads as
        // 300 per second. Rounding removes float noise.
        return MathF.Round(Mathf.Repeat(before - node.LocalRotation, 360) * 2);
    }
}

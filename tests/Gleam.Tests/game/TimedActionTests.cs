/*
 * Steps the game controller frame by frame to pin down the order of its timed actions, on a board
 * that cannot be won, so that no victory interferes.
 */
using Gleam.Game;
using static Gleam.Tests.Table;

namespace Gleam.Tests;

public sealed class TimedActionTests
{
    [Fact]
    public void Due_actions_run_latest_first_and_one_added_meanwhile_waits_a_frame()
    {
        using var game = Unwinnable().Row(Red, 2, 0, 1).Open();
        var ran = new List<string>();
        Controller.AddTimedAction(() => ran.Add("first"), 0.01f);
        Controller.AddTimedAction(() =>
        {
            ran.Add("second");
            Controller.AddTimedAction(() => ran.Add("added"), 0);
        }, 0);

        // One step makes both the 0.01 s and the zero delay due; "added" joins during that step
        // and so runs in the next.
        game.Step();
        Assert.Equal(["second", "first"], ran);
        game.Step();
        Assert.Equal(["second", "first", "added"], ran);
    }

    [Fact]
    public void An_action_that_starts_a_level_again_drops_what_was_waiting()
    {
        var level = Unwinnable().Row(Red, 2, 0, 1);
        using var game = level.Open();
        var ran = new List<string>();
        Controller.AddTimedAction(() => ran.Add("old level"), 0);
        Controller.AddTimedAction(() => ran.Add("old level"), 0);
        // Added last, so it runs first, while both "old level" actions are still waiting to be
        // dropped.
        Controller.AddTimedAction(() =>
        {
            ran.Add("restart");
            Controller.SetLevelData(QX_LevelData.FromBytes(level.ToBytes()), BoardDriving.PlainLevel);
            Controller.Show();
            Controller.AddTimedAction(() => ran.Add("new level"), 0);
        }, 0);

        game.Step(2);
        Assert.Equal(["restart", "new level"], ran);
        Assert.Equal(2, Balls(Red));
    }
}

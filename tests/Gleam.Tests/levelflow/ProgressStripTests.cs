/*
 * Checks the strip at the bottom of the start panel, which shows a win streak, a gift, a treasure
 * hunt or the VIP pass. A test puts the event's state in place first and then opens the panel,
 * since it reads the strip as it stands after opening.
 */
using static Gleam.Tests.Flow;

namespace Gleam.Tests;

public sealed class ProgressStripTests
{
    /// <summary>
    /// With 14 levels completed the gift shows, but a streak of two takes its place.
    /// </summary>
    [Theory]
    [InlineData(13, 0, "")]
    [InlineData(14, 0, "gift_parent")]
    [InlineData(14, 2, "win_streak_parent")]
    [InlineData(27, 0, "vip_parent")]
    public void The_start_layout_shows_the_streak_or_else_what_is_near(int completed, int streak, string rows)
    {
        using var game = OnMap(completed);
        WinStreakEvent.Get().SetCurrentCount(streak);
        game.OpenStartPanel(completed + 1);

        string[] all = ["win_streak_parent", "double_event", "gift_parent", "treasure_parent", "vip_parent"];
        // Joins the names of all the rows in view, so a second visible row would fail the test as
        // much as a wrong one.
        Assert.Equal(rows, string.Join(' ', all.Where(row => game.IsShown($"level_start_panel/{row}"))));
    }

    [Fact]
    public void A_streak_of_two_fills_its_bar_past_two_boosters_under_the_frame()
    {
        using var game = OnMap(14);
        WinStreakEvent.Get().SetCurrentCount(2);
        game.OpenStartPanel(15);
        game.Wait(2);

        var strip = game.Find("level_start_panel/bottom_parent")!;
        Assert.Equal(0.73f, strip.Require("win_streak_parent").GetInChildren<ProgressBar>().Value, 3);
        Assert.Equal([true, true, false], Enumerable.Range(1, 3).Select(number => game.IsShown($"bottom_parent/boost{number}/circle")));
        // World Y grows upwards, so the strip's top edge meets the frame's bottom edge.
        Assert.Equal(game.Find("panel_back_big")!.WorldRect.Min.Y, strip.WorldRect.Max.Y, 3);
    }

    [Fact]
    public void The_badge_passes_the_opened_chests_and_a_new_hunt_puts_them_back()
    {
        using var game = OnMap(35);
        TreasureHuntEvent.Get().StartEvent(10);
        TreasureHuntEvent.Get().Claim(20);
        TreasureHuntEvent.Get().Claim(29);
        Assert.Equal("icon1 icon2 player_badge icon3", Order());
        // Level 36 is 26 levels past the start at 10.
        Assert.Equal("26/30", game.TextOf("treasure_parent/bar_count"));

        TreasureHuntEvent.Get().StartEvent(36);
        Assert.Equal("player_badge icon1 icon2 icon3", Order());

        string Order()
        {
            game.OpenStartPanel(36);
            // Listed in reverse, so that the expected order can come from the positions and not
            // from this list.
            string[] names = ["icon3", "icon2", "icon1", "player_badge"];
            return string.Join(' ', names.OrderBy(name => game.Find($"treasure_parent/{name}")!.Position.X));
        }
    }

    /// <summary>
    /// Pending points are added to the score. 10 + 4 is 4 into a step that runs from 10 to 21,
    /// hence 4/11. 19 + 4 would pass 21 but stops at a full 11/11, and 21 itself begins the next
    /// step at 0/12.
    /// </summary>
    [Theory]
    [InlineData(10, 4, "4/11", 1)]
    [InlineData(19, 4, "11/11", 1)]
    [InlineData(21, 0, "0/12", 4)]
    public void The_vip_row_counts_the_last_levels_points_and_adds_up_amounts(int score, int pending, string count, int prizes)
    {
        using var game = OnMap(27);
        var pass = VipEvent.Get();
        pass.OnBoughtVip();
        pass.AddScore(score);
        pass.pending_item_collect = pending;
        game.OpenStartPanel(28);

        Assert.Equal(count, game.TextOf("vip_parent/bar_count"));
        Assert.Equal(prizes, game.FindAll("vip_parent/prize").Count());
        Assert.Contains(prizes == 1 ? "40" : "20M", game.VisibleTexts());
    }
}

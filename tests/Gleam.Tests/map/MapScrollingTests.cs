/*
 * Moves the level map by wheel, drag, programmed jump and return from play, then checks the
 * camera, the land behind it and the level buttons. PlaceOf supplies the expected positions by
 * asking LevelMapScroller itself, so these tests hold the map to its own formula and not to fixed
 * coordinates. The first test checks that formula alone and needs no running game; the others
 * start one on the map with a given number of completed levels.
 */
using static Gleam.Harness.MapDriving;

namespace Gleam.Tests;

public class MapScrollingTests
{
    [Fact]
    public void The_road_only_rises_and_no_two_buttons_touch()
    {
        for (int level = 1; level <= 130; level++)
        {
            var (here, next) = (PlaceOf(level), PlaceOf(level + 1));
            Assert.True(next.Y > here.Y && Vector2.Distance(here, next) > 1.2f * LevelButtonLayout.WORLD_SIZE, $"level {level}");
        }
    }

    [Theory]
    [InlineData(1)]
    [InlineData(59)]
    [InlineData(500)]
    [InlineData(19_990)]
    public void The_map_is_whole_and_rightly_numbered_wherever_it_is_scrolled(int completed)
    {
        using var game = StartOnMap(completed);
        for (int turn = 0; turn < 60; turn++)
        {
            // 25 turns one way are followed by 35 the other, so the map passes its starting point
            // again unless an end stops it.
            game.Scroll(OpenRoad, turn < 25 ? -3 : 3);
            game.Step(4);

            var view = Camera.WorldRect;
            var lands = Map.Node.Require("road").Children.Select(land => land.Require<SpriteRenderer>("bg").Bounds).ToList();
            // The lowest sample is raised by 0.01 to keep it off the exact lower edge of the view.
            Assert.All([view.Min.Y + 0.01f, view.Center.Y, view.Max.Y],
                y => Assert.Contains(lands, land => land.Contains(new Vector2(0, y))));
            Assert.All(Map.Node.GetAllInChildren<LevelMapLevelButton>(includeInactive: false), button =>
            {
                Assert.InRange(button.level, 1, LevelMapRules.LAST_LEVEL);
                Assert.True(Vector2.Distance(PlaceOf(button.level), button.Node.Position) < 0.01f);
            });
        }
    }

    [Fact]
    public void The_map_follows_a_drag_glides_on_and_stops_at_its_foot()
    {
        using var game = StartOnMap(15);
        float start = Camera.Position.Y;

        game.Drag(OpenRoad, OpenRoad + new Vector2(0, 2 * View.UnitsPerWorld));
        game.Wait(1);
        // The drag covers two world units, so a camera shift of 2.3 to 3 must include some glide
        // after the release.
        Assert.InRange(start - Camera.Position.Y, 2.3f, 3);

        for (int i = 0; i < 5; i++) game.Drag(OpenRoad, OpenRoad + new Vector2(0, 800));
        Assert.Equal(0, Camera.WorldRect.Min.Y);
    }

    [Fact]
    public void From_far_above_the_camera_comes_back_without_overshooting()
    {
        using var game = StartOnMap(3);
        // Level 10 is the lowest point the camera may reach. It is checked after each frame,
        // because a dip below it that recovered later would escape the final check.
        float limit = PlaceOf(3 + 7).Y;
        Map.level_map_scroller.GoToButton(400);

        for (int frame = 0; frame < 120; frame++)
        {
            game.Step();
            Assert.True(Camera.Position.Y >= limit - 0.01f);
        }
        Assert.InRange(Camera.Position.Y, limit, limit + 2.1f);
        Assert.True(game.Sees("10"));
    }

    [Fact]
    public void After_a_replay_the_camera_is_on_the_played_level_and_the_avatar_on_the_next_new_one()
    {
        using var game = StartOnMap(9);
        LevelMap.last_played_level = 7;

        game.ReturnToMap();

        Assert.Equal(PlaceOf(9).Y, Camera.Position.Y);
        Assert.Equal(PlaceOf(10), Map.level_map_player_avatar.Node.Position);
    }

    static Vector2 PlaceOf(int level) => LevelMapScroller.GetLevelButtonWorldPosition(level);
}

/*
 * Checks the levels in the game's assets against the code that builds them, the rules that judge
 * them, and real play. One test rebuilds level files and compares bytes, and another spoils a good
 * level in memory and expects LevelRules.Check to complain. The rest drive a board through
 * GameDriver, by taps or with a Bot, and read the outcome from QX_World and QX_Game.
 */
using Gleam.Tools;
using static Gleam.Game.QX_Node;

namespace Gleam.Tests;

public class ShippedLevelTests
{
    /// <summary>
    /// Each key is a piece of the complaint that LevelRules.Check must give once Spoil has changed
    /// the level of that number. A reworded rule message therefore needs its key changed here too.
    /// </summary>
    private static readonly Dictionary<string, (int Level, Action<QX_LevelData> Spoil)> Faults = new()
    {
        ["has no fall area"] = (1, level => level.elements.RemoveAll(element => element.type_id == T_FALL_AREA)),
        ["no floor"] = (1, level => level.edges.Clear()),
        ["no base colour"] = (1, level => level.fall_density.ForEach(row => row.iced = true)),
        ["too few balls"] = (3, level => level.max_balls = 45),
        ["lacks supply"] = (6, level => level.elements.Remove(level.elements.Last(element => element.type_id == T_ICE_BALL))),
        ["before that is taught"] = (5, level => level.fall_density.Add(new() { type = T_WOOD_BALL, density = 1, max = -1 })),
        ["holds no chain"] = (12, level => level.elements.Find(element => IsLock(element.type_id))!.points[0] += new Vector2(0.02f)),
        ["cannot be opened"] = (15, level => level.elements.RemoveAll(element => element.type_id == T_KEY)),
        ["too many colours"] = (19, level => level.fall_density.Add(new() { type = T_COLOR_BALL_6, max = -1 })),
        ["crosses itself"] = (1, level => level.edges[0].points.Reverse(0, 2 + level.edges[0].points.Count / 2)),
        ["room 0 has a gap"] = (31, level => level.elements.Remove(level.elements.Find(element => element.type_id == T_WOOD_BALL)!)),
        ["room 1 has a gap"] = (31, level => level.elements.Remove(level.elements.Find(element => element.type_id == T_CHAIN)!)),
        ["is not empty"] = (12, level => PlaceByLock(level, T_ICE_BALL, rise: -2)),
        ["no key has a way"] = (15, level => PlaceByLock(level, T_BELL, rise: 2)),
        ["covers a floor"] =
            (34, level => level.elements.Find(area => area.type_id == T_BRING_DOWN_AREA)!.points[0] += new Vector2(2, 0)),
        ["shows 41 moves"] = (101, level => level.max_moves = 31),
    };

    /// <summary>
    /// The theory gets only the keys, which are plain strings; the test looks the action up again.
    /// </summary>
    public static TheoryData<string> FaultNames => [.. Faults.Keys];

    [Fact]
    public void The_files_are_what_their_sources_build()
    {
        // Hand-made levels are all rebuilt, the others only where the number divides by seven,
        // such as 7 or 14.
        var tuning = TuningTable.Load();
        var stale = LevelCatalog.Numbers.Where(level => LevelCatalog.IsHandMade(level) || level % 7 == 0)
            .Where(level => !LevelCatalog.File(level, tuning[level]).SequenceEqual(Assets.ReadBytes(LevelFiles.ResourcePath(level))!));
        Assert.Empty(stale);
    }

    [Theory]
    [MemberData(nameof(FaultNames))]
    public void The_rules_name_what_is_wrong_with_a_spoiled_level(string complaint)
    {
        var (number, spoil) = Faults[complaint];
        var level = QX_LevelData.Load(number)!;
        // The level must be without complaint beforehand, or the one found below might not come
        // from the spoiling.
        Assert.Empty(LevelRules.Check(number, level));

        spoil(level);
        Assert.Contains(LevelRules.Check(number, level), problem => problem.Contains(complaint));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void On_level_2_any_marked_ball_leads_to_a_cross_and_the_goals_outlast_it(int ball)
    {
        using var game = GameDriver.OnBoard(file: null, level: 2, seed: ball);
        var world = QX_World.instance;
        game.WaitForPlay();
        game.Wait(1 + ball);

        game.TapWorld(world.tut_2_balls[ball].Position);
        // The pattern asks for exactly one booster, no longer locked against hits, so index 0
        // below is the cross to tap.
        game.WaitUntil(() => world.boosters_in_game is [QX_BoosterHorzVert { hit_lock: false }], seconds: 4);
        game.TapWorld(world.boosters_in_game[0].Position);
        game.Wait(2);

        // The two taps are the two moves, and the level must not be won by them.
        Assert.Equal(2, QX_Game.instance.moves_used);
        Assert.False(QX_Game.instance.DidWin());
    }

    [Fact]
    public void Golden_levels_last_long_enough_for_most_of_their_coins_to_fall()
    {
        var coinsLeft = LevelCatalog.Numbers.Where(LevelCurve.IsGolden).Take(4).Select(level =>
        {
            using var game = GameDriver.OnBoard(file: null, level);
            // Sums the balls still to come, so the same function gives the stock before play and
            // what is left after it.
            int Waiting() => QX_World.instance.events_ball_types.Sum(item => item.count);
            Assert.InRange(Waiting(), 6, 7);
            new Bot(game).PlayLevel();
            return Waiting();
        });
        Assert.InRange(coinsLeft.Average(), 0, 3);
    }

    /// <summary>
    /// Measures rise from the first point of the first lock, below it when negative. The level must
    /// hold a lock.
    /// </summary>
    private static void PlaceByLock(QX_LevelData level, int type, float rise)
    {
        var padlock = level.elements.Find(element => IsLock(element.type_id))!;
        level.elements.Add(new() { type_id = type, points = [padlock.points[0] + rise * Vector2.UnitY] });
    }
}

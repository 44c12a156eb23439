/*
 * Pins down which level numbers count as hard or golden, using the button's static index lookups
 * without starting a game. A positive index means that the level is of that kind, and the expected
 * lists fix the exact numbers.
 */
namespace Gleam.Tests;

public class LevelKindTests
{
    [Fact]
    public void The_first_hard_levels_come_from_the_table_and_later_ones_from_the_board()
    {
        Assert.Equal([24, 31, 37, 44, 53, 62, 69, 74, 86, 89, 97], Enumerable.Range(1, 100).Where(IsHard));
    }

    [Fact]
    public void Golden_levels_follow_their_blocks_unless_a_level_is_hard()
    {
        Assert.Equal([22, 33, 50, 71, 98, 108, 129, 148, 171, 195, 202, 213], Enumerable.Range(1, 220).Where(IsGolden));
        // Hard wins over golden, so no level may be both.
        Assert.DoesNotContain(Enumerable.Range(1, 1000), level => IsHard(level) && IsGolden(level));
    }

    [Fact]
    public void A_repeated_file_keeps_its_kind()
    {
        const int period = 418;
        // Compares levels 84 to 483 with those 418 higher, for example 84 with 502.
        Assert.All(Enumerable.Range(84, 400), level =>
            Assert.Equal((IsHard(level), IsGolden(level)), (IsHard(level + period), IsGolden(level + period))));
    }

    static bool IsHard(int level) => LevelMapLevelButton.GetHardLevelIndex(level) > 0;

    static bool IsGolden(int level) => LevelMapLevelButton.GetGoldenLevelIndex(level) > 0;
}

namespace Gleam.Game;

/// <summary>Which levels are hard and which are golden.</summary>
public sealed partial class LevelMapLevelButton
{
    const int LAST_PLAIN_LEVEL = 20;
    const int BLOCK_LENGTH = 20;

    /// <summary>From here on the board's own rhythm decides, so the hard table needs only the blocks below it.</summary>
    const int FIRST_ANALYSED_LEVEL = 80;

    static readonly int[][] HARD_OFFSETS = [[4, 11, 17], [4, 13], [2, 9, 14]];
    static readonly int[][] GOLDEN_OFFSETS = [[2, 13], [10], [11], [18], [8], [9], [8], [11], [15]];

    /// <summary>1 for a hard level, else 0.</summary>
    public static int GetHardLevelIndex(int level_number)
    {
        if (level_number <= LAST_PLAIN_LEVEL) return 0;
        if (level_number >= FIRST_ANALYSED_LEVEL) return AnalysisManager.GetHardLevelIndex(level_number);
        return IsListed(level_number, HARD_OFFSETS) ? 1 : 0;
    }

    /// <summary>1 for a golden level, else 0. A hard level is never golden.</summary>
    public static int GetGoldenLevelIndex(int level_number)
    {
        if (level_number <= LAST_PLAIN_LEVEL || GetHardLevelIndex(level_number) > 0) return 0;
        return IsListed(level_number, GOLDEN_OFFSETS) ? 1 : 0;
    }

    static bool IsListed(int level_number, int[][] offsets_by_block)
    {
        var (block, offset) = Math.DivRem(LevelFiles.FileNumber(level_number, out _) - LAST_PLAIN_LEVEL, BLOCK_LENGTH);
        return offsets_by_block[block % offsets_by_block.Length].Contains(offset);
    }
}

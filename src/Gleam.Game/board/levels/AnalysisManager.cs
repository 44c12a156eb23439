namespace Gleam.Game;

/// <summary>The rhythm of hard levels: five in every thirty files.</summary>
public static class AnalysisManager
{
    const int FIRST_FILE = 20;

    static readonly int[][] HARD_LAST_DIGITS = [[7], [3, 9], [6, 9]];

    /// <summary>1 for a hard level, else 0.</summary>
    public static int GetHardLevelIndex(int level_number)
    {
        var (decade, last_digit) = Math.DivRem(LevelFiles.FileNumber(level_number, out _) - FIRST_FILE, 10);
        if (decade < 0) return 0;
        return HARD_LAST_DIGITS[(decade + 2) % HARD_LAST_DIGITS.Length].Contains(last_digit) ? 1 : 0;
    }
}

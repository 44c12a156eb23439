/*
 * Sorts a level number into one of three groups, whose figures the tuner aims for and the checker
 * holds the bot's win rates to, and works out the moves that a repeated level can lose.
 */
namespace Gleam.Tools;

/// <summary>How hard each level is meant to be.</summary>
internal static class LevelCurve
{
    public const int FewestMoves = 15;
    public const int MostMoves = 40;

    public static readonly LevelGroup Opening = new("levels 1 to 20", MinWinRate: 0.9f, MaxWinRate: 1, Margin: 3.2f, Length: 11);
    public static readonly LevelGroup Normal = new("normal", MinWinRate: 0.6f, MaxWinRate: 0.9f, Margin: 0.75f, Length: 20);
    public static readonly LevelGroup Hard = new("hard", MinWinRate: 0.25f, MaxWinRate: 0.55f, Margin: -0.4f, Length: 26);

    private const int LastOpeningLevel = 20;

    /// <summary>
    /// The opening test comes first, so level 20 is Opening even if the map counts it as hard; 21
    /// is the first that can be Hard.
    /// </summary>
    public static LevelGroup GroupOf(int level) => level <= LastOpeningLevel ? Opening : IsHard(level) ? Hard : Normal;

    public static bool IsHard(int level) => LevelMapLevelButton.GetHardLevelIndex(level) > 0;

    public static bool IsGolden(int level) => LevelMapLevelButton.GetGoldenLevelIndex(level) > 0;

    /// <summary>The most moves that the level's file can lose when it comes round again.</summary>
    public static int WorstCut(int level, int fileMoves) =>
        level is >= LevelFiles.FIRST_REPEATED and <= LevelFiles.LAST_REPEATED ? LevelFiles.MoveCut(fileMoves, int.MaxValue) : 0;
}

/*
 * Takes a level's plan from the hand-made sets if either has one, otherwise from the generator;
 * the variant affects only generated plans, while the tuning goes into every build.
 */
namespace Gleam.Tools;

/// <summary>Where each level's design comes from.</summary>
internal static class LevelCatalog
{
    public static IEnumerable<int> Numbers => Enumerable.Range(1, LevelFiles.COUNT);

    public static bool IsHandMade(int level) => HandMade(level) is not null;

    public static LevelPlan Plan(int level, int variant) => HandMade(level) ?? LevelGenerator.Plan(level, variant);

    public static byte[] File(int level, Tuning tuning) => Plan(level, tuning.Variant).Build(level, tuning).ToBytes();

    private static LevelPlan? HandMade(int level) => OpeningLevels.Find(level) ?? IntroductionLevels.Find(level);
}

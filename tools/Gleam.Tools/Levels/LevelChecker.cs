using System.Collections.Concurrent;

namespace Gleam.Tools;

/// <summary>Proves the shipped level files: the rules of all of them, then a win by the bot on each chosen level.</summary>
internal sealed class LevelChecker(TextWriter output)
{
    private const int MaxSeeds = 12;

    /// <summary>Below this many levels a group's win rate says too little to be held to its range.</summary>
    private const int FewestLevelsForWinRate = 20;

    private readonly ConcurrentDictionary<int, PlayResult> firstPlays = [];
    private readonly Dictionary<int, QX_LevelData> levels = [];
    private int failures;

    /// <summary>The first levels, each level that teaches something, and the last: together they have every element.</summary>
    public static IEnumerable<int> Sample => [1, 2, 3, .. Mechanic.All.Select(mechanic => mechanic.FirstLevel), LevelFiles.COUNT];

    /// <summary>Names each failure, ends with a summary line, and returns whether there was none.</summary>
    public bool Run(IReadOnlyList<int> played, int threads)
    {
        CheckRules();
        LevelsCommand.InParallel(played.Where(levels.ContainsKey), threads, Prove);
        var groups = firstPlays.GroupBy(play => LevelCurve.GroupOf(play.Key), play => play.Value);
        foreach (var group in groups.OrderBy(group => group.Key.Length)) ReportWinRate(group.Key, [.. group]);

        output.WriteLine($"levels: {levels.Count} files checked, {firstPlays.Count} played, {failures} failures");
        return failures == 0;
    }

    private void CheckRules()
    {
        foreach (int number in LevelCatalog.Numbers)
        {
            try
            {
                byte[] file =
                    Assets.ReadBytes(LevelFiles.ResourcePath(number)) ?? throw new InvalidDataException("its file is missing");
                levels[number] = QX_LevelData.FromBytes(file);
                foreach (string problem in LevelRules.Check(number, levels[number])) Fail($"level {number}: {problem}");
            }
            catch (InvalidDataException problem)
            {
                Fail($"level {number}: {problem.Message}");
            }
        }

        if (levels.Count < LevelFiles.COUNT) return;
        foreach (string problem in SeriesRules.Check([.. LevelCatalog.Numbers.Select(number => levels[number])])) Fail(problem);
    }

    /// <summary>A file that comes round again must be won with as many moves left as it can lose.</summary>
    private void Prove(int number)
    {
        int cut = LevelCurve.WorstCut(number, levels[number].max_moves);
        var plays = new List<PlayResult>();
        try
        {
            while (plays.Count < MaxSeeds)
            {
                // Were all levels played on the same seeds, their luck would be alike and the win rates skewed.
                plays.Add(Bot.Play(number, seed: -(number * MaxSeeds + plays.Count)));
                firstPlays.TryAdd(number, plays[0]);
                if (plays[^1].Won && plays[^1].MovesLeft >= cut) return;
            }
            Fail($"level {number}: not won with {cut} moves left in {MaxSeeds} plays; the last was {plays[^1]}");
        }
        catch (DriverException problem)
        {
            Fail($"level {number}: {problem.Message}");
        }
    }

    private void ReportWinRate(LevelGroup group, List<PlayResult> plays)
    {
        float rate = (float)plays.Count(play => play.Won) / plays.Count;
        var stars = Enumerable.Range(1, 3).Select(count => plays.Count(play => play.Stars == count));
        output.WriteLine($"{group.Name}: won {rate:P0} of {plays.Count} first plays; wins with 1/2/3 stars: {string.Join('/', stars)}");

        bool isInRange = rate >= group.MinWinRate && rate <= group.MaxWinRate;
        if (plays.Count >= FewestLevelsForWinRate && !isInRange)
            Fail($"{group.Name}: the win rate should be {group.MinWinRate:P0} to {group.MaxWinRate:P0}");
    }

    private void Fail(string problem)
    {
        Interlocked.Increment(ref failures);
        output.WriteLine(problem);
    }
}

/*
 * Defines three subcommands that work on the same levels in turn. Tune measures drafts with the
 * bot and records the results in the tuning table, build turns that table into level files, and
 * check reads those files back. New tuning therefore reaches check only after a build. Check and
 * tune share the range and thread options and hand out their levels through InParallel, and both
 * return 1 if anything failed.
 */
using System.Collections.Concurrent;
using System.CommandLine;

namespace Gleam.Tools;

/// <summary>The verb "levels": writing the level files, proving them, and tuning them from the bot's plays.</summary>
internal static class LevelsCommand
{
    private static readonly Option<int> From = new("--from") { Description = "The first level.", DefaultValueFactory = _ => 1 };
    private static readonly Option<int> To =
        new("--to") { Description = "The last level.", DefaultValueFactory = _ => LevelFiles.COUNT };

    private static readonly Option<int> Threads = new("--threads")
    {
        Description = "How many levels are played at once.",
        DefaultValueFactory = _ => Environment.ProcessorCount,
    };

    public static Command Create() => new("levels", "Builds, checks and tunes the level files.") { Build(), Check(), Tune() };

    /// <summary>Hands the levels out one at a time and in order, since some take many times as long as others.</summary>
    public static void InParallel(IEnumerable<int> levels, int threads, Action<int> work) => Parallel.ForEach(
        Partitioner.Create(levels, EnumerablePartitionerOptions.NoBuffering),
        new ParallelOptions { MaxDegreeOfParallelism = threads },
        work);

    private static Command Build()
    {
        var command = new Command("build", "Writes assets/levels from the level sources and their tuning.");
        command.SetAction(_ =>
        {
            var tuning = TuningTable.Load();
            // The folder must exist before the parallel writes begin, as File.WriteAllBytes does
            // not create it.
            Directory.CreateDirectory(Assets.PathOf("levels"));
            Parallel.ForEach(LevelCatalog.Numbers, level =>
                File.WriteAllBytes(Assets.PathOf(LevelFiles.ResourcePath(level)), LevelCatalog.File(level, tuning[level])));
            Console.WriteLine($"levels: {LevelFiles.COUNT} files written");
        });
        return command;
    }

    private static Command Check()
    {
        var sample = new Option<bool>("--sample") { Description = "Play only a fixed sample that has every element." };
        var command =
            new Command("check", "Checks the rules of all files, then has the bot win each level.") { From, To, sample, Threads };
        command.SetAction(line =>
        {
            // The sample is cut to the chosen range too, so with --from 50 only sampled levels
            // from 50 on are played. Neither option limits the rule checks, which cover all files.
            var played = line.GetValue(sample) ? Chosen(line).Intersect(LevelChecker.Sample) : Chosen(line);
            return new LevelChecker(Console.Out).Run([.. played], line.GetValue(Threads)) ? 0 : 1;
        });
        return command;
    }

    private static Command Tune()
    {
        var plays = new Option<int>("--plays") { Description = "Wins to measure for each level.", DefaultValueFactory = _ => 9 };
        var command = new Command("tune", "Measures the levels that have fewer plays on record.") { From, To, plays, Threads };
        command.SetAction(line => Tune(Chosen(line), line.GetValue(plays), line.GetValue(Threads)));
        return command;
    }

    private static int Tune(IEnumerable<int> levels, int plays, int threads)
    {
        var table = TuningTable.Load();
        int failures = 0;
        // Levels with enough plays on record are passed over, so a repeated run with the same
        // --plays takes up only what is left.
        InParallel(levels.Where(level => table[level].Needed.Count < plays), threads, level =>
        {
            var tuner = new LevelTuner(level, table[level], plays);
            // A null result leaves the level's old entry in place and only counts as a failure.
            if (tuner.Tune() is { } tuning) table[level] = tuning;
            else Interlocked.Increment(ref failures);
            // Saving after each level keeps the finished ones if the run is stopped. This runs on
            // several threads at once, so TuningTable has to allow for that.
            table.Save();
        });
        Console.WriteLine($"levels: tuned, {failures} failures");
        return failures == 0 ? 0 : 1;
    }

    /// <summary>
    /// Both ends are included. A --from above --to chooses no level, so check then plays none but
    /// still applies the rules.
    /// </summary>
    private static IEnumerable<int> Chosen(ParseResult line) =>
        LevelCatalog.Numbers.Where(level => level >= line.GetValue(From) && level <= line.GetValue(To));
}

/*
 * Runs one SoakSession per seed in parallel and turns the outcome into an exit code. Each seed is
 * judged by whether its session throws, and one that fails does not stop the others.
 */
using System.CommandLine;

namespace Gleam.Tools;

/// <summary>The verb "soak": plays at random for a long time and reports what breaks.</summary>
internal static class SoakCommand
{
    public static Command Create()
    {
        var seed = new Option<int>("--seed") { Description = "The first seed.", DefaultValueFactory = _ => 1 };
        var count = new Option<int>("--count") { Description = "How many seeds to play, side by side.", DefaultValueFactory = _ => 1 };
        var minutes = new Option<int>("--minutes") { Description = "Game minutes for each seed.", DefaultValueFactory = _ => 30 };
        var command = new Command("soak", "Plays at random over a bad network, with kills and damaged saves.")
        {
            seed, count, minutes,
        };
        command.SetAction(line => Soak(line.GetValue(seed), line.GetValue(count), line.GetValue(minutes)));
        return command;
    }

    private static int Soak(int firstSeed, int count, int minutes)
    {
        int failed = 0;
        // The upper bound is exclusive: first seed 5 with count 3 plays 5, 6 and 7. With count 0
        // nothing is played and the result is 0.
        Parallel.For(firstSeed, firstSeed + count, new ParallelOptions { MaxDegreeOfParallelism = Environment.ProcessorCount }, seed =>
        {
            if (!Passes(seed, minutes)) Interlocked.Increment(ref failed);
        });
        Console.WriteLine($"soak: {count - failed} passed, {failed} failed");
        return failed == 0 ? 0 : 1;
    }

    private static bool Passes(int seed, int minutes)
    {
        try
        {
            // Made inside the try, so a failure while setting up or disposing also counts against
            // the seed.
            using var session = new SoakSession(seed);
            Console.WriteLine($"seed {seed}: {session.Play(TimeSpan.FromMinutes(minutes))}");
            return true;
        }
        catch (Exception failure)
        {
            // A DriverException is printed by its message alone; others are printed whole, with
            // their stack trace.
            Console.Error.WriteLine($"seed {seed} FAILED: {(failure is DriverException ? failure.Message : failure)}");
            return false;
        }
    }
}

/*
 * Builds the command that runs the benches and prints their figures as a Markdown table. One table
 * of names and delegates both limits what --only accepts and decides what runs, so a new entry
 * there needs no other registration. A missed goal shows only as "NO" in its row.
 */
using System.CommandLine;

namespace Gleam.Tools;

/// <summary>The verb "bench": measures the game against its goals. It reports and never fails, since machines differ.</summary>
internal static class BenchCommand
{
    // Memory comes first, while the process has done nothing else.
    private static readonly (string Name, Func<IEnumerable<Measurement>> Measure)[] Benches =
    [
        ("memory", MemoryBench.Measure),
        ("logic", LogicBench.Measure),
        ("drawing", DrawingBench.Measure),
        ("start", StartBench.Measure),
        ("launch", WindowBench.MeasureLaunch),
        ("sitting", WindowBench.MeasureSitting),
        ("resize", WindowBench.MeasureResize),
        ("drag", WindowBench.MeasureDrag),
        ("server", ServerBench.Measure),
        ("sync", SyncBench.Measure),
    ];

    public static Command Create()
    {
        var only = new Option<string[]>("--only") { Description = "Only these measurements." };
        only.AcceptOnlyFromAmong([.. Benches.Select(bench => bench.Name)]);
        var command = new Command("bench", "Measures speed and memory; build in Release.") { only };
        command.SetAction(line => Print(line.GetValue(only) ?? []));
        return command;
    }

    private static void Print(string[] only)
    {
        Console.WriteLine("| Figure | Measured | Goal | Met |\n|---|---|---|---|");
        // An empty filter runs everything. The benches keep the order of the table whatever order
        // the names were given in, so memory still goes first. Enumeration is lazy: each row is
        // printed as its bench yields it, before the next figure is measured.
        foreach (var figure in Benches.Where(bench => only.Length == 0 || only.Contains(bench.Name)).SelectMany(bench => bench.Measure()))
            Console.WriteLine($"| {figure.Name} | {figure.Measured} | {figure.Goal} | {(figure.IsMet ? "yes" : "NO")} |");
    }
}

/*
 * Reads the tuning rows from a tab-separated file, hands them out by level number and writes them
 * back in order of level; levels without a row get Tuning.Untried.
 */
using System.Collections.Concurrent;

namespace Gleam.Tools;

/// <summary>Every level's <see cref="Tuning"/>, kept as a table beside the level sources.</summary>
internal sealed class TuningTable
{
    private const string Header = "level\tvariant\tgoal_percent\tmoves\ttwo_stars\tthree_stars\tmoves_needed_by_bot";

    private static readonly string FilePath =
        Path.Combine(Assets.Folder, "..", "tools", "Gleam.Tools", "Levels", "Sources", "tuning.tsv");

    private readonly ConcurrentDictionary<int, Tuning> rows = [];
    private readonly Lock saving = new();

    public Tuning this[int level]
    {
        get => rows.GetValueOrDefault(level, Tuning.Untried);
        set => rows[level] = value;
    }

    public static TuningTable Load()
    {
        var table = new TuningTable();
        foreach (string line in File.ReadLines(FilePath).Skip(1))
        {
            // Splitting at spaces too turns the last column into separate cells, so "12 9 15"
            // becomes three numbers that cells[6..] gathers again. If the bot's list is empty, the
            // range is empty as well.
            int[] cells = [.. line.Split(['\t', ' '], StringSplitOptions.RemoveEmptyEntries).Select(int.Parse)];
            table[cells[0]] = new Tuning(cells[1], cells[2], cells[3], cells[4], cells[5], cells[6..]);
        }
        return table;
    }

    public void Save()
    {
        // Keeps two saves from writing the file at once; rows may still be set meanwhile.
        lock (saving)
        {
            var lines = rows.ToArray().OrderBy(row => row.Key).Select(row => Line(row.Key, row.Value));
            File.WriteAllText(FilePath, string.Join('\n', [Header, .. lines, ""]));
        }
    }

    private static string Line(int level, Tuning row) =>
        string.Join('\t', level, row.Variant, row.GoalPercent, row.Moves, row.TwoStars, row.ThreeStars, string.Join(' ', row.Needed));
}

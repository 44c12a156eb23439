using System.CommandLine;

namespace Gleam.Tools;

/// <summary>The verb "levels": writing the level files, proving them, and tuning them from the bot's plays.</summary>
internal static class LevelsCommand
{
    public static Command Create() => new("levels", "Builds, checks and tunes the level files.") { Build() };

    private static Command Build()
    {
        var command = new Command("build", "Writes assets/levels from the level sources and their tuning.");
        command.SetAction(_ =>
        {
            var tuning = TuningTable.Load();
            Directory.CreateDirectory(Assets.PathOf("levels"));
            Parallel.ForEach(LevelCatalog.Numbers, level =>
                File.WriteAllBytes(Assets.PathOf(LevelFiles.ResourcePath(level)), LevelCatalog.File(level, tuning[level])));
            Console.WriteLine($"levels: {LevelFiles.COUNT} files written");
var all=LevelCatalog.Numbers.Select(n=>QX_LevelData.FromBytes(Assets.ReadBytes(LevelFiles.ResourcePath(n))!)).ToList(); foreach(var (i,l) in all.Index()) foreach(var p in LevelRules.Check(i+1,l)) Console.WriteLine($"{i+1}: {p}"); foreach(var p in SeriesRules.Check(all)) Console.WriteLine(p); foreach(var m in Mechanic.All) Console.Write($"{m.Name} {all.Count(m.IsIn)}, ");
        });
        return command;
    }
}

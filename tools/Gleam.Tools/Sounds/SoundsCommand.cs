/*
 * Lays every tape in memory before the first file is written, so a recipe that throws while being
 * built leaves the existing clips as they were.
 */
using System.CommandLine;

namespace Gleam.Tools;

/// <summary>The verb "sounds": synthesises the clips under assets/sounds.</summary>
internal static class SoundsCommand
{
    public static Command Create()
    {
        var command = new Command("sounds", "Synthesises the music and the effects into assets/sounds.");
        command.SetAction(_ => WriteAll());
        return command;
    }

    private static void WriteAll()
    {
        string folder = Directory.CreateDirectory(Assets.PathOf("sounds")).FullName;
        var clips = SoundEffects.All().Append(("music", Music.Peak, Music.Compose())).ToList();
        // Replaces a clip of the same name, but one whose recipe was removed or renamed stays in
        // the folder.
        foreach (var (name, peak, tape) in clips) File.WriteAllBytes(Path.Combine(folder, name + ".wav"), Wav.Encode(tape.Finish(peak)));
        Console.WriteLine($"sounds: {clips.Count} clips written");
    }
}

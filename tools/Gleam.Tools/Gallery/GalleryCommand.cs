/*
 * Finds the gallery's pages by reflection, keeps those the filter allows, and draws them in
 * parallel, each into an album of its own. A page that throws is reported and counted without
 * stopping the others, and the count decides the exit code.
 */
using System.CommandLine;
using System.Text.Json;

namespace Gleam.Tools;

/// <summary>The verb "gallery": a picture of every screen and state, and contact sheets of them.</summary>
internal static class GalleryCommand
{
    public static Command Create()
    {
        var folder = new Argument<string>("DIR") { Description = "Where to write the pictures." };
        var only = new Option<string[]>("--only") { Description = "Only the pages whose names contain this." };
        var width = new Option<int>("--width") { Description = "In pixels.", DefaultValueFactory = _ => GameDriver.ScreenshotWidth };
        var command = new Command("gallery", "Draws every screen and state.") { folder, only, width };
        command.SetAction(line => Draw(line.GetRequiredValue(folder), line.GetValue(only) ?? [], line.GetValue(width)));
        return command;
    }

    private static int Draw(string folder, string[] only, int width)
    {
        var pages = typeof(GalleryCommand).Assembly.GetTypes()
            .Where(type => type is { IsClass: true, IsAbstract: false } && type.IsAssignableTo(typeof(IGalleryPage)))
            .Where(type => only.Length == 0 || only.Any(NameOf(type).Contains))
            .ToList();
        int failed = pages.AsParallel().Count(page => !TryDraw(page, folder, width));
        Console.WriteLine($"gallery: {pages.Count - failed} pages drawn into {folder}, {failed} failed");
        // A filter that matches no page also gives exit code 1, though nothing failed.
        return failed == 0 && pages.Count > 0 ? 0 : 1;
    }

    /// <summary>
    /// BoardEffectsPage becomes "board_effects", which serves as filter key, album name and log
    /// label.
    /// </summary>
    private static string NameOf(Type page) => JsonNamingPolicy.SnakeCaseLower.ConvertName(page.Name.Replace("Page", ""));

    private static bool TryDraw(Type page, string folder, int width)
    {
        var album = new Album(folder, NameOf(page), width);
        try
        {
            ((IGalleryPage)Activator.CreateInstance(page)!).Draw(album);
            Console.WriteLine($"{NameOf(page)}: {album.Count} pictures");
            return true;
        }
        catch (Exception exception)
        {
            Console.Error.WriteLine($"{NameOf(page)} failed: {exception}");
            return false;
        }
        finally
        {
            // Runs after a failure too, so the shots taken before it still reach a sheet and their
            // images are disposed of.
            album.WriteContactSheets();
        }
    }
}

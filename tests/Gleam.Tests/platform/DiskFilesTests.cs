/*
 * Appends to a log through DiskFiles in a temporary folder, checking its size bound and that a
 * deleted folder raises no error.
 */
namespace Gleam.Tests;

public sealed class DiskFilesTests
{
    [Fact]
    public void A_growing_file_stays_bounded_and_a_missing_folder_is_no_error()
    {
        using var game = GameDriver.Empty();
        var folder = Directory.CreateTempSubdirectory("gleam-");
        var files = new DiskFiles(folder.FullName, size_limit: 100);
        for (int i = 0; i < 200; i++) files.AppendLine("events.log", $"line {i}");

        Assert.EndsWith("line 199\n", files.Read("events.log"));
        // The 200 lines come to 1,690 bytes, of which the whole folder may keep 220.
        Assert.InRange(folder.GetFiles().Sum(file => file.Length), 100, 220);

        folder.Delete(recursive: true);
        files.AppendLine("events.log", "lost");
        Assert.Null(files.Read("events.log"));
    }
}

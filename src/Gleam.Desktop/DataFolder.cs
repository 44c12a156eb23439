namespace Gleam.Desktop;

/// <summary>The folder of the save and the logs, held by one copy of the game at a time.</summary>
internal sealed class DataFolder : IDisposable
{
    private readonly FileStream claim;

    public DataFolder(string? path)
    {
        Path = System.IO.Path.GetFullPath(path ?? PerUserPath());
        try
        {
            Directory.CreateDirectory(Path);
            System.IO.File.Create(File($".probe-{Environment.ProcessId}"), bufferSize: 1, FileOptions.DeleteOnClose).Dispose();
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            throw failure is IOException io && NoRoom.Caused(io) ? DiskFull() : Unwritable();
        }

        try
        {
            claim = new FileStream(File("running.lock"), FileMode.OpenOrCreate, FileAccess.Write, FileShare.None);
        }
        catch (UnauthorizedAccessException)
        {
            throw Unwritable();
        }
        catch (IOException)
        {
            // The copy that runs keeps its log there, where the player may look for why this one did not start.
            throw new CannotStartException($"Gleam is already running with the data folder {Path}.") { LogFolder = Path };
        }
    }

    public string Path { get; }

    public string File(string name) => System.IO.Path.Combine(Path, name);

    public void Dispose() => claim.Dispose();

    private CannotStartException Unwritable() => new($"The data folder {Path} cannot be written to.");

    private CannotStartException DiskFull() => new($"The disk is full, so Gleam cannot write to its data folder {Path} and does not "
        + "start. Make some room on the disk, then start Gleam again.");

    private static string PerUserPath() => System.IO.Path.Combine(
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify), "Gleam");
}

using System.Runtime.InteropServices;

namespace Gleam.Tests;

/// <summary>
/// A disk of its own for a test, small enough to fill: a memory file system, which only root may mount. Once full, every write
/// fails as on any full disk, in the kernel, and SQLite handles the failure in its own way, rolling back what it had begun.
/// </summary>
internal sealed class SmallDisk : IDisposable
{
    private const int Detach = 2;

    private readonly DirectoryInfo mountPoint = Directory.CreateTempSubdirectory("gleam-small-disk");

    /// <param name="files">How many files and folders it holds at most; by default as many as memory allows.</param>
    public SmallDisk(int megabytes = 2, int? files = null)
    {
        string size = files is { } count ? $"size={megabytes}m,nr_inodes={count}" : $"size={megabytes}m";
        if (Mount("gleam", mountPoint.FullName, "tmpfs", 0, size) != 0)
        {
            int error = Marshal.GetLastPInvokeError();
            mountPoint.Delete();
            throw new InvalidOperationException($"A small disk could not be mounted: error {error}");
        }
    }

    public static bool CanMount => OperatingSystem.IsLinux() && Environment.UserName == "root";

    public string Path => mountPoint.FullName;

    private string Filler => System.IO.Path.Combine(Path, "filler");

    /// <summary>Writes a file until the disk takes no byte more.</summary>
    public void Fill()
    {
        using var file = new FileStream(Filler, FileMode.Append, FileAccess.Write, FileShare.None, bufferSize: 0);
        foreach (int chunk in (int[])[64 * 1024, 4096, 1])
        {
            var zeros = new byte[chunk];
            try
            {
                while (true) file.Write(zeros);
            }
            catch (IOException)
            {
                // What a write took before it failed stays, after the place that the stream had come to.
                file.Seek(0, SeekOrigin.End);
            }
        }
    }

    /// <summary>
    /// Makes empty files until the disk takes no file more, as on a disk whose folders, once full, have no room for another name.
    /// </summary>
    public void FillUpNames()
    {
        try
        {
            for (int name = 0; ; name++) File.Create(System.IO.Path.Combine(Path, $"name-{name}")).Dispose();
        }
        catch (IOException)
        {
        }
    }

    public void Free() => File.Delete(Filler);

    public void Dispose()
    {
        Unmount(mountPoint.FullName, Detach);
        mountPoint.Delete(recursive: true);
    }

    [DllImport("libc", EntryPoint = "mount", SetLastError = true)]
    private static extern int Mount(string source, string target, string type, ulong flags, string data);

    [DllImport("libc", EntryPoint = "umount2", SetLastError = true)]
    private static extern int Unmount(string target, int flags);
}

/// <summary>A test that needs a <see cref="SmallDisk"/>, skipped where none can be mounted.</summary>
internal sealed class SmallDiskFactAttribute : FactAttribute
{
    public SmallDiskFactAttribute()
    {
        if (!SmallDisk.CanMount) Skip = "Only root can mount a small disk to fill";
    }
}

/// <inheritdoc cref="SmallDiskFactAttribute"/>
internal sealed class SmallDiskTheoryAttribute : TheoryAttribute
{
    public SmallDiskTheoryAttribute()
    {
        if (!SmallDisk.CanMount) Skip = "Only root can mount a small disk to fill";
    }
}

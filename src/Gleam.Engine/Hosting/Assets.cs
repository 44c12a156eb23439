namespace Gleam.Engine;

/// <summary>The "assets" folder: beside a published program, or further up in a checkout.</summary>
public static class Assets
{
    public static string Folder { get; } = Locate();

    public static string PathOf(string relativePath) => Path.Combine(Folder, relativePath);

    /// <summary>The file's bytes, or null when there is no such file.</summary>
    public static byte[]? ReadBytes(string relativePath)
    {
        string path = PathOf(relativePath);
        return File.Exists(path) ? File.ReadAllBytes(path) : null;
    }

    private static string Locate()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            string candidate = Path.Combine(folder.FullName, "assets");
            if (Directory.Exists(candidate)) return candidate;
        }
        throw new DirectoryNotFoundException($"There is no assets folder in or above {AppContext.BaseDirectory}.");
    }
}

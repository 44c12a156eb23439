using System.Runtime.InteropServices;

namespace Gleam.Desktop;

/// <summary>The C library's allocator, from which bitmaps and textures come.</summary>
public static unsafe class NativeHeap
{
    public static readonly TimeSpan TrimPeriod = TimeSpan.FromSeconds(10);

    private const int MmapThreshold = -3;
    private const int LargeBlock = 128 * 1024;

    /// <summary>
    /// Bitmaps that come and go leave holes in the GNU allocator's heap, which it hands back to the system only when asked to. This
    /// asks now and then, until it is disposed of. Null on systems that do not need it.
    /// </summary>
    public static IDisposable? KeepTrimmed()
    {
        Settle();
        return Export("malloc_trim") is { } trim
            ? new Timer(_ => ((delegate* unmanaged<nuint, int>)trim)(0), null, TrimPeriod, TrimPeriod)
            : null;
    }

    /// <summary>
    /// Has the GNU allocator give every large block, such as a bitmap, its own pages, which go back to the system as soon as it is
    /// freed; left alone, it moves that limit up as such blocks are freed, until they all lie among the small ones and leave holes.
    /// The number of its heaps cannot be bounded from here: it is fixed when the runtime's own threads first need a second one,
    /// before the program starts, and bounding it from the environment gained only a few megabytes.
    /// </summary>
    public static void Settle()
    {
        if (Export("mallopt") is not { } options) return;
        ((delegate* unmanaged<int, int, int>)options)(MmapThreshold, LargeBlock);
    }

    private static nint? Export(string name) =>
        NativeLibrary.TryLoad("libc.so.6", out nint libc) && NativeLibrary.TryGetExport(libc, name, out nint function) ? function : null;
}

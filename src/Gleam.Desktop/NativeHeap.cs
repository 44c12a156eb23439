using System.Runtime.InteropServices;

namespace Gleam.Desktop;

/// <summary>The C library's allocator, from which bitmaps and textures come.</summary>
public static unsafe class NativeHeap
{
    public static readonly TimeSpan TrimPeriod = TimeSpan.FromSeconds(10);

    private const int MmapThreshold = -3;
    private const int ArenaMax = -8;
    private const int LargeBlock = 128 * 1024;
    private const int Arenas = 2;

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
    /// It also keeps to a few heaps instead of one for each thread that has ever drawn or read a picture. Best called first thing.
    /// </summary>
    public static void Settle()
    {
        if (Export("mallopt") is not { } options) return;
        var set = (delegate* unmanaged<int, int, int>)options;
        set(MmapThreshold, LargeBlock);
        set(ArenaMax, Arenas);
    }

    private static nint? Export(string name) =>
        NativeLibrary.TryLoad("libc.so.6", out nint libc) && NativeLibrary.TryGetExport(libc, name, out nint function) ? function : null;
}

using System.Runtime.InteropServices;

namespace Gleam.Desktop;

/// <summary>The C library's allocator, from which bitmaps and textures come.</summary>
public static unsafe class NativeHeap
{
    public static readonly TimeSpan TrimPeriod = TimeSpan.FromSeconds(10);

    /// <summary>
    /// Bitmaps that come and go leave holes in the GNU allocator's heap, which it hands back to the system only when asked to. This
    /// asks now and then, until it is disposed of. Null on systems that do not need it.
    /// </summary>
    public static IDisposable? KeepTrimmed() =>
        NativeLibrary.TryLoad("libc.so.6", out nint libc) && NativeLibrary.TryGetExport(libc, "malloc_trim", out nint trim)
            ? new Timer(_ => ((delegate* unmanaged<nuint, int>)trim)(0), null, TrimPeriod, TrimPeriod)
            : null;
}

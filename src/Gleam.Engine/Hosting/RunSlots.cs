/*
 * Holds one run's RunLocal values, each in a box at a slot number that Reserve hands out
 * process-wide.
 */
using System.Runtime.CompilerServices;

namespace Gleam.Engine;

/// <summary>A run's values of all the <see cref="RunLocal{T}"/>s.</summary>
internal sealed class RunSlots
{
    private static int reserved;

    private object?[] boxes = new object?[256];

    public static int Reserve() => Interlocked.Increment(ref reserved);

    public ref T Get<T>(int slot, Func<T>? create)
    {
        // The cast is unchecked: a slot must be read with the T it was created with.
        if (slot < boxes.Length && boxes[slot] is { } box) return ref Unsafe.As<StrongBox<T>>(box).Value!;

        var created = new StrongBox<T>(create is null ? default! : create());
        // Growing moves only the boxes' references, so refs returned earlier stay valid.
        if (slot >= boxes.Length) Array.Resize(ref boxes, slot * 2);
        boxes[slot] = created;
        return ref created.Value!;
    }
}

namespace Gleam.Engine;

/// <summary>The current run's one object of a type, or null while there is none.</summary>
public static class Singleton<T> where T : class
{
    private static readonly RunLocal<T?> Slot = new();

    public static ref T? Instance => ref Slot.Value;
}

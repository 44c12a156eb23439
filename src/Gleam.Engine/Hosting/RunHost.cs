namespace Gleam.Engine;

/// <summary>Everything outside a run. The defaults keep it in memory, silent and offline.</summary>
public sealed record RunHost
{
    public int Seed { get; init; }

    /// <summary>The wall clock, which may jump. Frames are counted by <see cref="Time"/>.</summary>
    public TimeProvider Clock { get; init; } = TimeProvider.System;

    public IKeyValueStore Store { get; init; } = new MemoryStore();

    public IHttpTransport Http { get; init; } = new OfflineTransport();

    public IAudioSink Audio { get; init; } = new SilentSink();

    public IShell Shell { get; init; } = new MemoryShell();

    public ILogSink Log { get; init; } = new MemoryLog();

    /// <summary>Services that only the game knows, reached through <see cref="Run.Service{T}"/>.</summary>
    public ServiceSet Services { get; init; } = new();
}

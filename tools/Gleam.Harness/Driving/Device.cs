namespace Gleam.Harness;

/// <summary>A pretend computer: all that outlasts one run of the game on it.</summary>
public sealed class Device
{
    public int Seed { get; init; } = 1;

    public ManualClock Clock { get; init; } = new(ManualClock.DefaultStart);

    public MemoryStore Store { get; init; } = new();

    public IHttpTransport Network { get; init; } = new OfflineTransport();

    public MemoryShell Shell { get; } = new();

    public ServiceSet Services { get; init; } = new();
}

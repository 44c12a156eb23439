namespace Gleam.Tests;

/// <summary>A store without a dialog, which can sell the wrong product or keep the game waiting.</summary>
internal sealed class ScriptedStore : IStore
{
    /// <summary>What it answers in place of the product asked for.</summary>
    public string? Sells { get; set; }

    public bool NeverAnswers { get; init; }

    public Device NewDevice() => new() { Services = new ServiceSet().Set(new PlatformServices(new MemoryFiles()) { Store = this }) };

    public void Buy(string product_id, Action<string> done)
    {
        if (!NeverAnswers) done(Sells ?? product_id);
    }
}

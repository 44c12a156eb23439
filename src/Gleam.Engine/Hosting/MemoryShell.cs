namespace Gleam.Engine;

/// <summary>A shell that only remembers what was asked of it.</summary>
public sealed class MemoryShell : IShell
{
    public string Clipboard { get; set; } = "";

    public List<Uri> Opened { get; } = [];

    public bool KeepsAwake { get; private set; }

    public void OpenUrl(Uri address) => Opened.Add(address);

    public void KeepAwake() => KeepsAwake = true;
}

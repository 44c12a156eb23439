namespace Gleam.Engine;

/// <summary>The desktop around the window.</summary>
public interface IShell
{
    string Clipboard { get; set; }

    /// <summary>Opens an http or https address in the browser.</summary>
    void OpenUrl(Uri address);

    /// <summary>Keeps the screen from dimming, locking or sleeping for as long as the game runs.</summary>
    void KeepAwake();
}

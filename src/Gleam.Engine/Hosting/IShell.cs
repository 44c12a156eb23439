namespace Gleam.Engine;

/// <summary>The desktop around the window.</summary>
public interface IShell
{
    string Clipboard { get; set; }

    /// <summary>Opens an http or https address in the browser.</summary>
    void OpenUrl(Uri address);
}

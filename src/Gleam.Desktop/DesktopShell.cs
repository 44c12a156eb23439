using static SDL.SDL3;

namespace Gleam.Desktop;

/// <summary>The desktop's clipboard and browser.</summary>
internal sealed class DesktopShell : IShell
{
    public string Clipboard
    {
        get => SDL_GetClipboardText() ?? "";
        set => SDL_SetClipboardText(value);
    }

    public void OpenUrl(Uri address)
    {
        // Any other scheme could have the desktop run a file.
        if (address is not { IsAbsoluteUri: true, Scheme: "http" or "https" } || !SDL_OpenURL(address.AbsoluteUri))
            Log.Warning($"Could not open {address}");
    }

    public void KeepAwake()
    {
        // A player who only watches, as during a long animation, touches no key for minutes.
        if (!SDL_DisableScreenSaver()) Log.Warning($"The screen may still sleep: {SDL_GetError()}");
    }
}

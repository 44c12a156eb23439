using static SDL.SDL3;

namespace Gleam.Desktop;

/// <summary>A message box of the desktop's own, which needs no window of the game's and no start of SDL.</summary>
internal static unsafe class ErrorBox
{
    /// <summary>Returns when the player closes the box, or at once where there is no desktop to show it on.</summary>
    public static void Show(string title, string text)
    {
        if (!HasDesktop()) return;

        // Should it fail, the terminal and the log have the text already; a refusal comes before anything else needs SDL.
        try
        {
            SDL_ShowSimpleMessageBox(SDL.SDL_MessageBoxFlags.SDL_MESSAGEBOX_ERROR, title, text, null);
        }
        catch (Exception failure) when (failure is DllNotFoundException or EntryPointNotFoundException)
        {
        }
    }

    // A run on a server or in a test must never wait on a box that nobody can see or close.
    private static bool HasDesktop()
    {
        if (Environment.GetEnvironmentVariable("SDL_VIDEO_DRIVER") is "offscreen" or "dummy") return false;
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return true;
        return !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
            || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));
    }
}

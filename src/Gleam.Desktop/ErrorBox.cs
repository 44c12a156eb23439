using static SDL.SDL3;

namespace Gleam.Desktop;

/// <summary>A message box of the desktop's own, which needs no window of the game's and no start of SDL.</summary>
internal static unsafe class ErrorBox
{
    /// <summary>About as wide as a box that fits on the smallest screen that the game's window fits on.</summary>
    internal const int LineLength = 72;

    /// <summary>Returns when the player closes the box, or at once where there is no desktop to show it on.</summary>
    public static void Show(string title, string text)
    {
        if (!HasDesktop()) return;

        // Should it fail, the terminal and the log have the text already; a refusal comes before anything else needs SDL.
        try
        {
            SDL_ShowSimpleMessageBox(SDL.SDL_MessageBoxFlags.SDL_MESSAGEBOX_ERROR, title, Wrap(text), null);
        }
        catch (Exception failure) when (failure is DllNotFoundException or EntryPointNotFoundException)
        {
        }
    }

    /// <summary>
    /// Asks the player to choose between two answers, and returns whether they chose <paramref name="yes"/>, which Enter chooses;
    /// Escape or closing the box chooses <paramref name="no"/>. Where there is no desktop to ask on, the answer is no.
    /// </summary>
    public static bool Ask(string title, string text, string yes, string no)
    {
        if (!HasDesktop()) return false;
        const int Yes = 1, No = 0;
        fixed (byte* titleText = Utf8(title), message = Utf8(Wrap(text)), yesText = Utf8(yes), noText = Utf8(no))
        {
            var buttons = stackalloc SDL.SDL_MessageBoxButtonData[]
            {
                new() { flags = SDL.SDL_MessageBoxButtonFlags.SDL_MESSAGEBOX_BUTTON_ESCAPEKEY_DEFAULT, buttonID = No, text = noText },
                new() { flags = SDL.SDL_MessageBoxButtonFlags.SDL_MESSAGEBOX_BUTTON_RETURNKEY_DEFAULT, buttonID = Yes, text = yesText },
            };
            var box = new SDL.SDL_MessageBoxData
            {
                flags = SDL.SDL_MessageBoxFlags.SDL_MESSAGEBOX_WARNING | SDL.SDL_MessageBoxFlags.SDL_MESSAGEBOX_BUTTONS_LEFT_TO_RIGHT,
                title = titleText,
                message = message,
                numbuttons = 2,
                buttons = buttons,
            };
            try
            {
                int chosen = No;
                return SDL_ShowMessageBox(&box, &chosen) && chosen == Yes;
            }
            catch (Exception failure) when (failure is DllNotFoundException or EntryPointNotFoundException)
            {
                return false;
            }
        }
    }

    private static byte[] Utf8(string text) => System.Text.Encoding.UTF8.GetBytes(text + "\0");

    // A run on a server or in a test must never wait on a box that nobody can see or close.
    private static bool HasDesktop()
    {
        if (Environment.GetEnvironmentVariable("SDL_VIDEO_DRIVER") is "offscreen" or "dummy") return false;
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return true;
        return !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
            || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));
    }

    /// <summary>
    /// The box of some desktops breaks lines only where the text does, and grows as wide as its longest line, past the screen's edge
    /// for a reason that names a path and SQLite's message. A word longer than a line, as a long path, is broken after one of its
    /// folders, or where the line ends if a folder's name is longer than that.
    /// </summary>
    internal static string Wrap(string text)
    {
        var wrapped = new System.Text.StringBuilder();
        foreach (string paragraph in text.Split('\n'))
        {
            if (wrapped.Length > 0) wrapped.Append('\n');
            int lineLength = 0;
            foreach (string word in paragraph.Split(' ', StringSplitOptions.RemoveEmptyEntries).SelectMany(Pieces))
            {
                if (lineLength > 0 && lineLength + 1 + word.Length > LineLength)
                {
                    wrapped.Append('\n');
                    lineLength = 0;
                }
                else if (lineLength > 0)
                {
                    wrapped.Append(' ');
                    lineLength++;
                }
                wrapped.Append(word);
                lineLength += word.Length;
            }
        }
        return wrapped.ToString();
    }

    /// <summary>
    /// The word in pieces that each fit on a line. Each piece is as long as it can be, so no two of them fit on one line together,
    /// and they are never joined by a blank.
    /// </summary>
    private static IEnumerable<string> Pieces(string word)
    {
        while (word.Length > LineLength)
        {
            int cut = word.LastIndexOfAny(['/', '\\'], LineLength - 1) + 1;
            if (cut == 0) cut = LineLength;
            yield return word[..cut];
            word = word[cut..];
        }
        yield return word;
    }
}

/*
 * Empties SDL's event queue and turns what it finds into calls on the run: pointer, key and text
 * input, focus, pause and quit. Pump takes the events one by one through Handle, which passes left
 * button and key events on to their own methods and drops what no case matches. Once the queue is
 * empty, Pump switches SDL's text input to what the run wants. The last pointer position and the
 * minimised state carry over from one event to the next.
 */
using SDL;
using static SDL.SDL3;

namespace Gleam.Desktop;

/// <summary>Hands the window's events to a run.</summary>
internal sealed unsafe class EventPump
{
    private static readonly Dictionary<SDL_Keycode, Key> PlainKeys = new()
    {
        [SDL_Keycode.SDLK_ESCAPE] = Key.Escape,
        [SDL_Keycode.SDLK_Q] = Key.Q,
        [SDL_Keycode.SDLK_RETURN] = Key.Enter,
        [SDL_Keycode.SDLK_KP_ENTER] = Key.Enter,
        [SDL_Keycode.SDLK_BACKSPACE] = Key.Backspace,
        [SDL_Keycode.SDLK_DELETE] = Key.Delete,
        [SDL_Keycode.SDLK_LEFT] = Key.Left,
        [SDL_Keycode.SDLK_RIGHT] = Key.Right,
        [SDL_Keycode.SDLK_HOME] = Key.Home,
        [SDL_Keycode.SDLK_END] = Key.End,
    };

    /// <summary>
    /// Looked up instead of PlainKeys while Ctrl or the GUI key is held, so Ctrl+V strikes Paste,
    /// and Ctrl+Q or Ctrl+Left strikes nothing.
    /// </summary>
    private static readonly Dictionary<SDL_Keycode, Key> Shortcuts = new()
    {
        [SDL_Keycode.SDLK_A] = Key.SelectAll,
        [SDL_Keycode.SDLK_C] = Key.Copy,
        [SDL_Keycode.SDLK_X] = Key.Cut,
        [SDL_Keycode.SDLK_V] = Key.Paste,
    };

    /// <summary>
    /// May be null only while the run never wants text, as Pump needs its handle to start text
    /// input.
    /// </summary>
    private readonly GameWindow? window;
    private readonly Run run;
    private readonly Func<float, float, Vector2> toScreen;
    /// <summary>
    /// In the view's screen units. Kept because the loss of focus brings no position of its own,
    /// yet Cancel takes one.
    /// </summary>
    private Vector2 pointer;
    private bool deliversText;

    public EventPump(GameWindow window, Run run)
        : this(window, run, window.ToScreen)
    {
        ButtonEchoes.Watch(window);
    }

    /// <param name="toScreen">From the window's points, as its events give them, to the view's screen units.</param>
    internal EventPump(GameWindow? window, Run run, Func<float, float, Vector2> toScreen) =>
        (this.window, this.run, this.toScreen) = (window, run, toScreen);

    public bool IsMinimised { get; private set; }

    public void Pump()
    {
        SDL_Event next;
        while (SDL_PollEvent(&next)) Handle(next);

        // Compared after the events, which may have changed what the run wants, and acted on only
        // when it differs from the last call.
        if (deliversText == run.Input.WantsText) return;
        deliversText = run.Input.WantsText;
        if (deliversText) SDL_StartTextInput(window!.Handle);
        else SDL_StopTextInput(window!.Handle);
    }

    private void Handle(in SDL_Event e)
    {
        switch (e.Type)
        {
            case SDL_EventType.SDL_EVENT_QUIT or SDL_EventType.SDL_EVENT_WINDOW_CLOSE_REQUESTED:
                run.RequestQuit();
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_MOTION:
                run.Input.Move(pointer = toScreen(e.motion.x, e.motion.y));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN or SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP
                when e.button.Button == SDLButton.SDL_BUTTON_LEFT:
                HandleButton(e.button);
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_WHEEL:
                run.Input.Scroll(e.wheel.y);
                break;
            case SDL_EventType.SDL_EVENT_KEY_DOWN:
                HandleKey(e.key);
                break;
            case SDL_EventType.SDL_EVENT_TEXT_INPUT:
                run.Input.Strike(new KeyStroke(null, e.text.GetText() ?? ""));
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_FOCUS_LOST:
                run.Input.Cancel(pointer);
                run.SetFocused(false);
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_FOCUS_GAINED:
                run.SetFocused(true);
                break;
            // The guards let only a real change through, so flipping is enough: minimising gives
            // true, restoring then false, and maximising a window that is already shown matches
            // neither label.
            case SDL_EventType.SDL_EVENT_WINDOW_MINIMIZED when !IsMinimised:
            case SDL_EventType.SDL_EVENT_WINDOW_RESTORED or SDL_EventType.SDL_EVENT_WINDOW_MAXIMIZED when IsMinimised:
                // A phone silences a game that goes to the background; a desktop leaves that to the game.
                run.Host.Audio.IsHeld = IsMinimised = !IsMinimised;
                run.SetPaused(IsMinimised);
                break;
        }
    }

    private void HandleButton(in SDL_MouseButtonEvent button)
    {
        pointer = toScreen(button.x, button.y);
        // A release counts anywhere, so that a press dragged out of the view still ends; a press
        // on the letterbox is dropped.
        if (!button.down) run.Input.Release(pointer);
        else if (new Rect(Vector2.Zero, View.Size).Contains(pointer)) run.Input.Press(pointer);
    }

    private void HandleKey(in SDL_KeyboardEvent key)
    {
        bool isShortcut = (key.mod & (SDL_Keymod.SDL_KMOD_CTRL | SDL_Keymod.SDL_KMOD_GUI)) != 0;
        if ((isShortcut ? Shortcuts : PlainKeys).TryGetValue(key.key, out var known))
            run.Input.Strike(new KeyStroke(known, Shift: (key.mod & SDL_Keymod.SDL_KMOD_SHIFT) != 0, IsRepeat: key.repeat));
    }
}

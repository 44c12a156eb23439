using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Gleam.Desktop;

/// <summary>
/// On X, keeps one press or release of a mouse button from becoming two button events. X reports each press and release twice, once
/// for the mouse that made it and once for the pointer that the mouse drives, and SDL makes an event of either unless the button is
/// already in that state. A window manager that takes the button to focus the window it lands on holds the pointer's reports back
/// until it lets the press through, so that a press and a release that come at once reach SDL as the mouse's press and release and
/// then the pointer's: one quick click becomes two, and a toggle or a tab that it clicks turns back at once. Both reports of one
/// happening bear the same time of the server's clock, which no second press of the same button can share; by it the second one is
/// known and dropped.
/// </summary>
internal static unsafe class ButtonEchoes
{
    /// <summary>The type of an X event that an extension describes.</summary>
    internal const int ExtensionEvent = 35;

    internal const int DevicePress = 4;
    internal const int DeviceRelease = 5;

    private static readonly Lock Gate = new();
    private static int inputExtension = -1;

    /// <summary>The button report that SDL is turning into events, if the X event at hand is one.</summary>
    private static Report? atHand;

    private static Report? lastPress;
    private static Report? lastRelease;

    /// <summary>Starts dropping the echoes, if the window is on X.</summary>
    public static void Watch(GameWindow window)
    {
        nint display = SDL_GetPointerProperty(SDL_GetWindowProperties(window.Handle), SDL_PROP_WINDOW_X11_DISPLAY_POINTER, 0);
        if (display != 0 && InputExtensionOf(display) is { } extension) Watch(extension);
    }

    /// <param name="extension">The number by which the X server names its input extension in the events that it describes.</param>
    internal static void Watch(int extension)
    {
        lock (Gate) (inputExtension, atHand, lastPress, lastRelease) = (extension, null, null, null);
        SDL_SetX11EventHook(&OnXEvent, 0);
        SDL_SetEventFilter(&Passes, 0);
    }

    /// <summary>Called by SDL with each X event, before SDL turns it into its own.</summary>
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    internal static SDLBool OnXEvent(nint userdata, nint xevent)
    {
        var cookie = (EventCookie*)xevent;
        Report? report = null;
        lock (Gate)
        {
            if (cookie->Head.Type == ExtensionEvent && cookie->Head.Extension == inputExtension && cookie->Data != 0
                && cookie->Head.Kind is DevicePress or DeviceRelease)
            {
                var device = (DeviceEvent*)cookie->Data;
                report = new Report(cookie->Head.Kind == DevicePress, device->Button, device->Time);
            }
            atHand = report;
        }
        return true;
    }

    /// <summary>Called by SDL with each of its events before it queues it; a button event made from an echo does not pass.</summary>
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static SDLBool Passes(nint userdata, SDL_Event* e)
    {
        if (e->Type is not (SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN or SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP)) return true;
        lock (Gate)
        {
            if (atHand is not { } report || report.IsPress != e->button.down) return true;
            ref var last = ref report.IsPress ? ref lastPress : ref lastRelease;
            if (last == report) return false;
            last = report;
            return true;
        }
    }

    private static int? InputExtensionOf(nint display)
    {
        if (!NativeLibrary.TryLoad("libX11.so.6", out nint x11) || !NativeLibrary.TryGetExport(x11, "XQueryExtension", out nint query))
            return null;
        int code, firstEvent, firstError;
        fixed (byte* name = "XInputExtension\0"u8)
        {
            var isThere = ((delegate* unmanaged<nint, byte*, int*, int*, int*, int>)query)(display, name, &code, &firstEvent, &firstError);
            return isThere != 0 ? code : null;
        }
    }

    private readonly record struct Report(bool IsPress, int Button, nuint Time);

    /// <summary>What every X event that an extension describes begins with.</summary>
    [StructLayout(LayoutKind.Sequential)]
    internal struct ExtensionHead
    {
        public int Type;
        public nuint Serial;
        public int SendEvent;
        public nint Display;
        public int Extension;
        public int Kind;
    }

    /// <summary>The head of an X event that an extension describes, with its body once it has been fetched.</summary>
    [StructLayout(LayoutKind.Sequential)]
    internal struct EventCookie
    {
        public ExtensionHead Head;
        public uint Cookie;
        public nint Data;
    }

    /// <summary>The head of the input extension's report of a device's button, up to the fields that are read here.</summary>
    [StructLayout(LayoutKind.Sequential)]
    internal struct DeviceEvent
    {
        public ExtensionHead Head;

        /// <summary>The server's clock, in milliseconds.</summary>
        public nuint Time;

        public int Device;
        public int Source;

        public int Button;
    }
}

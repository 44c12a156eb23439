using Gleam.Desktop;
using SDL;
using static Gleam.Harness.MapDriving;
using static Gleam.Tests.Table;
using static SDL.SDL3;

namespace Gleam.Tests;

/// <summary>
/// Clicks as X reports them to SDL, through the window's own handling of them, on each kind of widget that answers the pointer.
/// </summary>
[Collection(SdlEventQueue.Name)]
public sealed unsafe class WindowClickTests
{
    /// <summary>The number by which this imagined server names its input extension.</summary>
    private const int InputExtension = 131;

    /// <summary>X reports each press and release for the mouse that made it and again for the pointer that the mouse drives.</summary>
    private const int Mouse = 4, Pointer = 2;

    public enum Way
    {
        /// <summary>Press and release at once, with no window manager: the pointer's reports follow the mouse's one by one.</summary>
        Quick,

        /// <summary>Press and release at once, under a window manager that takes the button to focus on a click.</summary>
        QuickUnderWindowManager,

        HeldUnderWindowManager,

        /// <summary>Two quick clicks a moment apart, read in one go, as after a frame that took long.</summary>
        TwiceUnderWindowManager,

        /// <summary>A press that moves off before its release.</summary>
        DragUnderWindowManager,
    }

    /// <param name="Open">Brings a new game to where the widget can be clicked.</param>
    /// <param name="Answers">How often the widget has answered a click since <paramref name="Open"/>; by default, how often the
    /// engine has clicked the target under the point.</param>
    /// <param name="HasAnswered">What the game shows once the widget has answered one click.</param>
    /// <param name="Stays">Whether the widget is still under the pointer once it has answered, for a second click.</param>
    /// <param name="AnswersPress">Whether the press itself is the widget's click, so that a drag from it is one.</param>
    private sealed record Widget(
        Func<GameDriver> Open,
        Func<GameDriver, Vector2> Locate,
        Func<GameDriver, bool> HasAnswered,
        Func<Func<int>>? Answers = null,
        bool Stays = false,
        bool AnswersPress = false);

    private static readonly Dictionary<string, Widget> Widgets = new()
    {
        ["a bottom tab"] = new(() => OnMap(), game => game.WaitForTarget("top_players_btn"),
            _ => Hud.selected_bottom_button_id == LevelMapHud.TAB_TOP_PLAYERS, Stays: true),
        ["a toggle in the settings"] = new(
            () => OnMap("settings_button"), game => game.WaitForTarget("game_settings_panel/music_button"), _ => Audio.Get().MuteM,
            Stays: true),
        ["a button"] = new(() => OnMap(), game => game.WaitForTarget("play_button"), _ => PanelBase.current[PanelBase.POPUPS] is LevelStartPanel),
        ["a level on the scrolled road"] = new(() => OnMap(), _ => Camera.WorldToScreen(LevelMapScroller.GetLevelButtonWorldPosition(13)),
            _ => PanelBase.current[PanelBase.POPUPS] is LevelStartPanel, OpenedStartPanels),
        ["an item in a scrolled list"] = new(
            () => OnMap("shop_btn"), game => game.WaitForTarget("bundle1/buy_button"), game => game.IsShown("store_confirm_button")),
        ["a button in a dialog"] = new(
            () => OnMap("settings_button", "exit_game_button"), game => game.WaitForTarget("exit_game_verify/no_button"),
            game => !game.IsShown("exit_game_verify")),
        ["a ball"] = new(
            () => Unwinnable().Row(Red, 3, -3, 3).Row(Blue, 3, -3, 3 + Pitch).Open(), _ => Camera.WorldToScreen(At(-2, 3)),
            _ => Balls(Red) == 0, () =>
            {
                int moves = Controller.MovesLeft;
                return () => moves - Controller.MovesLeft;
            }, AnswersPress: true),
    };

    public static TheoryData<string, Way> Cases()
    {
        var cases = new TheoryData<string, Way>();
        foreach (string widget in Widgets.Keys)
        {
            var (stays, answersPress) = (Widgets[widget].Stays, Widgets[widget].AnswersPress);
            foreach (var way in Enum.GetValues<Way>())
            {
                if ((way != Way.TwiceUnderWindowManager || stays) && (way != Way.DragUnderWindowManager || !answersPress)) cases.Add(widget, way);
            }
        }
        return cases;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_widget_answers_each_click_once_however_short_its_press_and_never_a_drag(string widget, Way way)
    {
        var kind = Widgets[widget];
        using var game = kind.Open();
        var point = kind.Locate(game);
        var count = kind.Answers?.Invoke() ?? CountClicks(HitTest.At(point));

        Deliver(game, Reports(way, point));
        game.Wait(1);

        int expected = way switch { Way.DragUnderWindowManager => 0, Way.TwiceUnderWindowManager => 2, _ => 1 };
        Assert.Equal(expected, count());
        if (way != Way.TwiceUnderWindowManager) Assert.Equal(expected == 1, kind.HasAnswered(game));
    }

    /// <summary>The level's start panel, once or not at all, as a popup cannot open twice.</summary>
    private static Func<int> OpenedStartPanels() => () => PanelBase.current[PanelBase.POPUPS] is LevelStartPanel ? 1 : 0;

    private static Func<int> CountClicks(PointerTarget? target)
    {
        int clicks = 0;
        Assert.IsAssignableFrom<Button>(target).Clicked += () => clicks++;
        return () => clicks;
    }

    /// <summary>On the map at level 13, having clicked those on the way.</summary>
    private static GameDriver OnMap(params string[] clicked)
    {
        var game = StartOnMap(12);
        foreach (string name in clicked) game.Click(name);
        return game;
    }

    /// <summary>What X reports of a click in that way, at the server's time in milliseconds.</summary>
    private static IEnumerable<Report> Reports(Way way, Vector2 at)
    {
        var away = at + new Vector2(0, 300);
        return way switch
        {
            Way.Quick => [new(Mouse, true, 1000, at), new(Pointer, true, 1000, at), new(Mouse, false, 1000, at), new(Pointer, false, 1000, at)],
            Way.QuickUnderWindowManager => QuickUnderWindowManager(1000, at),
            Way.HeldUnderWindowManager =>
                [new(Mouse, true, 1000, at), new(Pointer, true, 1000, at), new(Mouse, false, 1080, at), new(Pointer, false, 1080, at)],
            Way.TwiceUnderWindowManager => [.. QuickUnderWindowManager(1000, at), .. QuickUnderWindowManager(1150, at)],
            _ =>
            [
                new(Mouse, true, 1000, at), new(Pointer, true, 1000, at),
                .. Enumerable.Range(1, 10).Select(step => Report.Motion(Vector2.Lerp(at, away, step / 10f))),
                new(Mouse, false, 1300, away), new(Pointer, false, 1300, away),
            ],
        };
    }

    /// <summary>The window manager holds the pointer's reports back until it has let the press through, after the release.</summary>
    private static Report[] QuickUnderWindowManager(uint time, Vector2 at) =>
        [new(Mouse, true, time, at), new(Mouse, false, time, at), new(Pointer, true, time, at), new(Pointer, false, time, at)];

    /// <summary>
    /// Does what SDL does with each report, as the window's event pump reads them all in one go: it shows the report to the window's
    /// hook, and makes an event of it if it changes the button's state.
    /// </summary>
    private static void Deliver(GameDriver game, IEnumerable<Report> reports)
    {
        Assert.True(SDL_Init(SDL_InitFlags.SDL_INIT_EVENTS), SDL_GetError());
        ButtonEchoes.Watch(InputExtension);
        var pump = new EventPump(null, game.Run, (x, y) => new Vector2(x, y));
        bool isDown = false;
        foreach (var report in reports)
        {
            var happening = new SDL_Event();
            if (report.Device is null)
            {
                happening.motion = new SDL_MouseMotionEvent { type = SDL_EventType.SDL_EVENT_MOUSE_MOTION, x = report.At.X, y = report.At.Y };
            }
            else
            {
                var head = new ButtonEchoes.ExtensionHead
                {
                    Type = ButtonEchoes.ExtensionEvent,
                    Extension = InputExtension,
                    Kind = report.IsPress ? ButtonEchoes.DevicePress : ButtonEchoes.DeviceRelease,
                };
                var body = new ButtonEchoes.DeviceEvent
                {
                    Head = head,
                    Time = report.Time,
                    Device = report.Device.Value,
                    Source = Mouse,
                    Button = 1,
                };
                var cookie = new ButtonEchoes.EventCookie
                {
                    Head = head,
                    Data = (nint)(&body),
                };
                ((delegate* unmanaged[Cdecl]<nint, nint, SDLBool>)&ButtonEchoes.OnXEvent)(0, (nint)(&cookie));
                if (report.IsPress == isDown) continue;
                isDown = report.IsPress;
                happening.button = new SDL_MouseButtonEvent
                {
                    type = isDown ? SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN : SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP,
                    button = (byte)SDLButton.SDL_BUTTON_LEFT,
                    down = isDown,
                    x = report.At.X,
                    y = report.At.Y,
                };
            }
            SDL_PushEvent(&happening);
        }
        pump.Pump();
    }

    private readonly record struct Report(int? Device, bool IsPress, uint Time, Vector2 At)
    {
        public static Report Motion(Vector2 at) => new(null, false, 0, at);
    }
}

/// <summary>Tests that fill SDL's one event queue and empty it run one at a time.</summary>
[CollectionDefinition(Name)]
public sealed class SdlEventQueue
{
    public const string Name = "SDL's event queue";
}

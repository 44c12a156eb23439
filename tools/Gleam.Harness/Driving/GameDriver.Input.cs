namespace Gleam.Harness;

public sealed partial class GameDriver
{
    private const float SettledDistance = 3;

    /// <summary>
    /// Clicks the target with that name through real hit-testing, once it is uncovered and has stopped moving. "a/b" is a b somewhere
    /// below an a. It fails if that does not come to pass in time.
    /// </summary>
    public void Click(string name, float seconds = 10) => Tap(WaitForTarget(name, seconds));

    public void Click(Node node, float seconds = 10) => Tap(WaitForPoint(() => ClickPoint(node), node.Path, seconds));

    /// <summary>Two clicks on one spot, as fast as a mouse can.</summary>
    public void DoubleClick(string name)
    {
        var point = WaitForTarget(name);
        Tap(point);
        Tap(point);
    }

    /// <summary>Waits as <see cref="Click(string, float)"/> does, and answers the screen point to click.</summary>
    public Vector2 WaitForTarget(string name, float seconds = 10) => WaitForPoint(() => ClickPoint(name), name, seconds);

    public bool CanClick(string name) => ClickPoint(name) is not null;

    /// <summary>Clicks the target if the pointer can reach it this very moment, for a driver that takes things as they come.</summary>
    public bool TryClick(string name)
    {
        if (ClickPoint(name) is not { } point) return false;
        Tap(point);
        return true;
    }

    /// <summary>A press and a release at a screen point, whatever is there. It takes two frames.</summary>
    public void Tap(Vector2 screen)
    {
        Run.Input.Press(screen);
        Run.Input.Release(screen);
        Step(2);
    }

    public void TapWorld(Vector2 world)
    {
        Use();
        Tap(Camera.WorldToScreen(world));
    }

    /// <summary>Drags between two screen points.</summary>
    public void Drag(Vector2 from, Vector2 to, int frames = 12)
    {
        Run.Input.Press(from);
        Step();
        for (int i = 1; i <= frames; i++)
        {
            Run.Input.Move(Vector2.Lerp(from, to, (float)i / frames));
            Step();
        }
        Run.Input.Release(to);
        Step();
    }

    /// <summary>Turns the wheel over a screen point; positive notches are away from the player.</summary>
    public void Scroll(Vector2 screen, float notches)
    {
        Run.Input.Move(screen);
        Run.Input.Scroll(notches);
        Step();
    }

    public void Type(string text)
    {
        Run.Input.Strike(new KeyStroke(null, text));

        // A keyboard sends the key as well as its letter, and this one is also a back key.
        if (text.Contains('q', StringComparison.OrdinalIgnoreCase)) Run.Input.Strike(new KeyStroke(Key.Q));
        Step();
    }

    public void PressKey(Key key, bool shift = false)
    {
        Run.Input.Strike(new KeyStroke(key, Shift: shift));
        Step();
    }

    public void Back() => PressKey(Key.Escape);

    private Vector2? ClickPoint(string name) => FindAll(name).Select(ClickPoint).FirstOrDefault(point => point is not null);

    private static Vector2? ClickPoint(Node node)
    {
        foreach (var target in node.GetAllInChildren<PointerTarget>(includeInactive: false))
        {
            if (IsHeld(target.Node)) continue;
            var rect = HitTest.VisibleRect(target.Node);
            if (target is not ClickBlocker && rect is { Width: > 0, Height: > 0 } && HitTest.At(rect.Center) == target) return rect.Center;
        }
        return null;
    }

    /// <summary>A popup does not answer while it comes or goes.</summary>
    private static bool IsHeld(Node? node) =>
        node is not null && (node.Find<Group>() is { Enabled: true, Interactable: false } || IsHeld(node.Parent));

    private Vector2 WaitForPoint(Func<Vector2?> locate, string name, float seconds)
    {
        Use();
        Vector2? point = locate();
        for (int frame = 0, calmFrames = 0; frame < seconds * Time.FramesPerSecond; frame++)
        {
            Step();
            var next = locate();
            calmFrames = next is { } now && point is { } before && Vector2.Distance(now, before) < SettledDistance ? calmFrames + 1 : 0;
            if (calmFrames == 3) return next!.Value;
            point = next;
        }
        var shown = Find(name);
        throw Failure(shown is null
            ? $"Cannot click {name}: nothing of that name is shown."
            : $"Cannot click {shown.Path}: the pointer meets {HitTest.At(Camera.WorldToScreen(shown.WorldRect.Center))?.Node.Path ?? "nothing"}.");
    }
}

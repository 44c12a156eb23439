namespace Gleam.Game;

/// <summary>The pointing hand of hints and tutorials. A new request cancels the gesture that is running.</summary>
public sealed class FingerAnim : Component
{
    const float TAP_AT = 0.6f;
    const float TAP_LENGTH = 1.3f;
    const float MOVE_SPEED = 10;
    const float DRAG_SPEED = 5;
    const float GRIP_PAUSE = 0.1f;
    const float DRAG_REPEAT_PAUSE = 1;

    static readonly Vector2 drag_entry = new(4.5f, -6);

    Action? on_finish;
    Node? target_tran;

    /// <summary>A hand for the world, with its fingertip on the node. While it is active, it taps by itself.</summary>
    public static Node Create(int sorting_order = DrawOrders.CELEBRATION) => FingerLayout.Build(sorting_order, TAP_LENGTH, TAP_AT);

    /// <summary>Taps on a node and follows it. <paramref name="on_finish"/> runs once, at the moment of the first tap.</summary>
    public void ShowClick(Node target, bool loop, Action? on_finish)
    {
        ShowClick(target.Position, loop, on_finish);
        target_tran = target;
    }

    public void ShowClick(Vector2 target, bool loop, Action? on_finish) =>
        ShowClickLocalPosition(Node.Parent?.ToLocal(target) ?? target, loop, on_finish);

    public void ShowClickLocalPosition(Vector2 target, bool loop, Action? on_finish)
    {
        Restart(target, on_finish);
        Node.StartRoutine(Tap(loop));
    }

    /// <summary>Drags between two points of the parent's space.</summary>
    public void ShowDrag(Vector2 target_a, Vector2 target_b, bool loop)
    {
        Restart(drag_entry, null);
        Node.Get<Animator>().Pose(FingerLayout.CLIP, TAP_AT / TAP_LENGTH);
        Node.StartRoutine(Drag(target_a, target_b, loop));
    }

    public override void Step()
    {
        if (target_tran is { IsDestroyed: false }) Node.Position = target_tran.Position;
    }

    /// <summary>Switching the hand off ends its routine, and switching it on starts its clip again.</summary>
    void Restart(Vector2 local_position, Action? action)
    {
        on_finish = action;
        target_tran = null;
        Node.LocalPosition = local_position;
        Node.SetActive(false);
        Node.SetActive(true);
    }

    IEnumerable<Wait> Tap(bool loop)
    {
        do
        {
            yield return Wait.Seconds(TAP_AT);
            OneShot.Fire(ref on_finish);
            yield return Wait.Seconds(TAP_LENGTH - TAP_AT);
        }
        while (loop);
        Node.SetActive(false);
    }

    IEnumerable<Wait> Drag(Vector2 from, Vector2 to, bool loop)
    {
        while (true)
        {
            Press(false);
            foreach (var wait in MoveTo(from, MOVE_SPEED)) yield return wait;
            Press(true);
            yield return Wait.Seconds(GRIP_PAUSE);
            foreach (var wait in MoveTo(to, DRAG_SPEED)) yield return wait;
            Press(false);
            yield return Wait.Seconds(GRIP_PAUSE);
            foreach (var wait in MoveTo(drag_entry, MOVE_SPEED)) yield return wait;
            if (!loop) break;
            yield return Wait.Seconds(DRAG_REPEAT_PAUSE);
        }
        Node.SetActive(false);
    }

    IEnumerable<Wait> MoveTo(Vector2 end, float speed)
    {
        var start = Node.LocalPosition;
        float duration = Vector2.Distance(start, end) / speed;
        for (float time = Time.Delta; time < duration; time += Time.Delta)
        {
            Node.LocalPosition = Vector2.Lerp(start, end, time / duration);
            yield return Wait.Frame;
        }
        Node.LocalPosition = end;
    }

    void Press(bool pressed)
    {
        Node.Require("a").SetActive(!pressed);
        Node.Require("b").SetActive(pressed);
    }
}

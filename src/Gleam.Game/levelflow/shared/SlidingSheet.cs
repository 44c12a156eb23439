namespace Gleam.Game;

/// <summary>A sheet that drops from behind a popup's frame, overshoots, and settles under its lower edge.</summary>
public sealed class SlidingSheet : Component
{
    const float WIDTH = 860;
    const float DURATION = 0.3f;

    /// <summary>In heights of the sheet.</summary>
    const float TRAVEL = 2.46f;

    /// <summary>What is on the sheet starts to move this long after the slide has begun.</summary>
    const float CONTENT_DELAY = 0.6f;

    Node? frame;
    float time;

    /// <summary>The clock of the animations on the sheet; negative until they start.</summary>
    public float ContentTime => time - CONTENT_DELAY;

    /// <summary>A hidden "bottom_parent", to be placed before the frame that it is a sibling of.</summary>
    public static Node Create(float height, params IEnumerable<Node> content)
    {
        var back = new Node("bg").Filling().With(new Image(Art.Get("ui/frame", Palette.Frame)) { BorderScale = 0.55f });
        return Widgets.Box("bottom_parent", back.With(Skinned.AsFrame())).Sized(WIDTH, height).With(content)
            .With(new Group()).With(new SlidingSheet()).Hidden();
    }

    /// <summary>Goes from 0 to 1 by way of a little more.</summary>
    public static float Overshoot(float progress)
    {
        progress = Mathf.Clamp01(progress);
        return progress + MathF.Sin(MathF.PI * progress) / 2;
    }

    public void SlideOut(Node from_frame)
    {
        (frame, time) = (from_frame, 0);
        Node.SetActive(true);
        Pose(from_frame);
    }

    public override void Step()
    {
        if (frame is null) return;

        time += Time.Delta;
        Pose(frame);
    }

    void Pose(Node over)
    {
        float lift = TRAVEL * Node.Height * (1 - Overshoot(time / DURATION));
        Node.LocalPosition = new Vector2(0, over.LocalPosition.Y - (over.Height + Node.Height) / 2 + lift);
        // A high sheet starts out above the frame that should hide it.
        Node.Get<Group>().Alpha = lift < over.Height ? 1 : 0;
    }
}

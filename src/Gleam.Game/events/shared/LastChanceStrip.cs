using static Gleam.Game.Widgets;

namespace Gleam.Game;

/// <summary>The warning that springs out from under an offer at the first try to leave it.</summary>
sealed class LastChanceStrip(float frame_height) : Component
{
    const float HEIGHT = 200;
    const float SLIDE_SECONDS = 0.3f;
    const float HIDDEN_DEPTH = 1.96f;

    public bool IsShown => Node.ActiveSelf;

    /// <summary>A hidden strip, to be a sibling of the frame of that height.</summary>
    public static Node Create(string text, float frame_height) =>
        Picture("bottom_parent", Art.Get("ui/frame", Palette.Crimson), 880, HEIGHT).With(new LastChanceStrip(frame_height)).With(
            Icon("firefly", "common/firefly_sad", 170).At(-335, 6),
            Text("warning_text", text, TextStyles.Outlined(42, Palette.Crimson).Wrapped(), 620, 140).At(80, 8)).Hidden();

    public void Show()
    {
        float edge = -frame_height / 2;
        float start = edge + HIDDEN_DEPTH * HEIGHT;
        float travel = start - (edge - HEIGHT / 2);
        Node.MoveToBack();
        Node.SetActive(true);
        Node.Tween(SLIDE_SECONDS, p => Node.At(0, start - travel * (p + MathF.Sin(MathF.PI * p) / 2)), done: Node.MoveToFront);
    }

    public void Hide() => Node.SetActive(false);
}

namespace Gleam.Game;

/// <summary>Keeps its canvas's "canvas_rect" clear of what a display's notches and rounded corners hide.</summary>
public sealed class SafeAreaManager : Component
{
    const float TOP_SHARE = 0.7f;

    /// <summary>The share of the bottom inset that is kept free.</summary>
    public float bootom_p = 0.6f;

    public void ApplySafeArea()
    {
        var safe = View.SafeArea;
        var min = safe.Min * new Vector2(1, bootom_p);
        var max = safe.Max.WithY(View.Height - TOP_SHARE * (View.Height - safe.Max.Y));
        Node.Require("canvas_rect").Anchor = new Anchor(min / View.Size, max / View.Size);
    }

    public float GetBottomWorldY() => Camera.ScreenToWorld(new Vector2(0, View.SafeArea.Min.Y * bootom_p)).Y;

    protected override void OnCreate() => ApplySafeArea();
}

namespace Gleam.Engine;

/// <summary>The run's one orthographic camera.</summary>
public static class Camera
{
    private static readonly RunLocal<Node> Local = new(() => Stage.Add(new Node("camera") { SurvivesSceneLoad = true }));

    /// <summary>A node at the view's centre. What is put under it stays on screen.</summary>
    public static Node Node => Local.Value;

    public static Vector2 Position
    {
        get => Node.LocalPosition;
        set => Node.LocalPosition = value;
    }

    public static Rect WorldRect => Rect.Around(Position, new Vector2(View.WorldWidth, View.WorldHeight));

    public static Vector2 ScreenToWorld(Vector2 screen) => Position + (screen - View.Size / 2) / View.UnitsPerWorld;

    public static Vector2 WorldToScreen(Vector2 world) => (world - Position) * View.UnitsPerWorld + View.Size / 2;
}

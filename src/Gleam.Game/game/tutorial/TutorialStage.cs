namespace Gleam.Game;

/// <summary>The well in which tutorials are acted out: its places and its sorting orders.</summary>
static class TutorialStage
{
    /// <summary>Staged things are drawn this far above their usual order.</summary>
    public const int ORDER_LIFT = 2000;

    public const int SHEET_ORDER = ORDER_LIFT + 2;
    public const int EFFECT_ORDER = ORDER_LIFT + 70;
    public const int FINGER_ORDER = ORDER_LIFT + 100;

    /// <summary>Of the stage's middle, in canvas units.</summary>
    public const float CENTER_Y = -130;

    public const float MIDDLE_COLUMN = 3;
    public const float LEFT_WALL = -0.62f;
    public const float RIGHT_WALL = 2 * MIDDLE_COLUMN - LEFT_WALL;

    const float COLUMN_PITCH = 112;
    const float ROW_PITCH = 95;
    const float LOWEST_ROW_Y = CENTER_Y - 302;

    /// <summary>In world units from the middle of the view. Row 0 lies on the floor.</summary>
    public static Vector2 Place(float column, float row) =>
        new Vector2((column - MIDDLE_COLUMN) * COLUMN_PITCH, LOWEST_ROW_Y + row * ROW_PITCH) / View.UnitsPerWorld;

    /// <summary>Takes a board thing out of the physics and draws it over the stage. Doing so twice does no harm.</summary>
    public static void Admit(Node thing)
    {
        foreach (var hinge in thing.GetAllInChildren<Hinge>()) hinge.Remove();
        foreach (var body in thing.GetAllInChildren<Body>()) body.Kind = BodyKind.Static;
        foreach (var collider in thing.GetAllInChildren<Collider>()) collider.Enabled = false;
        foreach (var picture in thing.GetAllInChildren<Visual>())
        {
            if (picture.SortingOrder < ORDER_LIFT) picture.SortingOrder += ORDER_LIFT;
        }
    }
}

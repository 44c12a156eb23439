namespace Gleam.Game;

/// <summary>The shape that a booster's blast covers: a beam, two beams or a disc.</summary>
public readonly struct BlastArea
{
    readonly int type;
    readonly float reach;
    readonly float half_width;

    public BlastArea(QX_Object booster, float ball_size)
    {
        float radius = booster.GetSize() / 2;
        int balls_reached = booster.main_type == QX_Object.TYPE_TNT ? 2 : 1 + 2 * booster.sub_type;
        type = booster.main_type;
        reach = radius + balls_reached * ball_size;
        half_width = radius + 0.3f * ball_size;
        Center = booster.Position;
    }

    public Vector2 Center { get; }

    /// <summary>Whether the blast touches a circle of this diameter.</summary>
    public bool Reaches(Vector2 position, float size)
    {
        Vector2 gap = Vector2.Abs(position - Center) - new Vector2(size / 2);
        bool in_row = gap.X < reach && gap.Y < half_width;
        bool in_column = gap.Y < reach && gap.X < half_width;
        return type switch
        {
            QX_Object.TYPE_BOOSTER_AREA or QX_Object.TYPE_TNT => Vector2.Distance(position, Center) - size / 2 < reach,
            QX_Object.TYPE_BOOSTER_HORZ_VERT => in_row || in_column,
            _ => in_row,
        };
    }
}

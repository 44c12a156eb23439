/*
 * Create first fills points with sagging positions along the span, then places a picture on each,
 * because a picture's tilt needs its neighbour's position. The end caps follow from the first and
 * last point. Create appends to points but reads from index 0, so it relies on an empty list.
 */
namespace Gleam.Game;

/// <summary>Where bring-down items are collected: a sagging row of small pictures between two end caps.</summary>
public sealed class QX_BringDownArea : Component
{
    const float POINT_WIDTH = 0.35f;
    const float CAP_RISE = 0.56f;
    const float CAP_WIDTH = 0.4f;

    public required Func<Node> point_template;
    public required IReadOnlyList<Sprite> sprites;
    public required Sprite edge;

    /// <summary>The world positions of the pictures, from left to right.</summary>
    public readonly List<Vector2> points = [];

    /// <summary>Hangs the row between the two leftmost of the given points.</summary>
    public void Create(IEnumerable<Vector2> p_points)
    {
        var ends = p_points.OrderBy(point => point.X).ToArray();
        var span = ends[1] - ends[0];
        float width = POINT_WIDTH * QX_World.instance.GetBallSize();
        // Setting the lowest bit makes the count odd and at least 1, so the division below is
        // defined: a span of 3 at width 0.35 gives 8, then 9.
        int count = (int)(span.Length() / width) | 1;
        float step = span.Length() / count;

        for (int i = 0; i < count; i++)
        {
            float along = (float)i / count;
            // The sag is 0 at the left end and nears one full step at mid-span.
            float sag = step * float.CosPi(along - 0.5f);
            points.Add(ends[0] + span * along + span.Normalized() * width / 2 - sag * Vector2.UnitY);
        }

        for (int i = 0; i < count; i++)
        {
            var picture = AddPicture(sprites[i % sprites.Count], points[i], width, QX_StaticRules.DRAW_ORDER_BRING_DOWN_AREA);
            // The first picture shares the second's angle; a single one has no neighbour to
            // measure from.
            if (count > 1) picture.Rotation = (points[Math.Max(i, 1)] - points[Math.Max(i - 1, 0)]).Angle();
        }

        CreateEdge(points[0] + new Vector2(-0.5f, CAP_RISE) * step, CAP_WIDTH * step);
        CreateEdge(points[^1] + new Vector2(0.5f, CAP_RISE) * step, CAP_WIDTH * step);
    }

    void CreateEdge(Vector2 pos, float thickness) => AddPicture(edge, pos, thickness, QX_StaticRules.DRAW_ORDER_BRING_DOWN_AREA - 1);

    Node AddPicture(Sprite sprite, Vector2 position, float width, int order)
    {
        var node = point_template();
        node.SetParent(Node);
        node.Position = position;

        var picture = node.Get<SpriteRenderer>();
        picture.Sprite = sprite;
        picture.SortingOrder = order;
        picture.ScaleToWidth(width);
        return node;
    }
}

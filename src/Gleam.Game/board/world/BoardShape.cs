namespace Gleam.Game;

/// <summary>Builds the parts of the board that are meshes: the solid ground with its rim, and the bars that block boosters.</summary>
static class BoardShape
{
    const float FILL_TEXTURE_SIZE = 3;

    // How far a strip reaches to either side of its line, in ball sizes.
    const float BORDER_THICKNESS = 0.6f;
    const float BAR_THICKNESS = 0.5f;

    /// <summary>The share of a bar's texture that is used up by a length equal to its thickness.</summary>
    const float BAR_TEXTURE_RATE = 0.225f;

    static QX_Pool Pool => QX_Pool.instance;

    public static Node CreateSolid(QX_ElementData edge, float ball_size) =>
        CreateFill(edge)
            .With(CreateBorder(edge, ball_size))
            .With(BoardDecorations.CreateDecorations(edge.points, Pool.fill_decors));

    /// <summary>The bar, with its glow on an inactive child.</summary>
    public static Node CreateBoosterBlockArea(QX_ElementData element, float ball_size, out MeshRenderer glow)
    {
        float thickness = BAR_THICKNESS * ball_size;
        float rate = BAR_TEXTURE_RATE / thickness;
        var strip = new ThickLine(WithCapPoints(element.points, cap_length: 0.5f / rate), thickness, loop: false);

        // The texture's left half caps the start, its right half the end, and its middle column stretches between.
        var mesh = strip.ToMesh((distance, side) =>
            new Vector2(distance * rate < 0.5f ? distance * rate : Math.Max(1 - (strip.Length - distance) * rate, 0.5f), side));

        const int order = QX_StaticRules.DRAW_ORDER_BOOSTER_BLOCK_AREA;
        var outline = new ThickLine(element.points, thickness, loop: false).Outline;
        glow = Renderer(mesh, Pool.booster_block_area_addative_material, order + 1);
        glow.Additive = true;
        return new Node("booster_block_area")
            .With(Renderer(mesh, Pool.booster_block_area_material, order))
            .With(new PolygonCollider { Points = outline, Layer = BoardLayers.BlocksBoosters })
            .With(new Node("glow").With(glow).Hidden());
    }

    /// <summary>Given a <paramref name="raise_check"/>, first moves each of the edge's points that would not end up inside it.</summary>
    static Node CreateFill(QX_ElementData edge, Vector2 offset = default, Collider? raise_check = null)
    {
        var outline = edge.points;
        for (int i = 0; i < outline.Count; i++)
        {
            if (raise_check?.Contains(outline[i] + offset) == false) outline[i] += offset;
        }

        var mesh = new Mesh([.. outline], Polygon.Triangulate(outline), [.. outline.Select(point => point / FILL_TEXTURE_SIZE)]);
        return new Node("board_fill")
            .With(new PolygonCollider { Points = outline, Layer = BoardLayers.Walls })
            .With(Renderer(mesh, Pool.fill_material_center, QX_StaticRules.DRAW_ORDER_BOARD_FILL));
    }

    static Node CreateBorder(QX_ElementData edge, float ball_size)
    {
        float thickness = BORDER_THICKNESS * ball_size;
        var strip = new ThickLine(edge.points, thickness, loop: edge.meta == QX_ElementData.META_CLOSED_BORDER);

        // Side A is on the right of the direction of travel, which is the solid side of a clockwise outline.
        bool side_a_is_solid = IsClockwise(edge.points);
        float repeats_per_unit = strip.Length > 0 ? MathF.Ceiling(strip.Length / (2 * thickness)) / strip.Length : 0;
        var mesh = strip.ToMesh((distance, side) => new Vector2(side_a_is_solid ? side : 1 - side, distance * repeats_per_unit));

        return new Node("board_border").With(Renderer(mesh, Pool.border_material, QX_StaticRules.DRAW_ORDER_BOARD_BOARDER));
    }

    static MeshRenderer Renderer(Mesh mesh, Sprite texture, int order) => new() { Mesh = mesh, Texture = texture, SortingOrder = order };

    static bool IsClockwise(List<Vector2> outline) =>
        outline.Zip([.. outline.Skip(1), outline[0]], (from, to) => (to.X - from.X) * (to.Y + from.Y)).Sum() > 0;

    /// <summary>Adds a point one cap's length from each end, so that a long straight bar does not stretch its caps.</summary>
    static List<Vector2> WithCapPoints(List<Vector2> line, float cap_length)
    {
        List<Vector2> points = [.. line];
        for (int end = 0; end < 2; end++)
        {
            if (Vector2.Distance(points[0], points[1]) > cap_length * 1.1f)
                points.Insert(1, points[0] + (points[1] - points[0]).Normalized() * cap_length);
            points.Reverse();
        }
        return points;
    }
}

/*
 * Tries random spots in the outline's bounding box and keeps those that lie far enough from the
 * decorations already placed and whose surrounding square tests as inside the outline. The chosen
 * nodes are returned for the caller to attach.
 */
namespace Gleam.Game;

/// <summary>Scatters flowers, stones and the like over a solid part, clear of its rim and of each other.</summary>
static class BoardDecorations
{
    const int ATTEMPTS = 999;
    /// <summary>
    /// Two decorations of radius 0.26 must be at least 2.3 * 0.26 + 3 * 0.26 = 1.378 apart.
    /// </summary>
    const float OWN_SPACING = 2.3f;
    const float NEIGHBOUR_SPACING = 3;

    /// <summary>
    /// Used on both axes, which gives 7 * 7 = 49 sample points per spot.
    /// </summary>
    static readonly float[] TEST_GRID = [-1, 0.98f, -0.67f, 0.65f, -0.34f, 0.32f, -0.01f];

    public static List<Node> CreateDecorations(List<Vector2> outline, IReadOnlyList<Func<Node>> templates)
    {
        var min = outline.Aggregate(Vector2.Min);
        var max = outline.Aggregate(Vector2.Max);
        float[] radii = [.. templates.Select(template => RadiusOf(template()))];
        var placed = new List<(Node node, float radius)>();

        // The fixed number of tries ends the search on a crowded or narrow part, where few or no
        // decorations may fit.
        for (int attempt = 0; attempt < ATTEMPTS; attempt++)
        {
            var spot = new Vector2(Rng.Decor.Range(min.X, max.X), Rng.Decor.Range(min.Y, max.Y));
            int kind = Rng.Decor.Next(templates.Count);
            float radius = radii[kind];

            bool is_crowded = placed.Exists(other =>
                Vector2.Distance(other.node.LocalPosition, spot) < OWN_SPACING * radius + NEIGHBOUR_SPACING * other.radius);
            if (!is_crowded && Fits(outline, spot, radius)) placed.Add((templates[kind]().At(spot), radius));
        }
        return placed.ConvertAll(decoration => decoration.node);
    }

    static float RadiusOf(Node decoration) => decoration.Get<CircleCollider>().Radius * 0.5f * MathF.Abs(decoration.LocalScale.X);

    static bool Fits(List<Vector2> outline, Vector2 spot, float radius) =>
        TEST_GRID.All(a => TEST_GRID.All(b => Polygon.Contains(outline, spot + radius * new Vector2(a, b))));
}

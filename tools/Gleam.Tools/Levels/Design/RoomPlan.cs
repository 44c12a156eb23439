/*
 * Gathers a room's contents in two lists: elements, which AddTo writes into the level, and
 * obstacles, the space they take up. Most furnishing methods test a place against the walls and
 * obstacles first and silently skip what does not fit, so the order of calls decides which piece
 * gets a contested place. Positions are relative to the room's bottom until AddTo lifts them.
 */
using static Gleam.Game.QX_Node;

namespace Gleam.Tools;

/// <summary>A room being furnished. It keeps track of the space that is taken, and leaves out what would not fit.</summary>
internal sealed partial class RoomPlan(RoomShape shape)
{
    private const float FitTolerance = 0.03f;

    private readonly List<Element> elements = [];
    private readonly List<Obstacle> obstacles = [];

    public RoomShape Shape { get; } = shape;

    public int ElementCount => elements.Count;

    public int PlacedBalls => elements.Count(element => IsColorBall(element.Type));

    /// <summary>
    /// A balloon at the last stage counts 1, and one a stage earlier 3: itself and the two it
    /// splits into.
    /// </summary>
    public int Supply(int type) => elements.Where(element => element.Type == type).Sum(element => Piece.Yield(type, element.Meta));

    /// <summary>
    /// Distances run from the piece's centre, so it needs half its size free: 0.57 will do for a
    /// size of 1.2.
    /// </summary>
    public bool Fits(Vector2 center, float size) =>
        Shape.Clearance(center) >= size / 2 - FitTolerance
        && obstacles.TrueForAll(other => other.Gap(center) >= size / 2 - FitTolerance);

    public RoomPlan Put(Piece piece, float x, float y)
    {
        TryPut(piece, new Vector2(x, y));
        return this;
    }

    /// <summary>One piece at x and its twin at -x.</summary>
    public RoomPlan Pair(Piece piece, float x, float y, Piece? twin = null) => Put(piece, -x, y).Put(twin ?? piece, x, y);

    /// <summary>Furnishes the left side (-1) and the right (1), or neither: half of a pair looks like a mistake.</summary>
    public RoomPlan BothSides(Action<int> furnish)
    {
        // The two lists are counted separately because they can grow unevenly: Bunting adds an
        // element but no obstacle.
        var (elementsBefore, obstaclesBefore) = (elements.Count, obstacles.Count);
        furnish(-1);
        int onTheLeft = elements.Count - elementsBefore;
        furnish(1);
        // Only the number of elements is compared, so two empty sides pass as well.
        if (elements.Count - elementsBefore == 2 * onTheLeft) return this;

        elements.RemoveRange(elementsBefore, elements.Count - elementsBefore);
        obstacles.RemoveRange(obstaclesBefore, obstacles.Count - obstaclesBefore);
        return this;
    }

    public void AddTo(LevelBuilder level, float bottom)
    {
        var lift = new Vector2(0, bottom);
        foreach (var (type, points, meta, meta2, layers) in elements)
            level.Element(type, [.. points.Select(point => point + lift)], meta, meta2, layers);
    }

    private bool TryPut(Piece piece, Vector2 center)
    {
        if (!Fits(center, piece.Size)) return false;
        Add(piece, center, piece.IsFixed);
        return true;
    }

    /// <summary>
    /// Does no fit test of its own. Fixed obstacles stop the poured balls in Pour, while loose ones
    /// only lower FreeCapacity.
    /// </summary>
    private void Add(Piece piece, Vector2 center, bool isFixed)
    {
        elements.Add(new Element(piece.Type, [center], piece.Meta, Layers: piece.Layers));
        obstacles.Add(new Obstacle(center, center, piece.Size / 2, isFixed));
    }

    private sealed record Element(int Type, Vector2[] Points, int Meta = 0, int Meta2 = 0, Layers Layers = Layers.None);

    /// <summary>Everything within a radius of a segment.</summary>
    private sealed record Obstacle(Vector2 From, Vector2 To, float Radius, bool IsFixed = true)
    {
        /// <summary>
        /// Negative inside the obstacle. A round piece has From equal to To, which makes this the
        /// distance to a circle.
        /// </summary>
        public float Gap(Vector2 point) => Outlines.DistanceToSegment(point, From, To) - Radius;
    }
}

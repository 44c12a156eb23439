namespace Gleam.Game;

/// <summary>Flies a copy of a picture to its counter within a popup.</summary>
static class IconFlight
{
    /// <param name="bend">How far the path swings out, as a share of its length.</param>
    public static void Start(Image source, Node target, float bend, Action on_land)
    {
        var (start, end) = (source.Node.Position, target.Position);
        var way = end - start;
        PrizeFlight.FlyIcon(source.Sprite!, start, source.Node.Width * source.Node.WorldScale.Y, target,
            start + way / 2 + bend * new Vector2(way.Y, way.X), on_land);
    }
}

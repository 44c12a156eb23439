namespace Gleam.Tools;

// How many balls a furnished room takes, and where they get to.
internal sealed partial class RoomPlan
{
    private const float BallsPerSquare = 0.8f;
    private const float BallRadius = 0.55f;
    private const int RowsToPack = 9;

    /// <summary>Up to this area, an empty place in the pile passes as a nook rather than a hole.</summary>
    private const float LargestNook = 14;

    /// <summary>Whether a figure or a narrow gap would leave a hole in the pile.</summary>
    public bool Jams => Pour().DryArea(above: LowestPouredY) > LargestNook;

    private float LowestPouredY => isNeckClosed ? Neck.Y + GateChainRise : 0;

    /// <summary>The number of balls that can fall in before the pile reaches the top of the screen.</summary>
    public int FreeCapacity()
    {
        // A loose piece takes the place of balls in proportion to its area.
        var flow = Pour();
        float displaced = obstacles.Where(obstacle => !obstacle.IsFixed && flow.Covers(obstacle.From))
            .Sum(obstacle => MathF.Pow(obstacle.Radius / BallRadius, 2));
        return (int)(flow.FilledArea * BallsPerSquare - displaced);
    }

    /// <summary>Places balls where falling ones would not get to, so that the room starts full.</summary>
    public void PackDryPlaces(Func<int, int, Piece> pattern)
    {
        var flow = Pour();
        Fill(RowsToPack, pattern, place => place.Y > LowestPouredY && !flow.Covers(place));
    }

    private Flow Pour()
    {
        var standing = obstacles.FindAll(obstacle => obstacle.IsFixed);
        return new Flow(point =>
        {
            float clearance = Shape.Clearance(point);
            foreach (var obstacle in standing) clearance = Math.Min(clearance, obstacle.Gap(point));
            return clearance;
        });
    }
}

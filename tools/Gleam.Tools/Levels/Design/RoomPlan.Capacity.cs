namespace Gleam.Tools;

// How many balls a furnished room takes.
internal sealed partial class RoomPlan
{
    private const float Cell = 0.2f;
    private const int Columns = 55;
    private const float FillLine = 11.4f;
    private const float BallsPerSquare = 0.8f;
    private const float BallRadius = 0.55f;

    /// <summary>A pile spreads this many cells sideways for each cell that it sinks.</summary>
    private const int Spread = 2;

    /// <summary>The number of balls that can fall in before the pile reaches the top of the screen.</summary>
    public int FreeCapacity()
    {
        var centers = ReachableCenters();
        int reach = (int)MathF.Round(BallRadius / Cell);
        int cells = 0;
        for (int row = 0; row * Cell < FillLine; row++)
        {
            for (int column = 0; column < Columns; column++)
            {
                bool isCovered = Enumerable.Range(-reach, 2 * reach + 1).Any(down =>
                    Enumerable.Range(-reach, 2 * reach + 1).Any(across => centers.Contains((column + across, row + down))));
                if (isCovered && IsOpen(column, row, clearance: 0)) cells++;
            }
        }

        // A loose piece takes the place of balls in proportion to its area.
        float displaced = obstacles.Where(obstacle => !obstacle.IsFixed).Sum(obstacle => MathF.Pow(obstacle.Radius / BallRadius, 2));
        return (int)(cells * Cell * Cell * BallsPerSquare - displaced);
    }

    /// <summary>The cells that a ball's centre can get to from above.</summary>
    private HashSet<(int Column, int Row)> ReachableCenters()
    {
        int topRow = (int)(RoomShape.Height / Cell);
        var reached = new HashSet<(int, int)>();
        for (int row = topRow; row >= 0; row--)
        {
            for (int column = 0; column < Columns; column++)
            {
                bool isFed = row == topRow || Enumerable.Range(column - Spread, 2 * Spread + 1).Any(above => reached.Contains((above, row + 1)));
                if (isFed && IsOpen(column, row, BallRadius)) reached.Add((column, row));
            }
        }
        return reached;
    }

    private bool IsOpen(int column, int row, float clearance)
    {
        var point = new Vector2((column - Columns / 2) * Cell, row * Cell);
        return Shape.Clearance(point) > clearance && obstacles.TrueForAll(obstacle => !obstacle.IsFixed || obstacle.Gap(point) > clearance);
    }
}

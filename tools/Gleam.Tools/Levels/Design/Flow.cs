namespace Gleam.Tools;

/// <summary>The part of a room that balls poured in from the top will fill, worked out on a grid.</summary>
internal sealed class Flow
{
    private const float Cell = 0.2f;
    private const int Columns = 55;
    private const int Rows = (int)(RoomShape.Height / Cell);
    private const float FillLine = 11.7f;

    /// <summary>Balls arch over any gap narrower than twice this.</summary>
    private const float PassingRadius = 1.2f;

    /// <summary>How far balls press into the corners beside the stream.</summary>
    private const float CoverRadius = 1.45f;

    /// <summary>A pile spreads this many cells sideways for each cell that it sinks.</summary>
    private const int Spread = 2;

    private readonly float[,] clearance = new float[Columns, Rows];
    private readonly bool[,] covered = new bool[Columns, Rows];

    /// <param name="clearanceAt">The distance from a point to the nearest thing that does not give way.</param>
    public Flow(Func<Vector2, float> clearanceAt)
    {
        var stream = new bool[Columns, Rows];
        for (int row = Rows - 1; row >= 0; row--)
        {
            for (int column = 0; column < Columns; column++)
            {
                clearance[column, row] = clearanceAt(PointOf(column, row));
                stream[column, row] = clearance[column, row] > PassingRadius && (row == Rows - 1 || IsFed(stream, column, row));
                if (stream[column, row]) CoverAround(column, row);
            }
        }
    }

    /// <summary>The area that gets filled before the pile reaches the top of the screen.</summary>
    public float FilledArea => Area((column, row) => covered[column, row]);

    /// <summary>The open area above a height that no ball gets to.</summary>
    public float DryArea(float above) => Area((column, row) => !covered[column, row] && row * Cell > above);

    public bool Covers(Vector2 point) => covered[(int)MathF.Round(point.X / Cell) + Columns / 2, (int)(point.Y / Cell)];

    private static Vector2 PointOf(int column, int row) => new((column - Columns / 2) * Cell, row * Cell);

    private static bool IsFed(bool[,] stream, int column, int row)
    {
        for (int above = Math.Max(column - Spread, 0); above <= Math.Min(column + Spread, Columns - 1); above++)
        {
            if (stream[above, row + 1]) return true;
        }
        return false;
    }

    private void CoverAround(int column, int row)
    {
        const int reach = (int)(CoverRadius / Cell);
        for (int y = Math.Max(row - reach, 0); y <= Math.Min(row + reach, Rows - 1); y++)
        {
            for (int x = Math.Max(column - reach, 0); x <= Math.Min(column + reach, Columns - 1); x++)
                covered[x, y] |= (x - column) * (x - column) + (y - row) * (y - row) <= reach * reach;
        }
    }

    private float Area(Func<int, int, bool> counts)
    {
        int cells = 0;
        for (int row = 0; row * Cell < FillLine; row++)
        {
            for (int column = 0; column < Columns; column++)
            {
                if (clearance[column, row] > 0 && counts(column, row)) cells++;
            }
        }
        return cells * Cell * Cell;
    }
}

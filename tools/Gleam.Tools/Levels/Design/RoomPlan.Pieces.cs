namespace Gleam.Tools;

// Arrangements of many pieces.
internal sealed partial class RoomPlan
{
    private const float HighestHeap = 9;
    private const float SearchStep = 0.1f;
    private const float BallPitch = 1.11f;

    /// <summary>Balls may start a little too close to things; the first steps of physics ease them apart.</summary>
    private const float BallSqueeze = 0.25f;

    /// <summary>How many places of the figure are free if its bottom row is at this height.</summary>
    public int FreePlaces(Figure figure, float y) =>
        figure.Cells.Count(cell => Fits(cell.Offset + new Vector2(0, y), Piece.Ice().Size));

    /// <summary>Pins a figure with its bottom row at this height.</summary>
    public RoomPlan Stamp(Figure figure, float y, Piece main, Piece? accent = null) => Stamp(figure, y, _ => main, accent);

    /// <summary>Pins a figure whose main piece depends on where in the figure it lies.</summary>
    public RoomPlan Stamp(Figure figure, float y, Func<Vector2, Piece> main, Piece? accent = null)
    {
        foreach (var (offset, isAccent) in figure.Cells)
            TryPut((isAccent && accent is not null ? accent : main(offset)).Pinned, offset + new Vector2(0, y));
        return this;
    }

    /// <summary>Packs loose pieces into the lowest free places, in mirrored pairs, where the balls will bury them.</summary>
    public RoomPlan Heap(Piece piece, int count)
    {
        float lowest = Shape.IsPassage ? RoomShape.PassageGateY + 1 : RoomShape.FloorY;
        for (float y = lowest; y < HighestHeap && count > 0; y += SearchStep)
        {
            for (float x = count % 2 == 1 ? 0 : piece.Size / 2; x < LevelBuilder.WallX && count > 0; x += SearchStep)
            {
                if (TryPut(piece, new Vector2(-x, y))) count--;
                if (count > 0 && TryPut(piece, new Vector2(x, y))) count--;
            }
        }
        return this;
    }

    /// <summary>
    /// Fills the free places of the lowest rows with loose pieces, chosen by row and by distance from the middle in half balls.
    /// </summary>
    public RoomPlan Fill(int rows, Func<int, int, Piece> pattern, Predicate<Vector2>? where = null)
    {
        for (int row = 0; row < rows; row++)
        {
            float y = RoomShape.FloorY + BallPitch / 2 + row * BallPitch * 0.87f;
            for (int column = -8 + row % 2; column <= 8; column += 2)
            {
                var piece = pattern(row, Math.Abs(column));
                var center = new Vector2(column * BallPitch / 2, y);
                if (where?.Invoke(center) != false && Fits(center, Piece.Ball(1).Size - BallSqueeze))
                    Add(piece, center, isFixed: false);
            }
        }
        return this;
    }

    /// <summary>Rests a key or an acorn in a cup of four pinned pieces, which the player has to break first.</summary>
    public RoomPlan Cradle(Piece held, Piece holder, float x, float y)
    {
        var center = new Vector2(x, y);
        float reach = (held.Size + holder.Size) / 2 + 0.02f;
        Vector2[] places = [.. new[] { 175f, 238, 302, 5 }.Select(angle => center + reach * Mathf.Direction(angle))];
        if (!Fits(center, held.Size) || !places.All(place => Fits(place, holder.Size))) return this;

        Add(held, center, isFixed: false);
        foreach (var place in places) Add(holder.Pinned, place, isFixed: true);
        return this;
    }
}

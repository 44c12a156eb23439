namespace Gleam.Tools;

/// <summary>Ways of colouring placed balls.</summary>
internal static class Patterns
{
    public static readonly Func<int[], Func<int, int, Piece>>[] ForPiles = [Columns, Rainbow, Checks, Bands];

    // For a pile: by row, and by distance from the middle in half balls.
    public static Func<int, int, Piece> Bands(params int[] colors) => (row, column) => Cycle(colors, row + column / 5 * 2);

    public static Func<int, int, Piece> Columns(params int[] colors) => (row, column) => Cycle(colors, (column + 1) / 3 + row / 3);

    public static Func<int, int, Piece> Rainbow(params int[] colors) => (row, column) => Cycle(colors, (row + column) / 3);

    public static Func<int, int, Piece> Checks(params int[] colors) =>
        (row, column) => Cycle(colors, row / 2 * 2 + (column + 2) / 4);

    public static Func<int, int, Piece> Speckle(params int[] colors) =>
        (row, column) => Cycle(colors, (row + 1) / 2 + column / 2 + row * column / 7);

    /// <summary>For a figure: a colour for each row, under the given layers.</summary>
    public static Func<Vector2, Piece> Rows(Layers layers, params int[] colors) =>
        offset => Cycle(colors, (int)MathF.Round(offset.Y / Figure.RowPitch)) with { Layers = layers };

    private static Piece Cycle(int[] colors, int index) => Piece.Ball(colors[index % colors.Length]);
}

namespace Gleam.Tools;

/// <summary>An arrangement drawn on a honeycomb: 'o' is a place for its main piece and 'x' one for its accent.</summary>
internal sealed class Figure
{
    public const float RowPitch = Pitch * 0.87f;

    private const float Pitch = 1.24f;

    public Figure(string picture)
    {
        string[] rows = picture.Split('\n');
        var marks = rows.SelectMany((row, line) => row.Select((mark, column) => (mark, column, line)))
            .Where(cell => cell.mark is 'o' or 'x').ToList();
        float middle = (marks.Min(cell => cell.column) + marks.Max(cell => cell.column)) / 2f;
        Cells = [.. marks.Select(cell => (Offset(cell.column, cell.line), cell.mark == 'x'))];
        Height = (rows.Length - 1) * RowPitch;

        Vector2 Offset(int column, int line) => new((column - middle) * Pitch / 2, (rows.Length - 1 - line) * RowPitch);
    }

    /// <summary>Measured from the middle of the bottom row.</summary>
    public IReadOnlyList<(Vector2 Offset, bool IsAccent)> Cells { get; }

    public float Height { get; }
}

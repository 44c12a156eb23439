/*
 * Counts the active children, then gives them cells row by row, each centred on its cell.
 */
namespace Gleam.Engine;

/// <summary>Equal cells in centred rows, from the top of its node down.</summary>
public sealed class GridLayout(int columns, Vector2 cell) : LayoutGroup
{
    public override void Arrange()
    {
        var children = Node.Children;
        int count = 0;
        for (int i = 0; i < children.Count; i++) count += children[i].ActiveSelf ? 1 : 0;

        var pitch = cell + new Vector2(Gap);
        // Rounds up: 7 children in 3 columns give (7 + 2) / 3 = 3 rows.
        int rows = (count + columns - 1) / columns;
        // Set before the rectangle is read below, as the first row hangs from its top edge.
        if (FitsContent) Node.Height = MathF.Max(0, rows * pitch.Y - Gap) + 2 * Padding;

        var first = new Vector2(Node.Rect.Center.X - pitch.X * (columns - 1) / 2, Node.Rect.Max.Y - Padding - cell.Y / 2);
        for (int i = 0, placed = 0; i < children.Count; i++)
        {
            if (!children[i].ActiveSelf) continue;
            // Hidden children take no cell; in 3 columns, placed = 4 gives row 1, column 1.
            var (row, column) = Math.DivRem(placed++, columns);
            children[i].LocalPosition = Centering(children[i], first + pitch * new Vector2(column, -row));
        }
    }
}

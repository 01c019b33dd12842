/*
 * Counts the active children, reserves an area for the full rows of cells, then places each child
 * by its index. Inactive children take no cell, so the later ones close up.
 */
namespace Velmora.Engine;

/// <summary>Children in the middle of equal cells, row by row from the top left.</summary>
public sealed class Grid(int columns, Vector2 cell, Vector2 spacing = default) : Layout
{
    public int Columns { get; set; } = columns;
    public Vector2 Cell { get; set; } = cell;
    public Vector2 Spacing { get; set; } = spacing;

    /// <summary>Centres a last row that is not full.</summary>
    public bool CenterLastRow { get; set; }

    private protected override void Arrange()
    {
        var count = 0;
        foreach (var child in Node.ChildSpan)
        {
            count += child.Active ? 1 : 0;
        }

        var pitch = Cell + Spacing;
        // Rounds up: 7 children in 3 columns give 3 rows.
        var rows = (count + Columns - 1) / Columns;
        // The last cell has no gap after it, so one spacing comes off. The maximum keeps an empty
        // grid from going negative.
        var area = Reserve(Vector2.Max(Vector2.Zero, new Vector2(Columns, rows) * pitch - Spacing));
        var index = 0;
        foreach (var child in Node.ChildSpan)
        {
            if (child.Active)
            {
                var (row, column) = Math.DivRem(index++, Columns);
                // Half of the empty cells, as in 7 children over 3 by 3 cells: (9 - 7) / 2 moves
                // the last child one column in.
                var indent = CenterLastRow && row == rows - 1 ? (rows * Columns - count) / 2f : 0;
                var corner = new Vector2(area.Left + (column + indent) * pitch.X, area.Top - row * pitch.Y - Cell.Y);
                Place(child, Rect.FromCorners(corner, corner + Cell));
            }
        }
    }
}

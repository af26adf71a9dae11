/*
 * Sizes all cells by the largest child: measuring and arranging both get that size and the child
 * count from MeasureCells, but arranging swaps the width for an equal share of the area.
 */
namespace Quorvale.Engine;

/// <summary>Children in cells of one size, row after row.</summary>
public class Grid(int columns) : Widget
{
    /// <summary>The room between cells.</summary>
    public float Gap { get; set => SetLayout(ref field, value); }

    /// <summary>Whether a last row that isn't full is centred.</summary>
    public bool CentersLastRow { get; set => SetLayout(ref field, value); }

    /// <inheritdoc/>
    protected override Vector2 MeasureContent(Vector2 room)
    {
        var (cell, count) = MeasureCells(room.X);
        // Rounds up: 7 children in 3 columns take (7 + 2) / 3 = 3 rows.
        var cells = new Vector2(columns, (count + columns - 1) / columns);
        // Without children the height comes to -Gap, hence the floor of zero.
        return Vector2.Max(Vector2.Zero, cells * (cell + new Vector2(Gap)) - new Vector2(Gap));
    }

    /// <inheritdoc/>
    protected override void ArrangeContent(Rect area)
    {
        var (cell, count) = MeasureCells(area.Width);
        cell.X = CellWidth(area.Width);
        var index = 0;
        foreach (var child in Items)
        {
            var (row, column) = Math.DivRem(index++, columns);
            // With 7 children in 3 columns, row 2 lacks 9 - 7 = 2 and shifts by one cell; earlier
            // rows come out negative.
            var missing = CentersLastRow ? Math.Max(0, (row + 1) * columns - count) : 0;
            var at = area.Position + new Vector2(column + missing / 2f, row) * (cell + new Vector2(Gap));
            child.Place(new Rect(at, cell), child.AlignX, child.AlignY ?? Align.Fill);
        }
    }

    float CellWidth(float width) => (width - Gap * (columns - 1)) / columns;

    (Vector2 Cell, int Count) MeasureCells(float width)
    {
        var (cell, count) = (Vector2.Zero, 0);
        // Endless height lets a child ask for what it needs at this width.
        foreach (var child in Items)
            (cell, count) = (Vector2.Max(cell, child.Measure(new Vector2(CellWidth(width), float.PositiveInfinity))), count + 1);
        return (cell, count);
    }
}

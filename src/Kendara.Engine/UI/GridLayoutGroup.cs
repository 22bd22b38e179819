/*
 * Computes a grid's dimensions from the child count, then gives each child a cell by its index.
 * SetLayout takes columns and rows from Cells, aligns the whole block in the padded rectangle, and
 * turns each index into a column and row that startCorner may mirror. Positions run from the left
 * and top edges. PreferredSize derives its own counts under a fixed constraint and asks Cells
 * otherwise, so a flexible grid's preferred size depends on its current rectangle.
 */
namespace Kendara.Engine;

/// <summary>
/// Places the children in a grid of equal cells, row by row (or column by column) from the start
/// corner, the block aligned inside the padded rectangle by <see cref="LayoutGroup.childAlignment"/>.
/// </summary>
public sealed class GridLayoutGroup : LayoutGroup
{
    public enum Corner
    {
        UpperLeft,
        UpperRight,
        LowerLeft,
        LowerRight,
    }

    public enum Axis
    {
        Horizontal,
        Vertical,
    }

    public enum Constraint
    {
        Flexible,
        FixedColumnCount,
        FixedRowCount,
    }

    public Vector2 cellSize { get; set; } = new(100, 100);
    public Vector2 spacing { get; set; }
    public Corner startCorner { get; set; } = Corner.UpperLeft;
    public Axis startAxis { get; set; } = Axis.Horizontal;
    public Constraint constraint { get; set; } = Constraint.Flexible;
    int count = 2;

    public int constraintCount
    {
        get => count;
        // At least 1, because Cells and PreferredSize divide by this count.
        set => count = Math.Max(1, value);
    }

    /// <summary>Columns and rows for <paramref name="n"/> children in the current rectangle.</summary>
    internal (int columns, int rows) Cells(int n)
    {
        if (n <= 0) return (0, 0);
        var r = rectTransform.rect;
        int cellsX, cellsY;
        switch (constraint)
        {
            case Constraint.FixedColumnCount:
                cellsX = count;
                // Integer division rounded up: 7 children in 3 columns give (7 + 2) / 3 = 3 rows.
                cellsY = (n + count - 1) / count;
                break;
            case Constraint.FixedRowCount:
                cellsY = count;
                cellsX = (n + count - 1) / count;
                break;
            default:
                cellsX = Fit(r.width - padding.horizontal, cellSize.x, spacing.x);
                cellsY = Fit(r.height - padding.vertical, cellSize.y, spacing.y);
                break;
        }
        int cols, rows;
        if (startAxis == Axis.Horizontal)
        {
            // The start axis decides which count is kept; the other is recomputed from it.
            // Clamping to n keeps a wide rectangle from adding empty columns, which would shift
            // the aligned block.
            cols = Math.Clamp(cellsX, 1, n);
            rows = (n + cols - 1) / cols;
            if (constraint == Constraint.FixedRowCount) rows = Math.Max(rows, 1);
        }
        else
        {
            rows = Math.Clamp(cellsY, 1, n);
            cols = (n + rows - 1) / rows;
        }
        return (cols, rows);
    }

    /// <summary>
    /// A line of k cells has only k - 1 gaps, so one gap is added to the space before dividing: 320
    /// wide with cells of 100 and gaps of 10 gives 330 / 110 = 3. The 0.001 keeps a float rounding
    /// error from losing an exact fit. A step of zero or less would fit without limit, and Cells
    /// clamps that to n.
    /// </summary>
    static int Fit(float space, float cell, float gap) =>
        cell + gap <= 0 ? int.MaxValue : Math.Max(1, (int)MathF.Floor((space + gap + 0.001f) / (cell + gap)));

    public override void SetLayout()
    {
        if (IsDestroyed) return;
        var children = LayoutChildren();
        var n = children.Count;
        if (n == 0) return;
        var (cols, rows) = Cells(n);
        var r = rectTransform.rect;
        var required = new Vector2(cols * cellSize.x + (cols - 1) * spacing.x, rows * cellSize.y + (rows - 1) * spacing.y);
        // Shifts the block by a share of the room left over: 80 spare units with AlignX at 0.5
        // move it by 40. A block larger than the space makes this negative, so it can overflow the
        // start edge.
        var startX = padding.left + (r.width - padding.horizontal - required.x) * AlignX;
        var startY = padding.top + (r.height - padding.vertical - required.y) * AlignYFromTop;
        var perMainAxis = startAxis == Axis.Horizontal ? cols : rows;
        for (var i = 0; i < n; i++)
        {
            int x, y;
            if (startAxis == Axis.Horizontal)
            {
                x = i % perMainAxis;
                y = i / perMainAxis;
            }
            else
            {
                y = i % perMainAxis;
                x = i / perMainAxis;
            }
            // Mirrors within the full grid, so a partly filled last line moves too: with 5
            // children in 3 columns from the upper right, the last two land in columns 2 and 1.
            if (startCorner is Corner.UpperRight or Corner.LowerRight) x = cols - 1 - x;
            if (startCorner is Corner.LowerLeft or Corner.LowerRight) y = rows - 1 - y;
            Place(children[i], startX + x * (cellSize.x + spacing.x), startY + y * (cellSize.y + spacing.y), cellSize.x, cellSize.y);
        }
    }

    public override Vector2 PreferredSize()
    {
        var n = LayoutChildren().Count;
        int cols, rows;
        switch (constraint)
        {
            case Constraint.FixedColumnCount:
                // With no children a fixed column count still reserves one column but zero rows.
                cols = Math.Min(count, Math.Max(1, n));
                rows = (n + count - 1) / count;
                break;
            case Constraint.FixedRowCount:
                rows = Math.Min(count, Math.Max(1, n));
                cols = (n + count - 1) / count;
                break;
            default:
                (cols, rows) = Cells(n);
                break;
        }
        return new Vector2(
            padding.horizontal + cols * cellSize.x + Math.Max(0, cols - 1) * spacing.x,
            padding.vertical + rows * cellSize.y + Math.Max(0, rows - 1) * spacing.y);
    }
}

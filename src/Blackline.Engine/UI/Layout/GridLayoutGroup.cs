/*
 * Places a group's children in equal cells, in two steps. Calculate reports how much room the grid
 * asks for along one axis, and Arrange later sets each child's position and size from the room the
 * rect really has. Both turn the child count into columns and rows through CeilDiv, or through
 * FittingCount where no count is fixed. Under a flexible constraint the height depends on the
 * rect's current width, so the width must be settled before Calculate runs for axis 1.
 */
using System.Numerics;

namespace Blackline.Engine.UI;

/// <summary>Children in cells of one size, filled row by row (or column by column).</summary>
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

    public enum GridConstraint
    {
        Flexible,
        FixedColumnCount,
        FixedRowCount,
    }

    public Vector2 CellSize { get; set; } = new(100f, 100f);

    public Vector2 Spacing { get; set; }

    public Corner StartCorner { get; set; }

    public Axis StartAxis { get; set; }

    public GridConstraint Constraint { get; set; }

    /// <summary>
    /// Ignored when the constraint is Flexible. The setter raises anything below 1 to 1, so
    /// dividing children by this count gives a usable number of rows or columns.
    /// </summary>
    public int ConstraintCount
    {
        get => field;
        set => field = Math.Max(1, value);
    } = 2;

    internal override (float Min, float Preferred, float Flexible) Calculate(RectTransform self, int axis)
    {
        var count = Children(self).Count;
        if (axis == 0)
        {
            // A flexible grid can shrink to one column but prefers a roughly square shape: 10
            // children give ceil(sqrt(10)) = 4 columns.
            var (minColumns, preferredColumns) = Constraint switch
            {
                GridConstraint.FixedColumnCount => (ConstraintCount, ConstraintCount),
                GridConstraint.FixedRowCount => (CeilDiv(count, ConstraintCount), CeilDiv(count, ConstraintCount)),
                _ => (1, (int)MathF.Ceiling(MathF.Sqrt(count))),
            };
            return (Extent(0, minColumns), Extent(0, preferredColumns), 0f);
        }

        var rows = Constraint switch
        {
            GridConstraint.FixedColumnCount => CeilDiv(count, ConstraintCount),
            GridConstraint.FixedRowCount => ConstraintCount,
            _ => CeilDiv(count, FittingCount(self, 0)),
        };
        var height = Extent(1, rows);
        return (height, height, 0f);
    }

    internal override void Arrange(RectTransform self)
    {
        var children = Children(self);
        var count = children.Count;
        // With no children the upper bounds below would be 0, and Math.Clamp throws when its
        // maximum is under its minimum of 1.
        if (count == 0)
        {
            return;
        }

        int columns, rows;
        switch (Constraint)
        {
            case GridConstraint.FixedColumnCount:
                columns = ConstraintCount;
                rows = CeilDiv(count, columns);
                break;
            case GridConstraint.FixedRowCount:
                rows = ConstraintCount;
                columns = CeilDiv(count, rows);
                break;
            default:
                columns = FittingCount(self, 0);
                rows = FittingCount(self, 1);
                break;
        }

        // The line length comes from the start axis, and the used counts are cut to what the
        // children fill, so that alignment ignores empty cells. Five children in three columns use
        // 3 by 2 cells; two children use 2 by 1.
        int perLine, usedColumns, usedRows;
        if (StartAxis == Axis.Horizontal)
        {
            perLine = columns;
            usedColumns = Math.Clamp(columns, 1, count);
            usedRows = Math.Clamp(rows, 1, CeilDiv(count, perLine));
        }
        else
        {
            perLine = rows;
            usedRows = Math.Clamp(rows, 1, count);
            usedColumns = Math.Clamp(columns, 1, CeilDiv(count, perLine));
        }

        var required = new Vector2(
            (usedColumns * CellSize.X) + ((usedColumns - 1) * Spacing.X),
            (usedRows * CellSize.Y) + ((usedRows - 1) * Spacing.Y));
        var start = new Vector2(StartOffset(self, 0, required.X), StartOffset(self, 1, required.Y));
        var fromRight = StartCorner is Corner.UpperRight or Corner.LowerRight;
        var fromBottom = StartCorner is Corner.LowerLeft or Corner.LowerRight;
        for (var i = 0; i < count; i++)
        {
            // Filling by rows with three per line puts child 4 at column 1, row 1; filling by
            // columns swaps the two results. A right or lower start corner then mirrors the index
            // within the used cells.
            var (x, y) = StartAxis == Axis.Horizontal ? (i % perLine, i / perLine) : (i / perLine, i % perLine);
            if (fromRight)
            {
                x = usedColumns - 1 - x;
            }

            if (fromBottom)
            {
                y = usedRows - 1 - y;
            }

            SetChildAlongAxis(children[i], 0, start.X + ((CellSize.X + Spacing.X) * x), CellSize.X);
            SetChildAlongAxis(children[i], 1, start.Y + ((CellSize.Y + Spacing.Y) * y), CellSize.Y);
        }
    }

    /// <summary>
    /// Padding plus cells with a gap between neighbours; one spacing is taken off because the last
    /// cell has none after it. Three cells of 100 with spacing 10 and padding 20 take 20 + 330 - 10
    /// = 340.
    /// </summary>
    private float Extent(int axis, int cells) =>
        (axis == 0 ? Padding.Horizontal : Padding.Vertical) + ((CellSize[axis] + Spacing[axis]) * cells) - Spacing[axis];

    /// <summary>
    /// One spacing is added to the room because n cells have only n - 1 gaps: 320 units hold (320 +
    /// 10) / 110 = 3 cells of 100 with spacing 10. The small 0.001 keeps rounding from dropping a
    /// cell that fits exactly, and the minimum of 1 keeps the result usable as a divisor.
    /// </summary>
    private int FittingCount(RectTransform self, int axis)
    {
        var padding = axis == 0 ? Padding.Horizontal : Padding.Vertical;
        return Math.Max(1, (int)MathF.Floor((self.Size[axis] - padding + Spacing[axis] + 0.001f) / (CellSize[axis] + Spacing[axis])));
    }

    /// <summary>
    /// Division rounded up, so a part-filled line counts: 7 children by 3 give 3 lines.
    /// </summary>
    private static int CeilDiv(int a, int b) => b <= 0 ? 0 : (a + b - 1) / b;
}

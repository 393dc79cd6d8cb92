/*
 * Lays a node's participating children out in equal cells, filling each row before the next.
 * Measure reports the size wanted, and Arrange later places the children inside the rectangle
 * actually given. Both take the column count from Columns, so the measured height matches the rows
 * placed only if the final width equals the one measured with.
 */
using System.Numerics;

namespace Penalty.Engine.Ui;

public enum GridConstraint
{
    /// <summary>As many columns as fit the width.</summary>
    Flexible,
    FixedColumnCount,
    FixedRowCount,
}

/// <summary>Children in cells of one size, row by row from the top left.</summary>
public sealed class GridLayout : LayoutGroup
{
    public Vector2 CellSize { get; set; } = new(100, 100);
    public Vector2 Spacing { get; set; }
    public GridConstraint Constraint { get; set; }
    public int ConstraintCount { get; set; } = 2;

    public override LayoutSize Measure(int axis, float width)
    {
        var count = LayoutChildren().Count;
        if (axis == 0)
        {
            int min, preferred;
            if (Constraint == GridConstraint.FixedColumnCount) min = preferred = ConstraintCount;
            else if (Constraint == GridConstraint.FixedRowCount)
                min = preferred = (int)Math.Ceiling(count / (float)Math.Max(ConstraintCount, 1));
            else
            {
                // One column is the least it accepts, while the preferred width aims at a square
                // block: 10 children ask for 4 columns.
                min = 1;
                preferred = (int)Math.Ceiling(Math.Sqrt(count));
            }
            return new LayoutSize(Extent(0, min), Extent(0, preferred), 0);
        }
        var rows = (int)Math.Ceiling(count / (float)Columns(width, count));
        var height = Extent(1, rows);
        return new LayoutSize(height, height, 0);
    }

    internal override void Arrange()
    {
        var children = LayoutChildren();
        var size = Rect.Size;
        var columns = Columns(size.X, children.Count);
        var rows = (int)Math.Ceiling(children.Count / (float)columns);
        // Fewer children than columns are aligned as the narrower block they fill.
        var usedColumns = Math.Min(columns, children.Count);
        // Extent already includes the padding, so adding it back leaves the spare width inside the
        // padding, which the alignment shares out.
        var startX = Padding.Left + (size.X - Padding.Horizontal - Extent(0, usedColumns) + Padding.Horizontal) *
            ChildAlignment.Horizontal();
        var startY = Padding.Top + (size.Y - Padding.Vertical - Extent(1, rows) + Padding.Vertical) *
            ChildAlignment.FromTop();
        for (var i = 0; i < children.Count; i++)
        {
            var column = i % columns;
            var row = i / columns;
            Place(children[i], 0, startX + column * (CellSize.X + Spacing.X), CellSize.X);
            Place(children[i], 1, startY + row * (CellSize.Y + Spacing.Y), CellSize.Y);
        }
    }

    /// <summary>The size of <paramref name="cells"/> cells along an axis with spacing and padding.</summary>
    float Extent(int axis, int cells) =>
        Padding.Total(axis) + cells * Axis(CellSize, axis) + Math.Max(cells - 1, 0) * Axis(Spacing, axis);

    int Columns(float width, int count)
    {
        // With FixedRowCount the count is an upper limit: 4 children in 3 rows get 2 columns and
        // so fill only 2 rows. When flexible, n cells have n - 1 gaps, so one extra spacing is
        // added before dividing: 320 wide with cells of 100 and spacing 10 gives 330 / 110 = 3.
        // The 0.001 keeps rounding from losing a column that fits exactly.
        var columns = Constraint switch
        {
            GridConstraint.FixedColumnCount => ConstraintCount,
            GridConstraint.FixedRowCount => (int)Math.Ceiling(count / (float)Math.Max(ConstraintCount, 1)),
            _ => (int)Math.Floor((width - Padding.Horizontal + Spacing.X + 0.001f) / (CellSize.X + Spacing.X)),
        };
        // Callers divide by this, so it stays at least 1 even without children or in a too narrow
        // box.
        return Math.Max(columns, 1);
    }
}

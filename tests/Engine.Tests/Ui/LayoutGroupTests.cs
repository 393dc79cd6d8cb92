/*
 * Checks where column, row and grid groups put their children and how a group fitted to its
 * content sizes itself. The tests build a group from Widgets, hang it under the fixture's root,
 * run a layout pass and compare sizes or Cells, which turns child rectangles into offsets from the
 * group. Later changes to a group need another layout pass, or a Rebuild of that group, before
 * they are read.
 */
using System.Numerics;
using Penalty.Engine;
using Penalty.Engine.Ui;

namespace Penalty.Tests.Engine.Ui;

public class LayoutGroupTests
{
    /// <summary>Child rectangles relative to the group's top left, y down: (x, y, width, height).</summary>
    static List<(float, float, float, float)> Cells(Node group)
    {
        var g = group.Require<UiRect>();
        // Canvas y runs up, so YMax is the top edge, and subtracting the child's corner from the
        // group's gives a y that grows downwards.
        var top = Vector2.Transform(new Vector2(g.Rect.X, g.Rect.YMax), g.LocalToCanvas);
        var cells = new List<(float, float, float, float)>();
        foreach (var child in group.Children)
        {
            var r = child.Require<UiRect>();
            var corner = Vector2.Transform(new Vector2(r.Rect.X, r.Rect.YMax), r.LocalToCanvas);
            cells.Add((MathF.Round(corner.X - top.X, 2), MathF.Round(top.Y - corner.Y, 2),
                MathF.Round(r.Rect.Width, 2), MathF.Round(r.Rect.Height, 2)));
        }
        return cells;
    }

    static Node Child(float width, float height) => Widgets.Box("child").Prefer(width, height);

    [Fact]
    public void AColumnStacksFromTheTopAndFitsItsHeightToTheChildren()
    {
        using var ui = new UiFixture();
        var column = Widgets.Column(10, Child(300, 100), Child(200, 200), Child(100, 50))
            .Place(new Vector2(0.5f, 0.5f), new Vector2(400, 0)).FitContent();
        var layout = column.Require<ColumnLayout>();
        layout.Padding = new Padding(20);
        layout.ControlChildWidth = true;
        layout.ControlChildHeight = true;
        layout.ChildAlignment = Alignment.TopLeft;
        ui.Root.AddChild(column);
        ui.Layout();
        Assert.Equal(20 + 100 + 10 + 200 + 10 + 50 + 20, column.Require<UiRect>().Rect.Height);
        // Each top is the previous top plus height and spacing: 20, 20 + 100 + 10 = 130, 130 + 200
        // + 10 = 340. Without forced expansion the children keep their preferred widths.
        Assert.Equal([(20f, 20f, 300f, 100f), (20f, 130f, 200f, 200f), (20f, 340f, 100f, 50f)], Cells(column));

        // Expanded children take the whole inner width, 400 - 2 * 20 = 360, which leaves no spare
        // room for the right alignment to act on.
        layout.ForceExpandWidth = true;
        layout.ChildAlignment = Alignment.TopRight;
        ui.Layout();
        Assert.Equal([(20f, 20f, 360f, 100f), (20f, 130f, 360f, 200f), (20f, 340f, 360f, 50f)], Cells(column));
    }

    [Fact]
    public void ARowSharesSpareWidthByFlexibilityAndShrinksWhenShort()
    {
        using var ui = new UiFixture();
        var fixedChild = Child(100, 50);
        var flexible = Child(100, 50).Prefer(100, 50, flexibleWidth: 1);
        var row = Widgets.Row(0, fixedChild, flexible).Place(Vector2.Zero, new Vector2(500, 80));
        var layout = row.Require<RowLayout>();
        layout.ControlChildWidth = true;
        layout.ControlChildHeight = true;
        layout.ChildAlignment = Alignment.TopLeft;
        ui.Root.AddChild(row);
        ui.Layout();
        // The preferred widths use 200 of 500; the spare 300 goes to the one child with a flexible
        // share, 100 + 300 = 400.
        Assert.Equal([(0f, 0f, 100f, 50f), (100f, 0f, 400f, 50f)], Cells(row));

        // Less room than preferred: both shrink towards their minimum by the same share.
        fixedChild.Require<LayoutElement>().MinWidth = 50;
        flexible.Require<LayoutElement>().MinWidth = 50;
        row.Size(150, 80);
        ui.Layout();
        // 150 lies halfway between the minimum total of 100 and the preferred total of 200, so
        // each child gets 50 + 0.5 * (100 - 50) = 75.
        Assert.Equal([(0f, 0f, 75f, 50f), (75f, 0f, 75f, 50f)], Cells(row));
    }

    [Fact]
    public void AGridFillsRowsAndRebuildsAtOnceWhenAsked()
    {
        using var ui = new UiFixture();
        var grid = Widgets.Grid(new Vector2(100, 50), new Vector2(10, 5))
            .Place(new Vector2(0, 1), new Vector2(0, 0)).FitContent(width: true, height: true);
        var layout = grid.Require<GridLayout>();
        layout.Constraint = GridConstraint.FixedColumnCount;
        layout.ConstraintCount = 3;
        for (var i = 0; i < 4; i++) grid.AddChild(Widgets.Box($"cell {i}"));
        ui.Root.AddChild(grid);
        ui.Layout();
        // Four cells in three columns make two rows: 3 * 100 + 2 * 10 = 320 wide and 2 * 50 + 5 =
        // 105 high, with the fourth cell starting the second row.
        Assert.Equal(new Vector2(320, 105), grid.Require<UiRect>().Size);
        Assert.Equal((0f, 55f, 100f, 50f), Cells(grid)[3]);

        for (var i = 0; i < 3; i++) grid.AddChild(Widgets.Box("more"));
        // Rebuild must update size and cells with no ui.Layout() call: seven cells make three
        // rows, the last at 2 * (50 + 5) = 110.
        grid.Require<UiRect>().Rebuild();
        Assert.Equal(new Vector2(320, 50 * 3 + 5 * 2), grid.Require<UiRect>().Size);
        Assert.Equal((0f, 110f, 100f, 50f), Cells(grid)[6]);
    }

    [Fact]
    public void TextInAFittedColumnGivesItsHeightAtTheColumnsWidth()
    {
        using var ui = new UiFixture();
        var label = Widgets.Label("a few words that wrap inside a narrow column", 40, alignment: Alignment.TopLeft);
        var column = Widgets.Column(0, label).Place(Vector2.Zero, new Vector2(300, 0)).FitContent();
        column.Require<ColumnLayout>().ControlChildWidth = true;
        column.Require<ColumnLayout>().ControlChildHeight = true;
        column.Require<ColumnLayout>().ForceExpandWidth = true;
        ui.Root.AddChild(column);
        ui.Layout();
        var text = label.Require<Text>();
        // Text height depends on the wrap width, so the column's width has to reach the label
        // before its height is measured. More than one line proves that the text did wrap.
        Assert.Equal(text.Metrics.Height, column.Require<UiRect>().Rect.Height, 2);
        Assert.True(text.Metrics.Lines > 1);
        Assert.False(text.Metrics.IsClipped);
    }
}

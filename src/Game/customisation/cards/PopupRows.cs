using System.Numerics;
using Penalty.Engine;
using Penalty.Engine.Ui;
using Penalty.Game.Ui;
using Kit = Penalty.Game.Ui.Ui;

namespace Penalty.Game.Customisation;

/// <summary>Gives an attribute row of the card popup its value and its two bars, once.</summary>
static class PopupRows
{
    const float BarWidth = 340, BarHeight = 30, NameWidth = 250;

    public static CustomisePopupAttribute Fill(Node row)
    {
        if (row.Get<CustomisePopupAttribute>() is { } done) return done;
        if (row.Get<RowLayout>() is { } layout) layout.ChildAlignment = Alignment.Left;
        // The names take a fixed width, so that every row's bar starts at the same place.
        if (row.Children.Count > 1 && row.Children[1].Get<LayoutElement>() is { } name)
        {
            name.FlexibleWidth = 0;
            name.PreferredWidth = NameWidth;
        }
        var baseBar = CardParts.Bar("Base", Look.TextBright);
        var coloured = CardParts.Bar("Coloured", AttributeColours.UpgradeColor);
        var track = new Node("Bars").With(new Panel { CornerRadius = BarHeight / 2, Color = Look.Ink.WithAlpha(200) })
            .With(coloured.Node, baseBar.Node).Prefer(BarWidth, BarHeight);
        var count = Words.Label("", Look.SmallSize, FontStyle.Heading, Look.TextBright, "Count").Prefer(60, 60);
        var increment = Words.Label("", Look.SmallSize, FontStyle.Heading, Look.Lime, "Increment").Stretch(0, 0, 0, 0);
        var arrow = Kit.Icon(Icons.Plus, 30, "Arrow").Centre(new Vector2(0, 0.5f), new Vector2(30), new Vector2(-6, 0));
        increment.AddChild(arrow);
        row.AddChild(count);
        row.AddChild(track);
        // The increment hides in a slot that keeps its place, so the row keeps its width and, centred, its bar
        // where the other rows have theirs.
        row.AddChild(new Node("Increment slot").With(increment).Prefer(90, 60));
        return row.Add(new CustomisePopupAttribute
        {
            count = count.Require<Text>(),
            increment = increment.Require<Text>(),
            incrementArrow = arrow,
            colouredSlider = coloured,
            baseSlider = baseBar,
        });
    }
}

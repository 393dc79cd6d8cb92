/*
 * Builds the popup's node tree from the inside out: header, then body, then the card that holds
 * both along with the close button. Texts are left empty and optional parts hidden, the
 * sub-heading included, for AttributeCardPopupBuilder to fill and show. That builder looks parts
 * up by position, so the order in which children are passed here matters, while the node names
 * play no part in its lookup.
 */
using System.Numerics;
using Penalty.Engine;
using Penalty.Engine.Ui;
using SkiaSharp;

namespace Penalty.Game.Ui;

/// <summary>
/// The attribute-card popup's template, in the child order its builder relies on: 0 the header (0 the title,
/// 1 the sub-heading with its text), 1 the body (0 the card slot, 1 the four attribute rows, 2 the compare
/// button, 3 the row of two buttons), 2 the close button. Rows, compare button and buttons start hidden.
/// </summary>
static class AttributePopupTemplate
{
    /// <summary>
    /// The index is shared: Row uses it for Icons.AttributeIcons too, and the builder reads the
    /// rows back as children 0 to 3, so the order must agree in all three.
    /// </summary>
    static readonly string[] attributeNames = ["POWER", "ACCURACY", "CURVE", "GOALKEEPING"];
    const float CardSlotHeight = 360;
    const float RowHeight = 76;
    const float RowIcon = 64;
    const float SubHeadingHeight = 64;
    const float SubHeadingWidth = 420;

    public static Node Build()
    {
        var subText = Words.Label("", Look.SmallSize, FontStyle.BoldItalic, SKColors.White, "Text").Stretch();
        // A corner radius of half the height, 32 of 64, rounds the ends into a pill.
        var subHeading = new Node("SubHeading").With(new Panel { CornerRadius = SubHeadingHeight / 2 })
            .With(subText).Prefer(SubHeadingWidth, SubHeadingHeight);
        subHeading.SetActive(false);
        var header = Ui.Column(Look.SpaceS, Ui.Heading(""), subHeading);
        header.Name = "Header";

        var slot = Widgets.Box("Card").Prefer(-1, CardSlotHeight);
        var rows = Ui.Column(Look.SpaceS, [.. Enumerable.Range(0, 4).Select(Row)]);
        rows.Name = "Attributes";
        var compare = Compare();
        compare.SetActive(false);
        // The out values are dropped because the builder finds both buttons again by their place
        // in the last row of the body.
        var left = Ui.Button("", out _);
        var right = Ui.Button("", out _);
        left.SetActive(false);
        right.SetActive(false);
        var body = Ui.Column(Look.SpaceM, slot, rows, compare, Ui.Row(Look.SpaceM, left, right));
        body.Name = "Body";

        var card = Ui.Card(header, body, GenericPopupTemplate.CornerClose());
        card.Name = "AttributePopup";
        return card.Place(new Vector2(0.5f), new Vector2(Look.DialogWidth, 0));
    }

    /// <summary>
    /// Makes one hidden row, icon first and name second; the builder's Show activates it.
    /// </summary>
    static Node Row(int attribute)
    {
        var icon = Ui.Icon(Icons.AttributeIcons[attribute], RowIcon);
        var name = Words.Label(attributeNames[attribute], Look.SmallSize, FontStyle.BoldItalic, Look.TextBright,
            "Title");
        name.Require<Text>().Alignment = Alignment.Left;
        name.Prefer(-1, RowHeight, flexibleWidth: 1);
        var row = Ui.Row(Look.SpaceS, icon, name);
        row.Name = attributeNames[attribute];
        row.SetActive(false);
        return row;
    }

    static Node Compare()
    {
        var label = Words.Label("HOLD TO COMPARE", Look.SmallSize, FontStyle.Bold, Look.TextSoft, "Label").Stretch();
        var face = new Panel { CornerRadius = Look.RadiusM, Color = Look.NavyLight };
        var node = new Node("Compare").With(face).With(label).Prefer(-1, Look.ButtonHeight * 0.7f);
        // Added once the panel and label exist, since the hold button takes both as its targets.
        node.Add(new HoldButton { TargetGraphic = face, TargetText = label.Require<Text>() });
        return node;
    }
}

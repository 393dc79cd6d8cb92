using System.Numerics;
using Penalty.Engine;
using Penalty.Engine.Ui;

namespace Penalty.Game.Ui;

/// <summary>
/// The generic popup's template, in the child order its builder relies on: 0 the heading's banner (its label at
/// child 0), 1 the body (0 the description, 1 the row of the left and right buttons, each with its label at
/// child 0), 2 the close button. Both buttons and the close button start hidden; the builder shows those it sets.
/// The heading and the button labels are drawn in capitals, as every other dialog's, whatever case they are given
/// in.
/// </summary>
static class GenericPopupTemplate
{
    public static Node Build()
    {
        var heading = Ui.Banner("");
        var description = Ui.Body("");
        var left = Ui.Button("", out _);
        var right = Ui.Button("", out _);
        left.Children[0].Require<Text>().AllCaps = right.Children[0].Require<Text>().AllCaps = true;
        left.SetActive(false);
        right.SetActive(false);
        var body = Ui.Column(Look.SpaceL, description, Ui.Row(Look.SpaceM, left, right));
        body.Name = "Body";
        var close = CornerClose();
        close.SetActive(false);
        var card = Ui.Card(heading, body, close);
        card.Name = "GenericPopup";
        return card.Place(new Vector2(0.5f), new Vector2(Look.DialogWidth, 0));
    }

    /// <summary>A close button on the card's top right corner, out of the card's layout.</summary>
    public static Node CornerClose()
    {
        var close = Ui.CloseButton(out _);
        close.Get<LayoutElement>()!.IgnoreLayout = true;
        close.Place(Vector2.One, close.Rect().SizeDelta, new Vector2(Look.SpaceS, Look.SpaceS));
        close.Rect().Pivot = new Vector2(0.7f);
        return close;
    }
}

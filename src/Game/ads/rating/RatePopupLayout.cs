using System.Numerics;
using Penalty.Engine;
using Penalty.Engine.Ui;
using Penalty.Game.Ui;

namespace Penalty.Game.Ads;

using Ui = Penalty.Game.Ui.Ui;

/// <summary>
/// Both rating popups: a card with a banner, five gold stars and a line, the button holder with the submit
/// button first, and the close button in the corner. The children keep that order: face, content, buttons,
/// close.
/// </summary>
static class RatePopupLayout
{
    public const string Submit = "RATE NOW";

    const float Width = Look.DialogWidth, Height = 800;
    const float StarSize = 120;

    public static Node Build(string title, string line, out Button submit, out Button close)
    {
        var stars = new Node[5];
        for (var i = 0; i < stars.Length; i++)
        {
            var size = i == 2 ? StarSize * 1.35f : i is 1 or 3 ? StarSize * 1.15f : StarSize;
            stars[i] = AdArt.Image(AdArt.Star, size);
        }
        var content = Ui.Column(Look.SpaceL, Ui.Banner(title), Ui.Row(Look.SpaceS, stars), Ui.Body(line))
            .Anchors(new Vector2(0, 1), new Vector2(1, 1)).Pivot(new Vector2(0.5f, 1)).Size(-2 * Look.SpaceXl, 0)
            .At(0, -Look.SpaceXl);
        var buttons = Ui.Row(Ui.Button(Submit, out submit, Look.Main))
            .Anchors(new Vector2(0, 0), new Vector2(1, 0)).Pivot(new Vector2(0.5f, 0)).Size(-2 * Look.SpaceXl, 0)
            .At(0, Look.SpaceXl);
        var closer = Ui.CloseButton(out close).Place(new Vector2(1, 1), new Vector2(100, 100), new Vector2(-20, -20));
        var face = Panels.Surface("Face").Stretch();
        return new Node("RatePopup").With(face, content, buttons, closer)
            .Place(new Vector2(0.5f), new Vector2(Width, Height));
    }
}

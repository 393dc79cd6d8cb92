using System.Numerics;
using Penalty.Engine;
using Penalty.Engine.Ui;
using Penalty.Game.Ui;

namespace Penalty.Game.Customisation;

/// <summary>An item of a styles list: the selection ring, the picture with the locked cover over it, and the
/// new-item badge on top of both.</summary>
static class OutfitItemLayout
{
    public static readonly Vector2 Size = new(156, 156);

    public static Node Build()
    {
        // The word on its gold pill: a node draws one graphic, so the pill is the parent and the word its child.
        var word = Words.Label("NEW", Look.SmallSize * 0.6f, FontStyle.Heading, Look.Ink, "Word").Stretch();
        var badge = new Node("New").With(new Panel { CornerRadius = 18, Color = Look.Gold, RaycastTarget = false })
            .With(word).Centre(new Vector2(1, 1), new Vector2(86, 36), new Vector2(-40, -10));
        var ring = CardParts.SelectedRim(Size, Look.RadiusM);
        var picture = new Node("Picture").With(new Image { PreserveAspect = true, RaycastTarget = false })
            .Stretch(16, 16, 16, 16);
        var cover = CardParts.VideoCover(Look.RadiusM, 70);
        var holder = new Node("Item").With(picture, cover).Stretch();
        var face = new Panel
        {
            CornerRadius = Look.RadiusM,
            Fill = new UiGradient(Look.CardTop, Look.CardBottom),
            RimColor = Look.CardRim,
            RimWidth = 3
        };
        var node = new Node("Outfit").With(face).With(ring, holder, badge).Size(Size.X, Size.Y).Prefer(Size.X, Size.Y);
        var button = node.Add(new Button { TargetGraphic = face });
        node.Add(new OutfitItem
        {
            unusedItem = badge,
            ring = ring,
            content = picture.Require<Image>(),
            rewardedAdLayer = cover,
            button = button,
        });
        return node;
    }
}

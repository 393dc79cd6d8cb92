using System.Numerics;
using Penalty.Engine;
using Penalty.Engine.Ui;
using Penalty.Game.Ui;

namespace Penalty.Game.Customisation;

/// <summary>A category toggle: 0 its face, 1 the label, 2 the label picture, 3 the badge.</summary>
static class CategoryToggleLayout
{
    public static readonly Vector2 Size = new(196, 170);

    public static Node Build()
    {
        var on = new Panel
        {
            CornerRadius = Look.RadiusM,
            Color = SkiaSharp.SKColors.Transparent,
            RimColor = Look.Lime,
            RimWidth = 6,
            RaycastTarget = false
        };
        var face = new Node("Face").With(new Panel { CornerRadius = Look.RadiusM, Color = Look.Navy.WithAlpha(230) })
            .With(new Node("On").With(on).Stretch(-4, -4, -4, -4)).Stretch();
        var label = Words.Label("", Look.SmallSize * 0.7f, FontStyle.Heading, Look.TextBright, "Label")
            .Centre(new Vector2(0.5f, 0), new Vector2(190, 40), new Vector2(0, 28));
        var picture = new Node("Picture").With(new Image { PreserveAspect = true, RaycastTarget = false })
            .Centre(new Vector2(0.5f, 1), new Vector2(100), new Vector2(0, -62));
        var badge = CardParts.Badge(48);
        var node = new Node("Category").With(face, label, picture, badge).Size(Size.X, Size.Y).Prefer(Size.X, Size.Y);
        on.Node.SetActive(false);
        var toggle = node.Add(new Toggle { Graphic = on, TargetGraphic = face.Get<Panel>() });
        node.Add(new CosmeticCategorySetter
        {
            toggle = toggle,
            labelText = label.Require<Text>(),
            labelImage = picture.Require<Image>(),
            notify = badge,
        });
        return node;
    }
}

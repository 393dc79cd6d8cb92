using System.Numerics;
using Penalty.Engine;
using Penalty.Engine.Ui;
using Penalty.Game.Ui;
using Penalty.Services.Ads;
using SkiaSharp;

namespace Penalty.Game.Ads;

/// <summary>The house banner across the bottom of the picture: the product's art, its name and line, the "AD"
/// mark and its action, on a dark strip with a lime top edge.</summary>
static class BannerLayout
{
    const float EdgeHeight = 4;
    const float ActionWidth = 250;
    const float TextLeft = 1.25f;

    public static Node Build(HouseAd ad, float height, out Button tap)
    {
        var artSize = height * 0.84f;
        var art = AdArt.Image(ad.Id, artSize)
            .Place(new Vector2(0, 0.5f), new Vector2(artSize, artSize), new Vector2(height * 0.62f, 0));
        var right = ActionWidth + 70;
        var name = AdArt.Fitted("Product", ad.Product, height * 0.3f, FontStyle.Heading, Look.TextBright,
                Alignment.Left)
            .Anchors(new Vector2(0, 0.5f), new Vector2(1, 1)).Stretch(height * TextLeft, 2, right, 8);
        var line = AdArt.Fitted("Line", ad.Tagline, height * 0.2f, FontStyle.Medium, Look.TextSoft, Alignment.Left,
                12)
            .Anchors(Vector2.Zero, new Vector2(1, 0.5f)).Stretch(height * TextLeft, 8, right, 2);
        var action = new Node("Action").With(Buttons.Face(Look.Main, Look.RadiusS, 14))
            .With(AdArt.Fitted("Label", ad.Action, height * 0.24f, FontStyle.Heading, Look.Main.Label)
                .Stretch(20, 6, 20, 6))
            .Place(new Vector2(1, 0.5f), new Vector2(ActionWidth, height * 0.6f), new Vector2(-ActionWidth / 2 - 30, 0));
        var tag = AdArt.Fitted("Tag", "AD", 22, FontStyle.Heading, Look.NavyDeep)
            .With(new Panel { CornerRadius = 6, Fill = new UiGradient(Look.Gold, Look.Gold) })
            .Place(new Vector2(0, 1), new Vector2(52, 30), new Vector2(34, -22));
        var edge = new Node("Edge").With(new Image { Color = Look.Lime, RaycastTarget = false })
            .Anchors(new Vector2(0, 1), new Vector2(1, 1)).Pivot(new Vector2(0.5f, 1)).Size(0, EdgeHeight);
        return new Node("Banner")
            .With(new Panel { Fill = new UiGradient(Look.NavyLight, Look.Ink), ShadowColor = SKColors.Black.WithAlpha(120) })
            .With(new Button { Transition = Transition.None }, out tap)
            .With(art, name, line, action, tag, edge)
            .Anchors(Vector2.Zero, new Vector2(1, 0)).Pivot(new Vector2(0.5f, 0)).Size(0, height);
    }
}

using System.Numerics;
using Penalty.Engine;
using Penalty.Engine.Ui;
using Penalty.Game.Ui;
using Penalty.Services.Ads;
using SkiaSharp;

namespace Penalty.Game.Ads;

/// <summary>The house banner across the bottom of the picture: the product's art, its name and line, the "AD"
/// mark and its action, on a dark strip with a blue top edge.</summary>
static class BannerLayout
{
    const float EdgeHeight = 4;
    const float ActionWidth = 230;
    const float Margin = 24;
    const float ActionMargin = 30;

    // A node placed at a point of its parent pivots on that point, so each offset below is the edge nearest it.
    public static Node Build(HouseAd ad, float height, out Button tap)
    {
        var tagWidth = height * 0.42f;
        var tag = AdArt.Tag(tagWidth, height * 0.26f);
        tag.Place(new Vector2(0, 0.5f), new Vector2(tagWidth, height * 0.26f), new Vector2(Margin, 0));
        var artSize = height * 0.84f;
        var artLeft = Margin + tagWidth + 16;
        var art = AdArt.Image(ad.Id, artSize)
            .Place(new Vector2(0, 0.5f), new Vector2(artSize, artSize), new Vector2(artLeft, 0));
        var textLeft = artLeft + artSize + 44;
        var right = ActionWidth + ActionMargin + 26;
        var name = AdArt.Fitted("Product", ad.Product, height * 0.26f, FontStyle.Heading, Look.TextBright,
                Alignment.BottomLeft)
            .Stretch(textLeft, 2, right, 10).Anchors(new Vector2(0, 0.5f), new Vector2(1, 1));
        var line = AdArt.Fitted("Line", ad.Slogan, height * 0.21f, FontStyle.Medium, Look.TextSoft,
                Alignment.TopLeft, 18)
            .Stretch(textLeft, 10, right, 4).Anchors(Vector2.Zero, new Vector2(1, 0.5f));
        // Blue, not lime: the screen under the banner keeps the one main action.
        var action = new Node("Action").With(Buttons.Face(Look.Other, Look.RadiusS, 14))
            .With(AdArt.Fitted("Label", ad.Action, height * 0.24f, FontStyle.Heading, Look.Other.Label)
                .Stretch(20, 6, 20, 6))
            .Place(new Vector2(1, 0.5f), new Vector2(ActionWidth, height * 0.56f),
                new Vector2(-ActionMargin, 0));
        var edge = new Node("Edge").With(new Image { Color = Look.Blue, RaycastTarget = false })
            .Anchors(new Vector2(0, 1), new Vector2(1, 1)).Pivot(new Vector2(0.5f, 1)).Size(0, EdgeHeight);
        var face = new Panel
        {
            Fill = new UiGradient(Look.NavyLight, Look.Ink),
            ShadowColor = SKColors.Black.WithAlpha(120),
        };
        return new Node("Banner").With(face)
            .With(new Button { Transition = Transition.None }, out tap)
            .With(tag, art, name, line, action, edge)
            .Anchors(Vector2.Zero, new Vector2(1, 0)).Pivot(new Vector2(0.5f, 0)).Size(0, height);
    }
}

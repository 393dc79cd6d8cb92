using System.Numerics;
using Penalty.Engine;
using Penalty.Engine.Ui;
using Penalty.Game.Ui;
using Penalty.Services.Ads;
using SkiaSharp;

namespace Penalty.Game.Ads;

using Ui = Penalty.Game.Ui.Ui;

/// <summary>A full-screen house ad: the floodlit ground, the product's art on a showcase card, its name and line and its
/// action, the "AD" mark and the close button at the top; a rewarded ad adds the countdown to its reward.</summary>
static class FullScreenAdLayout
{
    const float ArtSize = 580;
    const float ShowcaseSize = 720;
    const float ShowcaseY = 0.655f;
    const float TopInset = 70;
    const float CountdownWidth = 470, CountdownHeight = 96;

    public static Node Build(HouseAd ad, bool rewarded, out Button close, out Button action, out Text? countdown)
    {
        var art = AdArt.Image(ad.Id, ArtSize).Place(new Vector2(0.5f, ShowcaseY), new Vector2(ArtSize, ArtSize));
        // The product stands on a card of the kit, so the ad reads as a showcase rather than loose art.
        var showcase = Panels.Surface("Showcase")
            .Place(new Vector2(0.5f, ShowcaseY), new Vector2(ShowcaseSize, ShowcaseSize));
        showcase.Require<Panel>().RaycastTarget = false;
        var name = Ui.Title(ad.Product, Look.TitleSize)
            .Place(new Vector2(0.5f, 0.34f), new Vector2(980, 130));
        var line = AdArt.Fitted("Line", ad.Tagline, Look.SubheadingSize, FontStyle.Medium, Look.TextSoft)
            .Place(new Vector2(0.5f, 0.28f), new Vector2(940, 80));
        var button = Ui.Button(ad.Action, out action, Look.Main)
            .Place(new Vector2(0.5f, 0.17f), new Vector2(620, Look.ButtonHeight));
        var tag = AdArt.Tag(96, 56).Place(new Vector2(0, 1), new Vector2(96, 56), new Vector2(96, -TopInset - 50));
        var closer = Ui.CloseButton(out close).Place(new Vector2(1, 1), new Vector2(100, 100),
            new Vector2(-90, -TopInset - 50));
        var sponsor = AdArt.Fitted("Source", "Sponsored by " + ad.Network, Look.SmallSize, FontStyle.Medium,
            Look.TextDim).Place(new Vector2(0.5f, 0.07f), new Vector2(900, 50));
        var root = new Node("FullScreenAd").With(Ui.Background()).With(showcase, art, name, line, button, sponsor, tag,
            closer).Stretch();
        // The ad takes every touch, so nothing of the game behind it can be pressed.
        root.Add(new Image { Color = SKColors.Transparent });
        countdown = null;
        if (!rewarded) return root;
        var chip = new Node("Countdown").With(new Panel
        {
            CornerRadius = CountdownHeight / 2,
            Fill = new UiGradient(Look.Ink.WithAlpha(230), Look.NavyMid.WithAlpha(230)),
            RimColor = Look.Gold,
            RimWidth = 4,
        }).Place(new Vector2(0.5f, 1), new Vector2(CountdownWidth, CountdownHeight), new Vector2(0, -TopInset - 50));
        var text = AdArt.Fitted("Seconds", "", Look.SubheadingSize, FontStyle.Heading, Look.Gold);
        chip.AddChild(text.Stretch(24, 8, 24, 8));
        countdown = text.Require<Text>();
        root.AddChild(chip);
        return root;
    }
}

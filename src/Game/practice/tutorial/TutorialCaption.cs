using System.Numerics;
using Penalty.Engine;
using Penalty.Engine.Ui;
using Penalty.Game.Ui;
using SkiaSharp;

namespace Penalty.Game.Tutorial;

/// <summary>The layout of the tutorial's caption banner: a navy strip with a lime edge under the top of the
/// screen, its words on child 0, waiting above the screen until a caption slides it down.</summary>
public static class TutorialCaption
{
    const float Width = 980, Height = 150, Top = 560;

    public static Node Build()
    {
        var words = Words.Text("", Look.SubheadingSize, FontStyle.Heading, Look.TextBright);
        words.AutoSize = true;
        words.MinSize = Look.SmallSize;
        words.MaxSize = Look.SubheadingSize;
        var label = new Node("Description").With(words).Stretch(Look.BannerSlant + Look.SpaceM, Look.SpaceXs,
            Look.BannerSlant + Look.SpaceM, Look.SpaceXs);
        var face = new Panel
        {
            CornerRadius = Look.RadiusS,
            Slant = Look.BannerSlant,
            Fill = new UiGradient(Look.CardTop, Look.NavyDeep),
            RimColor = Look.Lime.WithAlpha(230),
            RimWidth = 4,
            HighlightColor = SKColors.White.WithAlpha(60),
            HighlightWidth = 4,
            ShadowColor = Look.Shadow,
            ShadowOffset = new Vector2(0, -12),
            ShadowBlur = 22,
        };
        var banner = new Node("Caption").With(face).With(label)
            .Place(new Vector2(0.5f, 1), new Vector2(Width, Height), new Vector2(0, -Top)).Pivot(new Vector2(0.5f, 1));
        banner.Add(new TutorialIGC { canvasSize = Screen.ReferenceSize, speed = 500 * Screen.ReferenceSize.Y / 844 });
        return banner;
    }
}

using System.Numerics;
using Penalty.Engine;
using Penalty.Engine.Ui;
using SkiaSharp;

namespace Penalty.Game.Ui;

/// <summary>The item toast's template: 0 the icon's frame holding the icon, 1 the description; a transparency
/// group on the root. It rests near the top of the screen, under the header.</summary>
static class ItemToastTemplate
{
    const float Height = 190;
    static readonly Vector2 Size = new(820, Height);
    const float FrameSize = 150;
    const float BelowTop = -330;

    /// <summary>How far down from the top of the screen the resting toast reaches; a page that should stay
    /// readable under a toast starts below it.</summary>
    public const float ReachesDown = -BelowTop + Height;

    public static Node Build()
    {
        var frame = new Node("Frame").With(new Panel
        {
            CornerRadius = Look.RadiusM,
            Fill = new UiGradient(Look.NavyLight, Look.NavyDeep),
            RimColor = Look.Gold.WithAlpha(180),
            RimWidth = 3,
            RaycastTarget = false,
        }).With(new Node("Icon").With(new Image { PreserveAspect = true, RaycastTarget = false }).Stretch(14, 14, 14, 14))
            .Place(new Vector2(0, 0.5f), new Vector2(FrameSize, FrameSize), new Vector2(Look.SpaceM, 0));
        var text = Words.Label("", Look.SubheadingSize, FontStyle.BoldItalic, Look.TextBright, "Description")
            .Stretch(FrameSize + Look.SpaceM * 2, Look.SpaceS, Look.SpaceM, Look.SpaceS);
        var words = text.Require<Text>();
        words.Alignment = Alignment.Left;
        words.AutoSize = true;
        words.MinSize = Look.SmallSize * 0.8f;
        words.MaxSize = Look.SubheadingSize;
        return new Node("ItemNotification").With(new Panel
        {
            CornerRadius = Look.RadiusL,
            Fill = new UiGradient(Look.CardTop, Look.CardBottom),
            RimColor = Look.CardRim,
            RimWidth = 3,
            HighlightColor = SKColors.White.WithAlpha(70),
            HighlightWidth = 4,
            ShadowColor = Look.Shadow,
            ShadowOffset = new Vector2(0, -14),
            ShadowBlur = 26,
            RaycastTarget = false,
        }).With(frame, text).With(new UiGroup { Alpha = 0, BlocksRaycasts = false })
            .With(new ItemNotification())
            .Place(new Vector2(0.5f, 1), Size, new Vector2(0, BelowTop));
    }
}

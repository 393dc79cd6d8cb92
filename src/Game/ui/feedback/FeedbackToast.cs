using System.Numerics;
using Penalty.Engine;
using Penalty.Engine.Ui;
using SkiaSharp;

namespace Penalty.Game.Ui;

/// <summary>The feedback toast's template: a dark glass card in the middle of the screen holding the
/// spinning icon, the animated line and the message line, in that order.</summary>
static class FeedbackToast
{
    const float Width = 780;
    const float IconSize = 104;
    const float LowerThanMiddle = -60;

    public static Node Build()
    {
        var icon = Ui.Icon(Icons.Loading, IconSize);
        var anim = Words.Label("Loading", Look.SubheadingSize, FontStyle.BoldItalic, Look.Lime, "AnimText");
        var info = Words.Label("", Look.BodySize, FontStyle.Medium, Look.TextBright, "InfoText");
        var toast = new Node("LoadingFeedback").With(new Panel
        {
            CornerRadius = Look.RadiusM,
            Fill = new UiGradient(Look.NavyLight, Look.NavyDeep),
            RimColor = Look.CardRim,
            RimWidth = 3,
            HighlightColor = SKColors.White.WithAlpha(60),
            HighlightWidth = 3,
            ShadowColor = Look.Shadow,
            ShadowOffset = new Vector2(0, -16),
            ShadowBlur = 40,
            RaycastTarget = false,
        }).With(icon, anim, info);
        toast.Add(new ColumnLayout
        {
            Padding = new Padding(Look.SpaceL, Look.SpaceL, Look.SpaceM, Look.SpaceM),
            Spacing = Look.SpaceS,
            ChildAlignment = Alignment.Top,
            ControlChildWidth = true,
            ControlChildHeight = true,
            ForceExpandWidth = true,
        });
        toast.FitContent(width: false, height: true);
        Place(toast, null);
        toast.Add(new UiGroup { BlocksRaycasts = false });
        toast.Add(new LoadingAnimation());
        toast.Add(new FadingFeedback());
        return toast;
    }

    /// <summary>Puts the toast in its usual place a little under the middle or, when a popup's own note must
    /// leave that popup readable, with its top just under <paramref name="below"/>.</summary>
    public static void Place(Node toast, Node? below)
    {
        var rect = toast.Rect();
        if (below?.Get<UiRect>() is not { } over || toast.Scene?.World is not { } world)
        {
            rect.Place(new Vector2(0.5f), new Vector2(Width, rect.SizeDelta.Y), new Vector2(0, LowerThanMiddle));
            return;
        }
        UiSystem.Of(world).LayoutAll();
        Span<Vector2> corners = stackalloc Vector2[4];
        over.CanvasCorners(corners);
        var bottom = MathF.Min(corners[0].Y, corners[2].Y);
        // A popup that is still growing into place is measured as it will stand: its own scale taken out about
        // its middle.
        if (below.LocalScale.Y is var scale and > 0 and not 1)
        {
            var middle = (corners[0].Y + corners[1].Y + corners[2].Y + corners[3].Y) / 4;
            bottom = middle - (middle - bottom) / scale;
        }
        rect.Place(new Vector2(0.5f, 0), new Vector2(Width, rect.SizeDelta.Y), new Vector2(0, bottom - Look.SpaceM));
        rect.Pivot = new Vector2(0.5f, 1);
    }
}

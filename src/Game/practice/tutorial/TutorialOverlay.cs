/*
 * Builds the tutorial overlay as a node tree in code. Build joins three separately made parts, and
 * TutorialInfo later picks them, and the parts inside them, by child index, so the order in which
 * nodes are attached is a contract. Motion lives in clips registered on the title's and the
 * guide's animators; lessons start them by name, and each timed clip works out its look from the
 * clip's progress t, from 0 to 1. Title, guide and hand picture all start out invisible.
 */
using System.Numerics;
using Penalty.Engine;
using Penalty.Engine.Ui;
using Penalty.Game.Ui;
using SkiaSharp;

namespace Penalty.Game.Tutorial;

using Ui = Penalty.Game.Ui.Ui;

/// <summary>
/// The tutorial overlay of a heads-up display, the same in practice and in a match: the lesson's title on a banner
/// near the top, the swipe guide rising from the ball, and the hand. The lessons find the parts by their places.
/// </summary>
public static class TutorialOverlay
{
    public const float HandWidth = 200;
    public const float HandHeight = 250;

    /// <summary>The fingertip, as a fraction of the hand picture, so the hand points at where it is put.</summary>
    public static readonly Vector2 Fingertip = new(0.39f, 0.95f);

    const float TitleTop = 396;
    const float TitleWidth = 940;
    const float TitleHeight = 150;
    const float GuideBottom = 470;
    const float StraightWidth = 150;
    const float CurvedWidth = 340;
    const float GuideHeight = 580;
    const float TitleGrowFrom = 0.7f;
    const float TitleGrowSeconds = 0.35f;

    public static Node Build()
    {
        var title = TitlePanel();
        var guide = SwipeGuide();
        var hand = Hand();
        // The order must match TutorialInfo's TitlePanelChild, SwipeChild and HandChild; swapping
        // two would hand lessons the wrong part.
        return new Node("Tutorial").With(title, guide, hand).Stretch();
    }

    static Node TitlePanel()
    {
        var words = Words.Text("", Look.SubheadingSize, FontStyle.Heading, Look.NavyDeep);
        words.AutoSize = true;
        words.MinSize = Look.SmallSize;
        words.MaxSize = Look.SubheadingSize;
        var label = new Node("Title").With(words).Stretch(Look.BannerSlant + Look.SpaceS, Look.SpaceXs,
            Look.BannerSlant + Look.SpaceS, Look.SpaceXs);
        // The label has to stay the panel's first child, because TutorialInfo reads the title text
        // from there.
        var panel = new Node("TitlePanel").With(Buttons.Face(Look.Main, Look.RadiusS, Look.BannerSlant))
            .Place(new Vector2(0.5f, 1), new Vector2(TitleWidth, TitleHeight), new Vector2(0, -TitleTop))
            .With(label);
        // With the pivot on the top edge, the banner grows downwards and its top stays 396 below
        // the overlay's top.
        panel.Rect().Pivot = new Vector2(0.5f, 1);
        var group = panel.Add(new UiGroup { Alpha = 0, BlocksRaycasts = false });
        panel.Add(new TutorialAnimator()
            .Clip(TutorialStates.ANIM_PLAY, new TutorialClip(TitleGrowSeconds, false, t =>
            {
                // Opacity is full at half the clip, about 0.18 s in, while the scale goes on from
                // 0.7, overshoots 1 and settles there.
                group.Alpha = MathF.Min(1, t * 2);
                var s = TitleGrowFrom + (1 - TitleGrowFrom) * Easing.Evaluate(Ease.OutBack, t);
                panel.LocalScale = new Vector3(s, s, 1);
            }))
            .Clip(TutorialStates.ANIM_STOP, new TutorialClip(0, false, _ => group.Alpha = 0)));
        return panel;
    }

    static Node SwipeGuide()
    {
        var straight = Stroke("Straight", TutorialArt.StraightSwipe, StraightWidth);
        var curved = Stroke("Curved", TutorialArt.CurvedSwipe, CurvedWidth);
        // TutorialInfo takes the first child as the straight stroke and the second as the curved
        // one.
        var guide = new Node("SwipeGuide").With(straight.Node, curved.Node)
            .Place(new Vector2(0.5f, 0), new Vector2(CurvedWidth, GuideHeight), new Vector2(0, GuideBottom));
        guide.Rect().Pivot = new Vector2(0.5f, 0);
        // The fast lesson reuses the straight stroke, drawn in 0.22 s instead of 0.75 s.
        guide.Add(new TutorialAnimator()
            .Clip(StraightShotTutorial.AnimStraightSwipe, Sweep(straight, 1.4f, 0.75f))
            .Clip(CurveShotTutorial.AnimCurvedSwipe, Sweep(curved, 1.6f, 0.9f))
            .Clip(FastShotTutorial.AnimFastSwipe, Sweep(straight, 0.8f, 0.22f)));
        guide.SetActive(false);
        return guide;
    }

    static Image Stroke(string name, string art, float width)
    {
        var image = new Image
        {
            Sprite = Art.Sprite(art),
            PreserveAspect = true,
            RaycastTarget = false,
            Type = ImageType.Filled,
            FillMethod = FillMethod.Vertical,
            FillOrigin = FillOrigin.Bottom,
            FillAmount = 0,
        };
        new Node(name).With(image).Place(new Vector2(0.5f, 0), new Vector2(width, GuideHeight)).Pivot(new(0.5f, 0));
        return image;
    }

    /// <summary>The stroke draws itself from the ball up in <paramref name="drawSeconds"/>, rests drawn, and fades
    /// before the next round; only the stroke being played shows.</summary>
    static TutorialClip Sweep(Image stroke, float seconds, float drawSeconds) => new(seconds, true, t =>
    {
        // The parent is looked up when the clip runs, since the stroke joins the guide only after
        // it is made.
        foreach (var other in stroke.Node.Parent!.Children) other.SetActive(other == stroke.Node);
        var elapsed = t * seconds;
        stroke.FillAmount = Easing.Evaluate(Ease.OutQuad, MathF.Min(1, elapsed / drawSeconds));
        // The last 0.25 s fade out, so a clip must outlast its drawing time by at least that. The
        // straight sweep draws until 0.75 s, rests until 1.15 s and is gone at 1.4 s.
        var fadeFrom = seconds - 0.25f;
        var alpha = elapsed < fadeFrom ? 1 : MathF.Max(0, 1 - (elapsed - fadeFrom) / 0.25f);
        stroke.Color = SKColors.White.WithAlpha((byte)(alpha * 255));
    });

    static Node Hand()
    {
        var picture = new Node("Picture").With(new Image
        {
            Sprite = Art.Sprite(TutorialArt.Hand),
            PreserveAspect = true,
            RaycastTarget = false,
            Color = SKColors.White.WithAlpha(0),
        }).Stretch();
        var hand = new Node("Hand").With(picture).With(new HandMovement());
        var rect = hand.Rect();
        // Both anchors sit in the lower left corner, so the size stays fixed and positions count
        // from there.
        rect.AnchorMin = rect.AnchorMax = Vector2.Zero;
        rect.Pivot = Fingertip;
        rect.SizeDelta = new Vector2(HandWidth, HandHeight);
        return hand;
    }
}

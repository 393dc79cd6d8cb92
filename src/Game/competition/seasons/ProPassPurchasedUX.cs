/*
 * Plays a timed celebration built wholly in code. Show adds the tree from Build to the feedback
 * layer, and Start calls Restart, which clears old tweens, puts the parts in their opening state
 * through Reset and runs Animate. Animate has three steps 1.25 seconds apart: rise, burst, lasting
 * glow. The burst's emblem tween starts ShieldGlare, which runs beside Animate and finally
 * destroys the node, so it and not Animate decides when the celebration ends.
 */
using System.Collections;
using System.Numerics;
using Penalty.Engine;
using Penalty.Engine.Ui;
using Penalty.Game.Core;
using Penalty.Game.Ui;
using Penalty.Game.Ui.Audio;
using SkiaSharp;

namespace Penalty.Game.Competition;

/// <summary>
/// The celebration of a bought pass, about 4.3 seconds: the emblem rises with its caption, bursts with a ring and
/// two glows as "Pro Pass\nEnabled" appears, glares twice, and fades out with the background, removing itself.
/// </summary>
public sealed class ProPassPurchasedUX : Component
{
    /// <summary>
    /// Every tween of the first step ends within 1 second, so none is still writing when the second
    /// step sets the same scales, colours and positions at 1.25 seconds.
    /// </summary>
    const float StepSeconds = 1.25f;
    const float CaptionRest = -314, CaptionLift = -250;
    public const string Caption = "Pro Pass\nEnabled";

    public required Node shrinkGlow { get; init; }
    public required Node expandGlow { get; init; }
    public required Node ring { get; init; }
    public required Node glowImage { get; init; }
    public required Node proPassIcon { get; init; }
    public required Image iconOverlay { get; init; }
    public required Text captionText { get; init; }
    public required Node particles { get; init; }
    public required Image bgImage { get; init; }

    readonly List<Tween> tweens = [];
    Routine? sequence;

    /// <summary>Plays the celebration over everything, in the feedback layer.</summary>
    public static void Show()
    {
        if (DependencyManager.instance is { } layer) layer.uiFeedbackParent.AddChild(Build());
    }

    protected override void Start() => Restart();

    protected override void Update()
    {
        // The space key plays the celebration again from the beginning.
        if (World.Input.GetKeyDown(Key.Space)) Restart();
    }

    protected override void OnDestroy()
    {
        foreach (var t in tweens) t.Kill();
        tweens.Clear();
    }

    void Restart()
    {
        // Tweens and the running sequence stop before Reset; a tween still alive would write over
        // the values Reset puts back.
        foreach (var t in tweens) t.Kill();
        tweens.Clear();
        if (sequence is not null) StopRoutine(sequence);
        Reset();
        sequence = StartRoutine(Animate());
    }

    T Keep<T>(T tween) where T : Tween
    {
        // The tween is both linked to the node and listed, because Restart must stop it while the
        // node lives on.
        tweens.Add(tween.SetLink(Node));
        return tween;
    }

    void Reset()
    {
        bgImage.Color = bgImage.Color.WithAlpha(0);
        proPassIcon.LocalScale = new Vector3(0.2f, 0.2f, 1);
        iconOverlay.Color = SKColors.White.WithAlpha(255);
        captionText.Content = "PRO PASS";
        captionText.Color = captionText.Color.WithAlpha(0);
        // Starts the caption 120 below its resting place, at -434, so the first step has a
        // distance to lift it.
        CaptionRect.AnchoredPosition = CaptionRect.AnchoredPosition with { Y = CaptionRest - 120 };
        // These parts stay inactive until their step in Animate switches them on.
        foreach (var node in new[] { shrinkGlow, expandGlow, ring, glowImage, particles }) node.SetActive(false);
        ring.LocalScale = Vector3.One;
        expandGlow.LocalScale = Vector3.One;
        shrinkGlow.LocalScale = Vector3.One;
    }

    UiRect CaptionRect => captionText.Node!.Rect();

    Tweener<float> Fade(Func<SKColor> get, Action<SKColor> set, float alpha, float seconds) =>
        Keep(Tweens.FadeAlpha(get, set, alpha, seconds));

    /// <summary>
    /// The node must carry a UiGroup, as Require is used. Build gives one to the root, the ring and
    /// each glow.
    /// </summary>
    Tweener<float> FadeGroup(Node node, float alpha, float seconds)
    {
        var group = node.Require<UiGroup>();
        return Keep(Tweens.To(() => group.Alpha, a => group.Alpha = a, alpha, seconds));
    }

    Tweener<float> MoveCaption(float y, float seconds) => Keep(Tweens.To(() => CaptionRect.AnchoredPosition.Y,
        v => CaptionRect.AnchoredPosition = CaptionRect.AnchoredPosition with { Y = v }, y, seconds));

    IEnumerator Animate()
    {
        Fade(() => bgImage.Color, c => bgImage.Color = c, 0.6f, 0.1f);
        AudioManager.Instance?.Play(AudioConstants.BOUNCE_IMPACT);
        Keep(proPassIcon.ScaleTo(1f, 1).SetEase(Ease.OutQuint));
        // The opaque overlay covers the emblem for the first 0.3 seconds and is gone at 1 second,
        // just as the emblem reaches full size.
        Fade(() => iconOverlay.Color, c => iconOverlay.Color = c, 0, 0.7f).SetDelay(0.3f).SetEase(Ease.OutCubic);
        MoveCaption(CaptionRest, 1).SetEase(Ease.OutCubic);
        Fade(() => captionText.Color, c => captionText.Color = c, 1, 0.95f).SetDelay(0.05f).SetEase(Ease.OutCubic);
        yield return Wait.Seconds(StepSeconds);

        AudioManager.Instance?.Play(AudioConstants.LEVEL_UP);
        foreach (var node in new[] { shrinkGlow, expandGlow, ring }) node.SetActive(true);
        // Hides the caption before its words change below, so the new text fades in rather than
        // switching in view.
        captionText.Color = captionText.Color.WithAlpha(0);
        proPassIcon.LocalScale = new Vector3(0.5f, 0.5f, 1);
        // The glares wait for this short growth, so ShieldGlare begins about 1.45 seconds into the
        // celebration.
        Keep(proPassIcon.ScaleTo(0.7f, 0.2f).SetEase(Ease.OutCubic)).OnComplete(() => StartRoutine(ShieldGlare()));
        ring.LocalScale = new Vector3(0.3f, 0.3f, 1);
        ring.Require<UiGroup>().Alpha = 1;
        Keep(ring.ScaleTo(5.55f, 0.5f).SetEase(Ease.OutCubic));
        FadeGroup(ring, 0.65f, 0.3f);
        // The delay equals the length of the fade before it, so the two take turns on the same
        // opacity: down to 0.65, then to 0 at half a second, when the ring's growth ends too.
        FadeGroup(ring, 0, 0.2f).SetDelay(0.3f);
        expandGlow.Require<UiGroup>().Alpha = 1;
        Keep(expandGlow.ScaleTo(1.5f, 0.25f));
        FadeGroup(expandGlow, 0, 0.25f);
        shrinkGlow.Require<UiGroup>().Alpha = 1;
        Keep(shrinkGlow.ScaleTo(1.1f, 0.18f));
        // The glow swells for 0.18 seconds and then shrinks until 0.43; its fade runs from 0.3 to
        // 0.42, so it has vanished just before the shrinking stops.
        Keep(shrinkGlow.ScaleTo(0.4f, 0.25f).SetDelay(0.18f));
        FadeGroup(shrinkGlow, 0, 0.12f).SetDelay(0.3f);
        captionText.Content = Caption;
        MoveCaption(CaptionLift, 0.2f);
        Fade(() => captionText.Color, c => captionText.Color = c, 1, 0.2f);
        // Begins when the lift ends: the caption hops from -314 to -250 in 0.2 seconds and settles
        // back by 0.45.
        MoveCaption(CaptionRest, 0.25f).SetDelay(0.2f);
        particles.SetActive(true);
        yield return Wait.Seconds(StepSeconds);

        glowImage.SetActive(true);
        var glow = glowImage.Require<Sunburst>();
        // One full turn in 20 seconds, which is 18 degrees a second, with the sign choosing the
        // direction.
        glow.DegreesPerSecond = -360f / 20;
        // Made transparent in the same step that activates it, so the glow does not show at full
        // strength before its fade begins.
        glowImage.Require<UiGroup>().Alpha = 0;
        FadeGroup(glowImage, 1, StepSeconds);
    }

    /// <summary>Two glares across the emblem, then the whole celebration fades and goes.</summary>
    IEnumerator ShieldGlare()
    {
        yield return Glare();
        // Glare itself takes 0.6 seconds, which is subtracted so the second glare starts 1.5
        // seconds after the first. The wait after it works the same way, with 1.25. If Glare's
        // length changes, both must follow.
        yield return Wait.Seconds(1.5f - 0.6f);
        yield return Glare();
        yield return Wait.Seconds(1.25f - 0.6f);
        // Adding up from 1.45 seconds: 0.6 + 0.9 + 0.6 + 0.65 + 0.1 gives the end at about 4.3.
        FadeGroup(Node, 0, 0.1f).OnComplete(() => Destroy(Node));
    }

    /// <summary>A bright sweep over the emblem: the overlay flashes in and out in 0.6 seconds.</summary>
    IEnumerator Glare()
    {
        Fade(() => iconOverlay.Color, c => iconOverlay.Color = c, 0.55f, 0.3f).SetEase(Ease.OutCubic);
        yield return Wait.Seconds(0.3f);
        Fade(() => iconOverlay.Color, c => iconOverlay.Color = c, 0, 0.3f).SetEase(Ease.InCubic);
        yield return Wait.Seconds(0.3f);
    }

    /// <summary>
    /// Creates the tree first and adds the component last, because its required members are the
    /// nodes and images made here. The positions only need to agree with the opening state, since
    /// Reset sets the moving values again.
    /// </summary>
    public static Node Build()
    {
        var bg = new Image { Color = Look.Ink.WithAlpha(0) };
        var shrink = Glow("ShrinkGlow", Look.Highlight, 520);
        var expand = Glow("ExpandGlow", Look.Lime, 620);
        var ring = new Node("Ring").With(new UiGroup()).With(new Panel
        {
            CornerRadius = 60,
            Color = SKColors.Transparent,
            RimColor = Look.Gold,
            RimWidth = 8,
            RaycastTarget = false,
        }).Place(new Vector2(0.5f), new Vector2(120), new Vector2(0, 120));
        var lasting = new Node("GlowImage").With(new UiGroup()).With(new Sunburst { Light = Look.Gold, RaycastTarget = false })
            .Place(new Vector2(0.5f), new Vector2(900), new Vector2(0, 120));
        var overlay = new Image
        {
            Sprite = SeasonArt.Challenges(SeasonArt.ProPass),
            PreserveAspect = true,
            Color = SKColors.White,
            RaycastTarget = false,
        };
        // Stretched inside the emblem's node, so the overlay follows the emblem's scale and stays
        // exactly on top of it.
        var overlayNode = new Node("Overlay").With(overlay).Stretch();
        var icon = new Node("ProPassIcon").With(new Image
        {
            Sprite = SeasonArt.Challenges(SeasonArt.ProPass),
            PreserveAspect = true,
            RaycastTarget = false,
        }).With(overlayNode).Place(new Vector2(0.5f), new Vector2(560), new Vector2(0, 120));
        var caption = Words.Text("PRO PASS", Look.TitleSize, FontStyle.Heading, Look.Lime);
        caption.Alignment = Alignment.Center;
        var captionNode = new Node("Caption").With(caption).Place(new Vector2(0.5f), new Vector2(1000, 260),
            new Vector2(0, CaptionRest));
        var particles = new Node("Particles").With(new PremiumRewardsParticles())
            .Place(new Vector2(0.5f), new Vector2(1000, 1200), new Vector2(0, 100));
        var root = new Node("ProPassPurchasedUX").With(bg).With(new UiGroup())
            .With(shrink, expand, ring, lasting, icon, captionNode, particles).Stretch();
        // Over the celebration the emblem's overlay is the glare: a white copy whose opacity flashes.
        overlay.Color = SKColors.White.WithAlpha(0);
        root.Add(new ProPassPurchasedUX
        {
            shrinkGlow = shrink,
            expandGlow = expand,
            ring = ring,
            glowImage = lasting,
            proPassIcon = icon,
            iconOverlay = overlay,
            captionText = caption,
            particles = particles,
            bgImage = bg,
        });
        return root;
    }

    /// <summary>
    /// A still sunburst, as its turning speed is zero; Animate moves it only by scale and opacity.
    /// The UiGroup is there for FadeGroup.
    /// </summary>
    static Node Glow(string name, SKColor light, float size) => new Node(name).With(new UiGroup())
        .With(new Sunburst { Light = light, DegreesPerSecond = 0, RaycastTarget = false })
        .Place(new Vector2(0.5f), new Vector2(size), new Vector2(0, 120));
}

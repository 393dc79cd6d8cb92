/*
 * Scales the cover and lower panel of the season and challenges screen from heights measured on an
 * 844-high screen, then runs the opening motion. Awake keeps one live copy behind a static
 * reference. Start must find the canvas before it calls SetPanelSize, because both heights are
 * shares of the canvas height, and the transition runs last.
 */
using System.Collections;
using System.Numerics;
using Penalty.Engine;
using Penalty.Engine.Ui;
using Penalty.Game.Core;
using Penalty.Game.Ui;
using Penalty.Game.Ui.Audio;

namespace Penalty.Game.Competition;

/// <summary>
/// Sizes the season and challenges screen to the canvas (the cover and the lower panel in the proportions of a
/// phone's screen) and plays its opening: the lower panel rises and fades in while its list stays still.
/// </summary>
public sealed class ChallengesUIManager : Component
{
    public const float referenceScreenHeight = 844, referenceCoverImageHeight = 276.25f,
        referenceBottomPanelHeight = 568;
    const float OpenSeconds = 0.4f, OpenRise = 160, CanvasHeight = 1920;

    static ChallengesUIManager? current;

    /// <summary>
    /// A destroyed component still held in the field reads as null here.
    /// </summary>
    public static ChallengesUIManager? instance => current is { IsAlive: true } ? current : null;

    public required Node coverImage { get; init; }
    public required Node bottomPanel { get; init; }
    public required ScrollView list { get; init; }

    UiRect? parentCanvasRect;

    protected override void Awake()
    {
        if (instance is { } other && other != this)
        {
            Destroy(Node);
            return;
        }
        current = this;
    }

    protected override void OnDestroy()
    {
        // A duplicate destroyed by Awake never became current, so the check keeps it from clearing
        // the live copy's reference.
        if (current == this) current = null;
    }

    protected override void Start()
    {
        parentCanvasRect = Node.Parent?.GetInParent<Canvas>()?.Node.Rect() ?? Node.Parent?.Rect();
        AudioManager.Instance?.Play(AudioConstants.WOOSH_1);
        SetPanelSize();
        StartRoutine(OpeningTransition());
    }

    public void SetPanelSize()
    {
        Node.Stretch();
        bottomPanel.Rect().SizeDelta = new Vector2(bottomPanel.Rect().SizeDelta.X,
            GetHeightWithReference(referenceBottomPanelHeight));
        coverImage.Rect().SizeDelta = new Vector2(coverImage.Rect().SizeDelta.X,
            GetHeightWithReference(referenceCoverImageHeight));
    }

    /// <summary>A height of the phone's screen in this canvas.</summary>
    public float GetHeightWithReference(float reference)
    {
        // Without a canvas of positive height the fallback is 1920: 1920 / 844 * 568 gives a panel
        // about 1292 high, and 276.25 gives a cover of about 628.
        var height = parentCanvasRect is { } canvas && canvas.Size.Y > 0 ? canvas.Size.Y : CanvasHeight;
        return height / referenceScreenHeight * reference;
    }

    IEnumerator OpeningTransition()
    {
        list.Vertical = false;
        var group = bottomPanel.Part<UiGroup>();
        var rect = bottomPanel.Rect();
        // The resting position has to be read before the panel is moved down, since it is the
        // tween's target.
        var home = rect.AnchoredPosition;
        group.Alpha = 0;
        rect.AnchoredPosition = home - new Vector2(0, OpenRise);
        Tweens.To(() => group.Alpha, a => group.Alpha = a, 1, OpenSeconds).SetLink(bottomPanel);
        Tweens.To(() => rect.AnchoredPosition, p => rect.AnchoredPosition = p, home, OpenSeconds)
            .SetEase(Ease.OutQuad).SetLink(bottomPanel);
        yield return Wait.Seconds(OpenSeconds);
        // Scrolling returns only after a wait as long as the two tweens.
        list.Vertical = true;
    }

    public void BackButtonFunction()
    {
    }

    public void SetTopPanelSiblingIndex(bool settingDefault)
    {
    }
}

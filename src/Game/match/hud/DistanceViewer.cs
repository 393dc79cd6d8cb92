using System.Collections;
using System.Numerics;
using Penalty.Engine;
using Penalty.Engine.Ui;
using Penalty.Game.Core;
using Penalty.Game.Ui;
using Penalty.Rules.Core;

namespace Penalty.Game.Match;

/// <summary>
/// The speech box at the ball that says "Long" when the ball lies at the long distance, fading away after two
/// seconds or as soon as the shot is taken. It serves the online match and practice alike: each gives it the
/// ball's position and the side the box belongs to, and calls <see cref="Display"/> and <see cref="Hide"/>.
/// </summary>
public sealed class DistanceViewer : Component
{
    public const string Long = "Long", Medium = "Medium";

    /// <summary>The truncated distance from the ball to the goal line, less a metre, that reads as long.</summary>
    public const int LongDistance = 22;

    /// <summary>The box hangs this far above the ball's centre, world metres.</summary>
    public const float BallTop = 0.1783721f;

    const float ShowDelay = 0.5f, ShowSeconds = 2, FadeInSeconds = 1, FadeOutSeconds = 0.25f;
    const float HiddenScale = 0.5f, ShownScale = 0.9f;

    public static readonly Vector2 strikerPivot = new(0, 0), keeperPivot = new(1, 0);

    public required Text distanceText { get; init; }
    public required Image image { get; init; }

    /// <summary>Where the ball lies for this turn.</summary>
    public required Func<Vector3> BallPosition { get; init; }

    /// <summary>Whether the box is the striker's (else the keeper's) at this moment.</summary>
    public Func<bool> IsStriker { get; init; } = () => true;

    /// <summary>Whether the box answers a display or a hide now: the online box only on the local player's
    /// turns, the practice box always.</summary>
    public Func<bool> Answers { get; init; } = () => true;

    /// <summary>The camera the ball is seen through; the main camera when none is given.</summary>
    public Func<Camera?>? View { get; init; }

    UiGroup canvasGroup = null!;
    UiRect rectTransform = null!;
    Sequence? fadeInTween, fadeOutTween;

    public bool isDisappearing { get; private set; }

    public float Alpha => canvasGroup.Alpha;

    protected override void Awake()
    {
        canvasGroup = Node.Get<UiGroup>() ?? Node.Add(new UiGroup());
        rectTransform = Node.Rect();
        canvasGroup.Alpha = 0;
        Node.LocalScale = new Vector3(HiddenScale);
    }

    protected override void OnDisable()
    {
        canvasGroup.Alpha = 0;
        StopFades();
    }

    protected override void OnDestroy() => StopFades();

    /// <summary>"Long" for the long distance, "Medium" for any other.</summary>
    public static string GetCurrentDistance(Vector3 ballPosition) =>
        (int)(Constants.GoalZPlane - ballPosition.Z - 1) == LongDistance ? Long : Medium;

    public void Display()
    {
        if (Answers()) StartRoutine(SetDisplay());
    }

    /// <summary>Fades the box out unless a fade-out has begun.</summary>
    public void Hide()
    {
        if (Answers() && !isDisappearing) FadeOut();
    }

    IEnumerator SetDisplay()
    {
        yield return Wait.Seconds(ShowDelay);
        var ball = BallPosition();
        var label = GetCurrentDistance(ball);
        if (label == Medium) yield break;
        distanceText.Content = label;
        var striker = IsStriker();
        SetImage(striker);
        SetPosition(ball, striker);
        isDisappearing = false;
        FadeIn();
        yield return FadeOutTimer();
    }

    public void SetImage(bool isStriker) => image.Sprite = Art.Sprite(NonRetina.dialogueBox[isStriker ? 1 : 0]);

    /// <summary>Hangs the box at the ball on screen, its pivot corner on the ball.</summary>
    public void SetPosition(Vector3 ball, bool isStriker)
    {
        if ((View?.Invoke() ?? Camera.MainOf(World)) is not { } camera) return;
        var point = camera.WorldToViewportPoint(ball + new Vector3(0, BallTop, 0));
        rectTransform.Pivot = isStriker ? strikerPivot : keeperPivot;
        rectTransform.AnchorMin = rectTransform.AnchorMax = new Vector2(point.X, point.Y);
        rectTransform.AnchoredPosition = Vector2.Zero;
    }

    public void FadeIn()
    {
        fadeOutTween?.Kill();
        fadeInTween = Tweens.Sequence().SetLink(Node)
            .Append(Tweens.To(() => canvasGroup.Alpha, a => canvasGroup.Alpha = a, 1, FadeInSeconds))
            .Join(Node.ScaleTo(ShownScale, FadeInSeconds).SetEase(Ease.OutBack));
    }

    public void FadeOut()
    {
        isDisappearing = true;
        fadeInTween?.Kill();
        fadeOutTween = Tweens.Sequence().SetLink(Node)
            .Append(Tweens.To(() => canvasGroup.Alpha, a => canvasGroup.Alpha = a, 0, FadeOutSeconds)
                .SetEase(Ease.Linear))
            .Join(Node.ScaleTo(HiddenScale, FadeOutSeconds).SetEase(Ease.Linear));
    }

    public IEnumerator FadeOutTimer()
    {
        yield return Wait.Seconds(ShowSeconds);
        if (!isDisappearing) FadeOut();
    }

    void StopFades()
    {
        fadeInTween?.Kill();
        fadeOutTween?.Kill();
    }

    /// <summary>The box's layout: the bubble and its word, for a HUD to place.</summary>
    /// <param name="myTurn">For the online box: whether it is the local player's turn, which both decides
    /// whether the box answers and gives it the striker's side.</param>
    public static Node Build(Func<Vector3> ballPosition, Func<Camera?>? view = null, Func<bool>? myTurn = null)
    {
        var text = Widgets.Label("", Look.BodySize, FontStyle.Heading, Alignment.Center, Look.Lime, "Distance")
            .Stretch(24, 40, 8, 8);
        var bubble = new Node("Distance viewer").With(new Image { RaycastTarget = false }).With(text)
            .Size(BoxWidth, BoxHeight);
        bubble.Add(new DistanceViewer
        {
            distanceText = text.Require<Text>(),
            image = bubble.Require<Image>(),
            BallPosition = ballPosition,
            View = view,
            IsStriker = myTurn ?? (() => true),
            Answers = myTurn ?? (() => true),
        });
        return bubble;
    }

    const float BoxWidth = 240, BoxHeight = 140;
}

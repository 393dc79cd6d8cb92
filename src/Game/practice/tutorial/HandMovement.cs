/*
 * Moves the hint hand through its anchors, so start and end are fractions of the parent, not
 * canvas units. AnimateTo starts the routine that runs the sweeps; StopAnimations ends it, hides
 * the hand and parks it at the lower left corner. Both call Init first, so neither needs an
 * earlier set-up call. While the component is enabled a pause also stops the hint, and resuming
 * does not restart it.
 */
using System.Collections;
using System.Numerics;
using Penalty.Engine;
using Penalty.Engine.Ui;

namespace Penalty.Game.Tutorial;

/// <summary>The keeper's swipe hint: the hand sweeps ten times between two points given as fractions of its parent,
/// fast at first and slowing towards the end, moved through its anchors.</summary>
public sealed class HandMovement : Component
{
    public const int Sweeps = 10;
    public const float SweepSeconds = 1;
    public const float RestSeconds = 0.2f;

    /// <summary>The sweep's time scale.</summary>
    public float Speed = 1;
    public UiRect? rectTransform;
    public Image? image;

    public void Init()
    {
        rectTransform ??= Node.Rect();
        image ??= Node.Children.Count > 0 ? Node.Children[0].Get<Image>() : null;
    }

    public void AnimateTo(Vector2 startPosition, Vector2 endPosition, float delay)
    {
        Init();
        rectTransform!.AnchoredPosition = Vector2.Zero;
        StartRoutine(AnimateHand(startPosition, endPosition, delay));
    }

    public void StopAnimations()
    {
        Init();
        StopAllRoutines();
        SetAlpha(0);
        rectTransform!.AnchorMin = rectTransform.AnchorMax = Vector2.Zero;
    }

    /// <summary>Whether the hand shows.</summary>
    public bool Visible => image is { } i && i.Color.Alpha > 0;

    IEnumerator AnimateHand(Vector2 start, Vector2 end, float delay)
    {
        yield return Wait.Seconds(delay);
        SetAlpha(1);
        for (var sweep = 0; sweep < Sweeps; sweep++)
        {
            SetAnchors(start);
            yield return Wait.Seconds(RestSeconds);
            SetAlpha(1);
            for (var t = 0f; t < SweepSeconds; t += Time.DeltaTime * Speed)
            {
                // The square root gives the fast start: at t = 0.25 the hand is already at 0.5 of
                // the path, and the other half takes the remaining 0.75.
                SetAnchors(start + MathF.Min(1, MathF.Sqrt(t / SweepSeconds)) * (end - start));
                yield return null;
            }
            // Hides the hand through the next sweep's rest, so its jump back to the start is not
            // seen; only the first rest shows it.
            SetAlpha(0);
        }
        SetAlpha(0);
    }

    void SetAnchors(Vector2 at) => rectTransform!.AnchorMin = rectTransform.AnchorMax = at;

    void SetAlpha(float alpha)
    {
        if (image != null) image.Color = image.Color.WithAlpha((byte)MathF.Round(alpha * 255));
    }

    protected override void OnEnable() => World.PauseChanged += OnPause;

    protected override void OnDisable() => World.PauseChanged -= OnPause;

    void OnPause(bool paused)
    {
        if (paused) StopAnimations();
    }
}

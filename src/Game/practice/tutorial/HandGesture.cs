using System.Collections;
using System.Numerics;
using Penalty.Engine;
using Penalty.Engine.Ui;
using SkiaSharp;

namespace Penalty.Game.Tutorial;

/// <summary>
/// The striker's swipe hint: the hand sweeps again and again from the ball up to one point in a band across the
/// middle of the screen. Positions are canvas units from the lower left corner of the full-screen overlay, where
/// the hand is anchored. The owner runs <see cref="ShootHandGesture"/> as its routine and stops it.
/// </summary>
public sealed class HandGesture
{
    public const float DefaultSpeed = 300;
    const float Arrived = 1e-5f;

    readonly Image? _handImage;
    readonly UiRect _handRectTransform;
    readonly Vector2 _handBallPos, _handRightPos, _handLeftPos;
    float _speed = DefaultSpeed;

    /// <param name="referenceSize">The canvas's reference resolution.</param>
    /// <param name="screenSize">The screen the overlay covers, in pixels.</param>
    /// <param name="hand">The hand object; its child 0 carries the picture.</param>
    public HandGesture(Vector2 referenceSize, Vector2 screenSize, Node hand)
    {
        _handRectTransform = hand.Rect();
        _handImage = hand.Children.Count > 0 ? hand.Children[0].Get<Image>() : null;
        var sx = referenceSize.X / screenSize.X;
        var sy = referenceSize.Y / screenSize.Y;
        var w = screenSize.X;
        var h = screenSize.Y;
        var hw = _handRectTransform.SizeDelta.X;
        _handBallPos = new Vector2(w / 2 * sx, h / 5 * sy);
        _handRightPos = new Vector2(sx * (w / 3 + hw / 2), h / 2 * sy);
        _handLeftPos = new Vector2(sx * (2 * w / 3 - hw / 2), h / 2 * sy);
        _handRectTransform.AnchorMin = _handRectTransform.AnchorMax = Vector2.Zero;
        ShowHand(false);
    }

    public Vector2 BallPosition => _handBallPos;
    public Vector2 RightPosition => _handRightPos;
    public Vector2 LeftPosition => _handLeftPos;

    /// <summary>Where the hand is, relative to its anchor.</summary>
    public Vector2 Position => _handRectTransform.AnchoredPosition;

    public bool Visible => _handImage is { } image && image.Color.Alpha > 0;

    public void SetSpeed(float speed) => _speed = speed;

    /// <summary>Puts the hand on the ball, opaque or invisible.</summary>
    public void ShowHand(bool show)
    {
        _handRectTransform.AnchoredPosition = _handBallPos;
        if (_handImage != null) _handImage.Color = SKColors.White.WithAlpha(show ? (byte)255 : (byte)0);
    }

    /// <summary>After <paramref name="delay"/> seconds, <paramref name="frequency"/> sweeps to one target drawn
    /// at the start; then the hand hides.</summary>
    public IEnumerator ShootHandGesture(int frequency, float delay, Random? random = null)
    {
        var source = random ?? World.Current?.Random ?? Random.Shared;
        var x = _handLeftPos.X + (float)source.NextDouble() * (_handRightPos.X - _handLeftPos.X);
        var target = new Vector2(x, _handRightPos.Y);
        yield return Wait.Seconds(delay);
        for (var i = 0; i < frequency; i++)
        {
            ShowHand(true);
            while (Vector2.Distance(_handRectTransform.AnchoredPosition, target) > Arrived)
            {
                var dt = World.Current?.Time.DeltaTime ?? 0;
                _handRectTransform.AnchoredPosition = MoveTowards(_handRectTransform.AnchoredPosition, target,
                    _speed * dt);
                yield return null;
            }
        }
        ShowHand(false);
    }

    public void HideShootHandGesture() => ShowHand(false);

    public void OnPause() => ShowHand(false);

    internal static Vector2 MoveTowards(Vector2 from, Vector2 to, float step)
    {
        var gap = to - from;
        var length = gap.Length();
        return length <= step || length == 0 ? to : from + gap / length * step;
    }
}

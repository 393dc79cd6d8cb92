using System.Numerics;
using Penalty.Engine;
using Penalty.Engine.Ui;
using Penalty.Game.Ui;

namespace Penalty.Game.Devtools.Keeper;

/// <summary>
/// The swipe dial of the keeper bench: a knob on a circle round the dial's middle, with a line from the middle to
/// it. Dragging the knob sets the swipe angle; a typed or stepped angle moves the knob. 0 degrees points left
/// (the keeper's camera looks the other way), 90 up.
/// </summary>
public sealed class SwipeTest : Component
{
    public required UILineRenderer _lineRenderer { get; init; }
    public required UiRect _knob { get; init; }
    public required MockerKeeperRD _mockerKeeperRD { get; init; }

    UiRect Dial => Node.Require<UiRect>();

    /// <summary>The knob's angle in degrees, kept as the bench's swipe angle.</summary>
    public float Angle()
    {
        var size = Dial.Size;
        var from = _knob.AnchoredPosition - size / 2;
        var angle = MathF.Atan2(from.Y, -from.X) * ShotMathDegrees;
        _mockerKeeperRD.SetAngle(angle);
        return angle;
    }

    const float ShotMathDegrees = 180 / MathF.PI;

    public void SetAngleText() => Angle();

    /// <summary>A typed angle: the knob goes there; text that is no number changes nothing.</summary>
    public void UpdateAngle(string text)
    {
        _mockerKeeperRD.UpdateAngle(text);
        PlaceKnob(_mockerKeeperRD._swipeAngle);
    }

    void PlaceKnob(float degrees)
    {
        var (w, h) = (Dial.Size.X, Dial.Size.Y);
        var a = degrees / ShotMathDegrees;
        _knob.AnchoredPosition = new Vector2((w - MathF.Cos(a) * w) / 2, (h + MathF.Sin(a) * w) / 2);
    }

    protected override void LateUpdate()
    {
        // Keys and the typed field change the angle too; the knob shows it whoever set it.
        PlaceKnob(_mockerKeeperRD._swipeAngle);
        _lineRenderer.finalPoint = _knob.AnchoredPosition;
        _lineRenderer.SetVerticesDirty();
    }
}

/// <summary>The dial's knob: dragged, it stays on the dial's circle in the drag's direction.</summary>
public sealed class SwipeKnob : Component, IDragHandler
{
    public required SwipeTest _swipeTest { get; init; }
    public Vector2 _startPosition { get; private set; }
    public float _radius { get; private set; }

    UiRect _transform => Node.Require<UiRect>();
    UiRect _parentRectTransform => _swipeTest.Node.Require<UiRect>();

    protected override void Awake() => (_startPosition, _radius) = (new Vector2(75, 75), 75);

    public void OnDrag(PointerEvent e)
    {
        World.Log.Info("Test");
        if (!e.LocalPosition(_parentRectTransform, out var local)) return;
        var rect = _parentRectTransform.Rect;
        var at = local - new Vector2(rect.X, rect.Y);
        MoveTo(at);
    }

    /// <summary>Puts the knob on the circle towards a point of the dial (from its bottom left corner).</summary>
    public void MoveTo(Vector2 at)
    {
        var towards = at - _startPosition;
        if (towards.LengthSquared() < 1e-6f) return;
        _transform.AnchoredPosition = _startPosition + _radius * Vector2.Normalize(towards);
        _swipeTest.SetAngleText();
    }
}

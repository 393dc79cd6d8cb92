/*
 * Presses, drags, property writes and enabling all end in Set, which keeps the value within the
 * bounds, stores it and re-anchors the fill and handle. Pointer input first becomes a 0..1
 * position along the track, which NormalizedValue maps onto the range.
 */
namespace Penalty.Engine.Ui;

/// <summary>A value between <see cref="MinValue"/> and <see cref="MaxValue"/>, set by pressing or dragging
/// along the track (the handle's or fill's parent). The fill covers the track up to the value; the handle sits
/// there.</summary>
public sealed class Slider : Selectable, IDragHandler
{
    float value;

    public UiRect? FillRect { get; set; }
    public UiRect? HandleRect { get; set; }
    public SlideDirection Direction { get; set; } = SlideDirection.LeftToRight;
    public float MinValue { get; set; }
    public float MaxValue { get; set; } = 1;
    public bool WholeNumbers { get; set; }

    public UiEvent<float> OnValueChanged { get; } = new();

    public float Value
    {
        get => value;
        set => Set(value, notify: true);
    }

    public float NormalizedValue
    {
        // Equal bounds give 0 rather than a division by zero.
        get => MaxValue == MinValue ? 0 : (value - MinValue) / (MaxValue - MinValue);
        set => Value = MinValue + (MaxValue - MinValue) * Math.Clamp(value, 0, 1);
    }

    public void SetValueWithoutNotify(float v) => Set(v, notify: false);

    public override void OnPointerDown(PointerEvent e)
    {
        base.OnPointerDown(e);
        Follow(e);
    }

    public void OnDrag(PointerEvent e) => Follow(e);

    protected override void OnEnable()
    {
        base.OnEnable();
        // Forced, because an unchanged value would return early and leave the rectangles unplaced;
        // listeners are not told.
        Set(value, notify: false, force: true);
    }

    void Follow(PointerEvent e)
    {
        if (!IsInteractable()) return;
        var track = Track();
        if (track != null && e.LocalPosition(track, out var local)) NormalizedValue = Direction.Along(track, local);
    }

    UiRect? Track() =>
        HandleRect?.Node.Parent?.Get<UiRect>() ?? FillRect?.Node.Parent?.Get<UiRect>() ?? Node.Get<UiRect>();

    void Set(float v, bool notify, bool force = false)
    {
        // Bounds may be given in descending order; Math.Clamp throws when its minimum exceeds its
        // maximum.
        var (lo, hi) = MinValue <= MaxValue ? (MinValue, MaxValue) : (MaxValue, MinValue);
        v = Math.Clamp(float.IsNaN(v) ? lo : v, lo, hi);
        // Halves round to the even neighbour: 2.5 becomes 2, 3.5 becomes 4.
        if (WholeNumbers) v = MathF.Round(v);
        if (v == value && !force) return;
        value = v;
        // Read only after the value is stored, since the getter works from that field.
        var t = NormalizedValue;
        if (FillRect != null) Direction.Cover(FillRect, 0, t);
        // Equal ends make the anchors a line across the track, so the handle's own size sets its
        // thickness.
        if (HandleRect != null) Direction.Cover(HandleRect, t, t);
        if (notify) OnValueChanged.Invoke(v);
    }
}

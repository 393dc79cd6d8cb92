using System.Numerics;

namespace Penalty.Engine.Ui;

/// <summary>A handle that covers <see cref="Size"/> of its track at <see cref="Value"/> (0..1); dragged, or moved a
/// page towards a press on the track. Scroll views drive theirs.</summary>
public sealed class Scrollbar : Selectable, IBeginDragHandler, IDragHandler
{
    float value;
    float size = 0.2f;
    float grab;

    public UiRect? HandleRect { get; set; }
    public SlideDirection Direction { get; set; } = SlideDirection.LeftToRight;

    /// <summary>0 for a free value, else the number of positions it snaps to.</summary>
    public int NumberOfSteps { get; set; }

    public UiEvent<float> OnValueChanged { get; } = new();

    /// <summary>Told of changes made by the player, so the scroll view that drives this bar can follow.</summary>
    internal Action<float>? Moved;

    public float Value
    {
        get => value;
        set => Set(value, notify: true);
    }

    /// <summary>The share of the track the handle covers, 0..1.</summary>
    public float Size
    {
        get => size;
        set
        {
            size = Math.Clamp(value, 0, 1);
            Show();
        }
    }

    public void SetValueWithoutNotify(float v) => Set(v, notify: false);

    public override void OnPointerDown(PointerEvent e)
    {
        base.OnPointerDown(e);
        if (!IsInteractable() || HandleRect == null || Track() is not { } track) return;
        if (e.LocalPosition(HandleRect, out var onHandle) && HandleRect.ContainsLocal(onHandle)) return;
        if (!e.LocalPosition(track, out var local)) return;
        var at = Direction.Along(track, local);
        var step = MathF.Max(size, 0.01f);
        Drag(value + (at > value * (1 - size) + size / 2 ? step : -step));
    }

    public void OnBeginDrag(PointerEvent e)
    {
        grab = 0;
        if (HandleRect == null || !HandleRect.WindowToLocal(e.PressPosition, out var local)) return;
        var r = HandleRect.Rect;
        // Remember where on the handle it was taken, so the handle does not jump to centre on the pointer.
        grab = Direction.Axis() == 0 ? local.X - (r.X + r.Width / 2) : local.Y - (r.Y + r.Height / 2);
        if (Direction.Reversed()) grab = -grab;
    }

    public void OnDrag(PointerEvent e)
    {
        if (!IsInteractable() || Track() is not { } track || !e.LocalPosition(track, out var local)) return;
        var r = track.Rect;
        var length = Direction.Axis() == 0 ? r.Width : r.Height;
        var travel = length * (1 - size);
        if (travel <= 0) return;
        var along = Direction.Along(track, local) * length - grab - length * size / 2;
        Drag(along / travel);
    }

    void Drag(float v)
    {
        var before = value;
        Set(v, notify: true);
        if (value != before) Moved?.Invoke(value);
    }

    UiRect? Track() => HandleRect?.Node.Parent?.Get<UiRect>();

    protected override void OnEnable()
    {
        base.OnEnable();
        Show();
    }

    void Set(float v, bool notify)
    {
        v = Math.Clamp(float.IsNaN(v) ? 0 : v, 0, 1);
        if (NumberOfSteps > 1) v = MathF.Round(v * (NumberOfSteps - 1)) / (NumberOfSteps - 1);
        if (v == value) return;
        value = v;
        Show();
        if (notify) OnValueChanged.Invoke(v);
    }

    void Show()
    {
        if (HandleRect == null) return;
        var from = value * (1 - size);
        Direction.Cover(HandleRect, from, from + size);
        HandleRect.SizeDelta = Vector2.Zero;
    }
}

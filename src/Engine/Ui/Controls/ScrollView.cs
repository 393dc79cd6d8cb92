using System.Numerics;

namespace Penalty.Engine.Ui;

/// <summary>
/// Scrolls <see cref="Content"/> inside <see cref="Viewport"/> (the node's own rectangle unless set) by drag and
/// wheel, gliding on after a flick and springing back from the edges. The content should be a child of the
/// viewport, and the viewport should have a graphic that takes hits (a mask's image, or a clear image).
/// </summary>
public sealed class ScrollView : Component, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    /// <summary>Velocities below this, in canvas units a second, count as rest.</summary>
    public const float RestSpeed = 1;

    const float SettleDistance = 0.5f;

    UiRect? viewport;
    Scrollbar? horizontalBar;
    Scrollbar? verticalBar;
    Vector2 pointerStart;
    Vector2 contentStart;
    Vector2 previous;
    bool hasPrevious;
    (Vector2 Min, Vector2 Max) view;
    (Vector2 Min, Vector2 Max) content;

    public UiRect? Content { get; set; }

    public UiRect Viewport
    {
        get => viewport ??= Node.Get<UiRect>() ?? Node.Add(new UiRect());
        set => viewport = value;
    }

    public bool Horizontal { get; set; } = true;
    public bool Vertical { get; set; } = true;
    public ScrollMovement Movement { get; set; } = ScrollMovement.Elastic;

    /// <summary>Seconds the content takes to spring back from an edge, roughly.</summary>
    public float Elasticity { get; set; } = 0.1f;

    public bool Inertia { get; set; } = true;

    /// <summary>The share of velocity left after one second of gliding.</summary>
    public float DecelerationRate { get; set; } = 0.135f;

    /// <summary>Canvas units per wheel notch.</summary>
    public float ScrollSensitivity { get; set; } = 60;

    public Vector2 Velocity { get; set; }
    public bool IsDragging { get; private set; }

    public UiEvent<Vector2> OnValueChanged { get; } = new();

    public Scrollbar? HorizontalScrollbar
    {
        get => horizontalBar;
        set => Hook(ref horizontalBar, value, v => HorizontalNormalizedPosition = v);
    }

    public Scrollbar? VerticalScrollbar
    {
        get => verticalBar;
        set => Hook(ref verticalBar, value, v => VerticalNormalizedPosition = v);
    }

    /// <summary>0 at the left edge of the content, 1 at the right.</summary>
    public float HorizontalNormalizedPosition
    {
        get => GetNormalized(0);
        set => SetNormalized(0, value);
    }

    /// <summary>0 at the bottom edge of the content, 1 at the top.</summary>
    public float VerticalNormalizedPosition
    {
        get => GetNormalized(1);
        set => SetNormalized(1, value);
    }

    public Vector2 NormalizedPosition
    {
        get => new(HorizontalNormalizedPosition, VerticalNormalizedPosition);
        set
        {
            SetNormalized(0, value.X);
            SetNormalized(1, value.Y);
        }
    }

    public void StopMovement() => Velocity = Vector2.Zero;

    public void OnBeginDrag(PointerEvent e)
    {
        if (Content == null || !IsActiveAndEnabled || !e.LocalPosition(Viewport, out pointerStart)) return;
        UpdateBounds();
        contentStart = Content.AnchoredPosition;
        IsDragging = true;
    }

    public void OnDrag(PointerEvent e)
    {
        if (!IsDragging || Content == null || !e.LocalPosition(Viewport, out var local)) return;
        UpdateBounds();
        var position = contentStart + Mask(local - pointerStart);
        var offset = Offset(position - Content.AnchoredPosition);
        position += offset;
        if (Movement == ScrollMovement.Elastic)
        {
            var size = view.Max - view.Min;
            if (offset.X != 0) position.X -= Rubber(offset.X, size.X);
            if (offset.Y != 0) position.Y -= Rubber(offset.Y, size.Y);
        }
        SetContent(position);
    }

    public void OnEndDrag(PointerEvent e) => IsDragging = false;

    public void OnScroll(PointerEvent e)
    {
        if (Content == null) return;
        UpdateBounds();
        // A notch away from the player scrolls up (or left), showing what lies above.
        var delta = Vertical ? new Vector2(0, -e.ScrollDelta) : new Vector2(e.ScrollDelta, 0);
        var position = Content.AnchoredPosition + delta * ScrollSensitivity;
        if (Movement == ScrollMovement.Clamped) position += Offset(position - Content.AnchoredPosition);
        SetContent(position);
    }

    protected override void OnDisable()
    {
        IsDragging = false;
        Velocity = Vector2.Zero;
        hasPrevious = false;
    }

    protected override void LateUpdate()
    {
        if (Content == null) return;
        var dt = Time.UnscaledDeltaTime;
        UpdateBounds();
        var offset = Offset(Vector2.Zero);
        if (!IsDragging && (offset != Vector2.Zero || Velocity != Vector2.Zero))
        {
            var position = Content.AnchoredPosition;
            var velocity = Velocity;
            for (var axis = 0; axis < 2; axis++) Glide(axis, ref position, ref velocity, offset, dt);
            Velocity = velocity;
            if (Movement == ScrollMovement.Clamped) position += Offset(position - Content.AnchoredPosition);
            SetContent(position);
        }
        if (IsDragging && Inertia && hasPrevious && dt > 0)
        {
            var fresh = (Content.AnchoredPosition - previous) / dt;
            Velocity = Vector2.Lerp(Velocity, fresh, MathF.Min(dt * 10, 1));
        }
        if (hasPrevious && Content.AnchoredPosition != previous) OnValueChanged.Invoke(NormalizedPosition);
        previous = Content.AnchoredPosition;
        hasPrevious = true;
        ShowBars();
    }

    /// <summary>One axis of the free motion: springing back past an edge, or gliding and slowing.</summary>
    void Glide(int axis, ref Vector2 position, ref Vector2 velocity, Vector2 offset, float dt)
    {
        var p = axis == 0 ? position.X : position.Y;
        var v = axis == 0 ? velocity.X : velocity.Y;
        var o = axis == 0 ? offset.X : offset.Y;
        if (Movement == ScrollMovement.Elastic && o != 0)
        {
            p = SmoothDamp(p, p + o, ref v, Elasticity, dt);
            if (MathF.Abs(v) < RestSpeed) v = 0;
            // Within a fraction of a pixel of the edge and slow: settle on it, so the spring ends at rest.
            if (MathF.Abs(o) < SettleDistance && v == 0) p += o;
        }
        else if (Inertia)
        {
            v *= MathF.Pow(DecelerationRate, dt);
            if (MathF.Abs(v) < RestSpeed) v = 0;
            p += v * dt;
        }
        else v = 0;
        if (axis == 0)
        {
            position.X = p;
            velocity.X = v;
        }
        else
        {
            position.Y = p;
            velocity.Y = v;
        }
    }

    float GetNormalized(int axis)
    {
        UpdateBounds();
        var viewMin = Axis(view.Min, axis);
        var contentMin = Axis(content.Min, axis);
        var hidden = Axis(content.Max - content.Min, axis) - Axis(view.Max - view.Min, axis);
        if (hidden <= 0) return viewMin > contentMin ? 1 : 0;
        return (viewMin - contentMin) / hidden;
    }

    void SetNormalized(int axis, float value)
    {
        if (Content == null) return;
        UpdateBounds();
        var hidden = Axis(content.Max - content.Min, axis) - Axis(view.Max - view.Min, axis);
        var wantedMin = Axis(view.Min, axis) - value * hidden;
        var shift = wantedMin - Axis(content.Min, axis);
        if (MathF.Abs(shift) < 0.001f) return;
        var position = Content.AnchoredPosition;
        if (axis == 0) position.X += shift;
        else position.Y += shift;
        Content.AnchoredPosition = position;
        UpdateBounds();
    }

    /// <summary>The viewport's and the content's extents in the viewport's units. Content smaller than the view
    /// counts as view-sized, placed by its pivot, so it rests where its pivot says.</summary>
    void UpdateBounds()
    {
        var r = Viewport.Rect;
        view = (new Vector2(r.X, r.Y), new Vector2(r.XMax, r.YMax));
        if (Content == null)
        {
            content = view;
            return;
        }
        var (min, max) = ContentExtent(Content);
        var size = max - min;
        var viewSize = view.Max - view.Min;
        var excess = viewSize - size;
        var pivot = Content.Pivot;
        if (excess.X > 0)
        {
            min.X -= excess.X * pivot.X;
            max.X = min.X + viewSize.X;
        }
        if (excess.Y > 0)
        {
            min.Y -= excess.Y * pivot.Y;
            max.Y = min.Y + viewSize.Y;
        }
        content = (min, max);
    }

    /// <summary>The content's rectangle from its present position, without waiting for the next layout.</summary>
    (Vector2 Min, Vector2 Max) ContentExtent(UiRect c)
    {
        var parent = c.Node.Parent?.Get<UiRect>() ?? Viewport;
        var pr = parent.Rect;
        var parentSize = new Vector2(pr.Width, pr.Height);
        var scale = new Vector2(c.Node.LocalScale.X, c.Node.LocalScale.Y);
        var size = c.Size * scale;
        var at = new Vector2(pr.X, pr.Y) + Vector2.Lerp(c.AnchorMin, c.AnchorMax, c.Pivot) * parentSize +
            c.AnchoredPosition;
        var min = at - c.Pivot * size;
        var max = min + size;
        if (parent == Viewport) return (min, max);
        var a = Vector2.Transform(min, parent.LocalToCanvas);
        var b = Vector2.Transform(max, parent.LocalToCanvas);
        Viewport.ToLocal(a, out a);
        Viewport.ToLocal(b, out b);
        return (Vector2.Min(a, b), Vector2.Max(a, b));
    }

    /// <summary>How far the content, moved by <paramref name="delta"/>, would have to move back to fill the
    /// view.</summary>
    Vector2 Offset(Vector2 delta)
    {
        var offset = Vector2.Zero;
        if (Movement == ScrollMovement.Unrestricted) return offset;
        for (var axis = 0; axis < 2; axis++)
        {
            if (axis == 0 ? !Horizontal : !Vertical) continue;
            var min = Axis(content.Min, axis) + Axis(delta, axis);
            var max = Axis(content.Max, axis) + Axis(delta, axis);
            var toMin = Axis(view.Min, axis) - min;
            var toMax = Axis(view.Max, axis) - max;
            var o = toMin < -0.001f ? toMin : toMax > 0.001f ? toMax : 0;
            if (axis == 0) offset.X = o;
            else offset.Y = o;
        }
        return offset;
    }

    void SetContent(Vector2 position)
    {
        var c = Content!;
        var now = c.AnchoredPosition;
        if (!Horizontal) position.X = now.X;
        if (!Vertical) position.Y = now.Y;
        if (position == now) return;
        c.AnchoredPosition = position;
        UpdateBounds();
    }

    Vector2 Mask(Vector2 delta) => new(Horizontal ? delta.X : 0, Vertical ? delta.Y : 0);

    void ShowBars()
    {
        var viewSize = view.Max - view.Min;
        var size = content.Max - content.Min;
        if (horizontalBar != null)
        {
            horizontalBar.Size = size.X > 0 ? Math.Clamp(viewSize.X / size.X, 0, 1) : 1;
            horizontalBar.SetValueWithoutNotify(HorizontalNormalizedPosition);
        }
        if (verticalBar != null)
        {
            verticalBar.Size = size.Y > 0 ? Math.Clamp(viewSize.Y / size.Y, 0, 1) : 1;
            verticalBar.SetValueWithoutNotify(VerticalNormalizedPosition);
        }
    }

    static void Hook(ref Scrollbar? field, Scrollbar? value, Action<float> follow)
    {
        if (field != null) field.Moved = null;
        field = value;
        if (value != null) value.Moved = follow;
    }

    /// <summary>How far past an edge a pull shows: less and less as it stretches further.</summary>
    static float Rubber(float overStretch, float viewSize) => viewSize <= 0 ? 0 :
        (1 - 1 / (MathF.Abs(overStretch) * 0.55f / viewSize + 1)) * viewSize * MathF.Sign(overStretch);

    static float Axis(Vector2 v, int axis) => axis == 0 ? v.X : v.Y;

    /// <summary>A critically damped spring towards <paramref name="target"/>.</summary>
    static float SmoothDamp(float current, float target, ref float velocity, float smoothTime, float dt)
    {
        smoothTime = MathF.Max(0.0001f, smoothTime);
        var omega = 2 / smoothTime;
        var x = omega * dt;
        var exp = 1 / (1 + x + 0.48f * x * x + 0.235f * x * x * x);
        var change = current - target;
        var temp = (velocity + omega * change) * dt;
        velocity = (velocity - omega * temp) * exp;
        var result = target + (change + temp) * exp;
        // Do not overshoot the target.
        if (target - current > 0 == result > target)
        {
            result = target;
            velocity = dt > 0 ? (result - target) / dt : 0;
        }
        return result;
    }
}

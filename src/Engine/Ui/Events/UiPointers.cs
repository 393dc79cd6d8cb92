using System.Numerics;

namespace Penalty.Engine.Ui;

/// <summary>
/// Turns the world's touches into interface events: down, up and click on the handler nearest the graphic hit,
/// drags once a press has moved far enough, the wheel, and hover enter and exit for the mouse (touch 0). A press
/// that stays put clicks what it pressed, even if that moved from under it, while nothing covers it.
/// </summary>
public sealed class UiPointers
{
    /// <summary>How far a press moves, in window pixels, before it becomes a drag.</summary>
    public const float DragThreshold = 10;

    const int MouseId = 0;

    readonly UiSystem system;
    readonly Dictionary<int, PointerEvent> pointers = [];
    List<Component> hovered = [];
    List<Component> hoveredNext = [];

    internal UiPointers(UiSystem system) => this.system = system;

    /// <summary>The state of a pointer id, made on first use.</summary>
    public PointerEvent Get(int id)
    {
        if (!pointers.TryGetValue(id, out var e)) pointers[id] = e = new PointerEvent(id);
        return e;
    }

    /// <summary>Whether any pointer is pressed on an interface handler or dragging one.</summary>
    public bool IsBusy
    {
        get
        {
            foreach (var e in pointers.Values)
                if (e.Pressed != null || e.IsDragging) return true;
            return false;
        }
    }

    internal void Process(Input input)
    {
        Hover(input);
        var touches = input.Touches;
        for (var i = 0; i < touches.Count; i++) Handle(touches[i]);
        if (input.Wheel != 0) Scroll(input);
    }

    void Handle(Touch touch)
    {
        var e = Get(touch.Id);
        e.Position = touch.Position;
        e.Delta = touch.DeltaPosition;
        e.ScrollDelta = 0;
        e.Hit = system.Raycast(touch.Position)?.Rect;
        switch (touch.Phase)
        {
            case TouchPhase.Began:
                Press(e);
                break;
            case TouchPhase.Moved or TouchPhase.Stationary when e.IsPressed:
                Drag(e);
                break;
            case TouchPhase.Ended or TouchPhase.Canceled when e.IsPressed:
                Drag(e);
                Release(e, touch.Phase == TouchPhase.Canceled);
                break;
        }
    }

    void Press(PointerEvent e)
    {
        e.IsPressed = true;
        e.IsDragging = false;
        e.Dragged = null;
        e.EligibleForClick = true;
        e.PressPosition = e.Position;
        e.PressHit = e.Hit;
        var node = e.Hit?.Node;
        if (system.Focused is { } focused && Find<TextField>(node) != focused) focused.Blur();
        var down = Find<IPointerDownHandler>(node);
        if (down != null) Raise(down, () => down.OnPointerDown(e));
        e.Pressed = down ?? (object?)Find<IPointerClickHandler>(node);
        e.DragCandidate = Find<IDragHandler>(node);
    }

    void Drag(PointerEvent e)
    {
        if (!e.IsDragging && e.DragCandidate != null &&
            Vector2.Distance(e.Position, e.PressPosition) >= DragThreshold && IsLive(e.DragCandidate))
        {
            e.IsDragging = true;
            e.Dragged = e.DragCandidate;
            if (e.Dragged is IBeginDragHandler begin) Raise(begin, () => begin.OnBeginDrag(e));
            if (e.Pressed != null && e.Pressed != e.Dragged)
            {
                // A drag taken by another handler (a list under a button) ends the press without a click.
                if (e.Pressed is IPointerUpHandler up && IsLive(up)) Raise(up, () => up.OnPointerUp(e));
                e.Pressed = null;
                e.EligibleForClick = false;
            }
        }
        if (e.IsDragging && e.Delta != Vector2.Zero && e.Dragged is IDragHandler drag && IsLive(drag))
            Raise(drag, () => drag.OnDrag(e));
    }

    void Release(PointerEvent e, bool canceled)
    {
        var pressed = e.Pressed;
        if (pressed is IPointerUpHandler up && IsLive(up)) Raise(up, () => up.OnPointerUp(e));
        var click = Find<IPointerClickHandler>(e.Hit?.Node);
        if (!ReferenceEquals(click, pressed) && pressed is IPointerClickHandler moved && StayedPut(e) &&
            StillReachable(moved))
            click = moved;
        if (!canceled && e.EligibleForClick && click != null && ReferenceEquals(click, pressed))
            Raise(click, () => click.OnPointerClick(e));
        if (e.IsDragging && e.Dragged is IEndDragHandler end && IsLive(end)) Raise(end, () => end.OnEndDrag(e));
        e.IsPressed = false;
        e.IsDragging = false;
        e.Pressed = null;
        e.Dragged = null;
        e.DragCandidate = null;
        e.PressHit = null;
    }

    /// <summary>A finger that stayed where it pressed meant the control it pressed, even if the game moved the
    /// control from under it meanwhile (a screen's buttons sliding in).</summary>
    static bool StayedPut(PointerEvent e) => Vector2.Distance(e.Position, e.PressPosition) < DragThreshold;

    /// <summary>Whether a tap on the centre of the handler's rectangle would reach it now: nothing has come over
    /// it, and it has not gone out of sight.</summary>
    bool StillReachable(IPointerClickHandler handler)
    {
        if (handler is not Component { IsActiveAndEnabled: true } component) return false;
        var rect = component.Node.Get<UiRect>() ?? component.Node.GetInParent<UiRect>();
        if (rect?.Canvas is not { } canvas) return false;
        var centre = canvas.CanvasToWindow(Vector2.Transform(rect.Rect.Center, rect.LocalToCanvas));
        var node = system.Raycast(centre)?.Node;
        return ReferenceEquals((object?)Find<IPointerDownHandler>(node) ?? Find<IPointerClickHandler>(node), handler);
    }

    void Scroll(Input input)
    {
        if (input.HoverPosition is not { } position) return;
        var e = Get(MouseId);
        e.Position = position;
        e.ScrollDelta = input.Wheel;
        var handler = Find<IScrollHandler>(system.Raycast(position)?.Node);
        if (handler != null) Raise(handler, () => handler.OnScroll(e));
        e.ScrollDelta = 0;
    }

    /// <summary>Every component up the tree from the hovered graphic that hears enter or exit is told when the
    /// pointer comes over it or leaves it.</summary>
    void Hover(Input input)
    {
        hoveredNext.Clear();
        var e = Get(MouseId);
        if (input.HoverPosition is { } position)
        {
            e.Position = position;
            for (var n = system.Raycast(position)?.Node; n != null; n = n.Parent)
            {
                var components = n.Components;
                for (var i = 0; i < components.Count; i++)
                {
                    var c = components[i];
                    if (c is IPointerEnterHandler or IPointerExitHandler && c.IsActiveAndEnabled) hoveredNext.Add(c);
                }
            }
        }
        foreach (var c in hovered)
            if (!hoveredNext.Contains(c) && c is IPointerExitHandler exit && c.IsAlive) RaiseExit(exit, e);
        foreach (var c in hoveredNext)
            if (!hovered.Contains(c) && c is IPointerEnterHandler enter) RaiseEnter(enter, e);
        (hovered, hoveredNext) = (hoveredNext, hovered);
    }

    // Apart from the hover pass, which runs every frame: a closure over its event would be made on every entry.
    void RaiseExit(IPointerExitHandler exit, PointerEvent e) => Raise(exit, () => exit.OnPointerExit(e));

    void RaiseEnter(IPointerEnterHandler enter, PointerEvent e) => Raise(enter, () => enter.OnPointerEnter(e));

    /// <summary>The nearest enabled component of type <typeparamref name="T"/> from <paramref name="node"/>
    /// up.</summary>
    internal static T? Find<T>(Node? node) where T : class
    {
        for (var n = node; n != null; n = n.Parent)
        {
            var components = n.Components;
            for (var i = 0; i < components.Count; i++)
                if (components[i] is T t && components[i].IsActiveAndEnabled) return t;
        }
        return null;
    }

    static bool IsLive(object handler) => handler is not Component c || c.IsActiveAndEnabled;

    void Raise(object handler, Action call) => system.World.Guard(handler as Component, call);
}

using System.Numerics;

namespace Penalty.Engine.Ui;

/// <summary>One pointer's state as its events are raised; the same object is reused for that pointer.
/// Positions are window pixels from the bottom left.</summary>
public sealed class PointerEvent
{
    internal PointerEvent(int id) => PointerId = id;

    /// <summary>The touch id; 0 is the mouse.</summary>
    public int PointerId { get; }

    public Vector2 Position { get; internal set; }

    /// <summary>Movement since the last frame, in window pixels.</summary>
    public Vector2 Delta { get; internal set; }

    public Vector2 PressPosition { get; internal set; }

    /// <summary>Wheel notches this frame; positive is away from the player.</summary>
    public float ScrollDelta { get; internal set; }

    /// <summary>The rectangle of the graphic under the pointer now, if any.</summary>
    public UiRect? Hit { get; internal set; }

    /// <summary>The component that took the press, until the release or a drag by another handler.</summary>
    public object? Pressed { get; internal set; }

    /// <summary>The component being dragged, from the drag's start to its end.</summary>
    public object? Dragged { get; internal set; }

    public bool IsPressed { get; internal set; }
    public bool IsDragging { get; internal set; }

    /// <summary>False once a drag has begun on another handler than the one pressed.</summary>
    public bool EligibleForClick { get; internal set; }

    internal object? DragCandidate;
    internal UiRect? PressHit;

    /// <summary>The position in <paramref name="rect"/>'s own units (y up, pivot at the origin).</summary>
    public bool LocalPosition(UiRect rect, out Vector2 local) => rect.WindowToLocal(Position, out local);
}

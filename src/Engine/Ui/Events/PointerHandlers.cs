namespace Penalty.Engine.Ui;

// Components take pointer events by implementing these. An event goes to the nearest component up the tree from
// the graphic that was hit which implements the matching interface; nothing further up hears it.

public interface IPointerDownHandler
{
    void OnPointerDown(PointerEvent e);
}

/// <summary>Heard by the component that took the press, wherever the pointer is released.</summary>
public interface IPointerUpHandler
{
    void OnPointerUp(PointerEvent e);
}

/// <summary>A press and release over the same handler, with no drag between.</summary>
public interface IPointerClickHandler
{
    void OnPointerClick(PointerEvent e);
}

public interface IPointerEnterHandler
{
    void OnPointerEnter(PointerEvent e);
}

public interface IPointerExitHandler
{
    void OnPointerExit(PointerEvent e);
}

/// <summary>A handler of drags; the drag begins once the pointer has moved <see cref="UiPointers.DragThreshold"/>
/// pixels from where it went down.</summary>
public interface IDragHandler
{
    void OnDrag(PointerEvent e);
}

public interface IBeginDragHandler
{
    void OnBeginDrag(PointerEvent e);
}

public interface IEndDragHandler
{
    void OnEndDrag(PointerEvent e);
}

/// <summary>The scroll wheel over this handler; <see cref="PointerEvent.ScrollDelta"/> is in notches.</summary>
public interface IScrollHandler
{
    void OnScroll(PointerEvent e);
}

using Penalty.Engine;
using SDL;

namespace Penalty.Desktop.Host;

/// <summary>
/// Hands the window's input events to the engine: the left mouse button is touch 0, fingers on a touch screen are
/// touches 1 and up, keys and typed text go to the keyboard, the wheel scrolls.
/// </summary>
sealed unsafe class InputFeed(Input input)
{
    const int MouseTouchId = 0;
    const byte LeftButton = 1;

    readonly Dictionary<SDL_FingerID, int> fingers = [];
    bool mouseDown;

    /// <summary>Returns true when the event was input.</summary>
    public bool Handle(in SDL_Event e, PointerSpace space)
    {
        switch (e.Type)
        {
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN or SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP:
                // Touch screens also send made-up mouse events; the fingers already came as touches.
                if (e.button.which == SDL3.SDL_TOUCH_MOUSEID || e.button.button != LeftButton) return true;
                mouseDown = e.button.down;
                input.FeedPointer(MouseTouchId, space.FromPoints(e.button.x, e.button.y),
                    mouseDown ? TouchPhase.Began : TouchPhase.Ended);
                return true;
            case SDL_EventType.SDL_EVENT_MOUSE_MOTION:
                if (e.motion.which == SDL3.SDL_TOUCH_MOUSEID) return true;
                var at = space.FromPoints(e.motion.x, e.motion.y);
                if (mouseDown) input.FeedPointer(MouseTouchId, at, TouchPhase.Moved);
                else input.FeedHover(at);
                return true;
            case SDL_EventType.SDL_EVENT_MOUSE_WHEEL:
                var notches = e.wheel.direction == SDL_MouseWheelDirection.SDL_MOUSEWHEEL_FLIPPED ? -e.wheel.y : e.wheel.y;
                input.FeedWheel(notches);
                return true;
            case SDL_EventType.SDL_EVENT_FINGER_DOWN:
                fingers[e.tfinger.fingerID] = NextFingerTouchId();
                input.FeedPointer(fingers[e.tfinger.fingerID], space.FromFraction(e.tfinger.x, e.tfinger.y),
                    TouchPhase.Began);
                return true;
            case SDL_EventType.SDL_EVENT_FINGER_MOTION:
                if (fingers.TryGetValue(e.tfinger.fingerID, out var moving))
                    input.FeedPointer(moving, space.FromFraction(e.tfinger.x, e.tfinger.y), TouchPhase.Moved);
                return true;
            case SDL_EventType.SDL_EVENT_FINGER_UP or SDL_EventType.SDL_EVENT_FINGER_CANCELED:
                if (fingers.Remove(e.tfinger.fingerID, out var lifted))
                    input.FeedPointer(lifted, space.FromFraction(e.tfinger.x, e.tfinger.y),
                        e.Type == SDL_EventType.SDL_EVENT_FINGER_UP ? TouchPhase.Ended : TouchPhase.Canceled);
                return true;
            case SDL_EventType.SDL_EVENT_KEY_DOWN or SDL_EventType.SDL_EVENT_KEY_UP:
                if (e.key.repeat) return true;
                var key = KeyMap.From(e.key.key);
                if (key != Key.None) input.FeedKey(key, e.key.down);
                return true;
            case SDL_EventType.SDL_EVENT_TEXT_INPUT:
                var text = SDL3.PtrToStringUTF8(e.text.text);
                if (!string.IsNullOrEmpty(text)) input.FeedText(text);
                return true;
            default:
                return false;
        }
    }

    /// <summary>The window lost the mouse or closed with a button held: let the touch end rather than hang.</summary>
    public void ReleaseAll(System.Numerics.Vector2 lastPointer)
    {
        if (mouseDown) input.FeedPointer(MouseTouchId, lastPointer, TouchPhase.Canceled);
        mouseDown = false;
        foreach (var id in fingers.Values) input.FeedPointer(id, lastPointer, TouchPhase.Canceled);
        fingers.Clear();
    }

    int NextFingerTouchId()
    {
        var id = MouseTouchId + 1;
        while (fingers.ContainsValue(id)) id++;
        return id;
    }
}

/*
 * Checks the host's input path without a real window: PointerSpace turns window points or
 * fractions into pixels, KeyMap translates key codes, and InputFeed passes hand-built SDL events
 * to Input. Events handed to the feed are looked at only after BeginFrame, so each step of the
 * touch test feeds, begins a frame, then asserts. WindowShake is driven through a pair of position
 * delegates instead.
 */
using System.Numerics;
using Penalty.Desktop.Device;
using Penalty.Desktop.Host;
using Penalty.Engine;
using SDL;

namespace Penalty.Tests.Desktop;

public class HostInputTests
{
    [Fact]
    public void PointerPositionsBecomePixelsFromTheBottomLeft()
    {
        var dense = new PointerSpace(540, 960, 1080, 1920);
        Assert.Equal(new Vector2(0, 1920), dense.FromPoints(0, 0));
        Assert.Equal(new Vector2(1080, 0), dense.FromPoints(540, 960));
        // Two pixels to a point, with y flipped: x is 270 * 2 = 540 and y is 1920 - 240 * 2 =
        // 1440.
        Assert.Equal(new Vector2(540, 1440), dense.FromPoints(270, 240));
        Assert.Equal(new Vector2(270, 720), new PointerSpace(540, 960, 540, 960).FromFraction(0.5f, 0.25f));
    }

    [Theory]
    [InlineData(SDL_Keycode.SDLK_ESCAPE, Key.Back)]
    [InlineData(SDL_Keycode.SDLK_A, Key.A)]
    [InlineData(SDL_Keycode.SDLK_Z, Key.Z)]
    [InlineData(SDL_Keycode.SDLK_9, Key.Digit9)]
    [InlineData(SDL_Keycode.SDLK_F12, Key.F12)]
    [InlineData(SDL_Keycode.SDLK_KP_ENTER, Key.Enter)]
    [InlineData(SDL_Keycode.SDLK_CAPSLOCK, Key.None)]
    public void KeysMapToTheEnginesKeys(SDL_Keycode code, Key key) => Assert.Equal(key, KeyMap.From(code));

    /// <summary>
    /// One pixel to a point, so only y changes: 960 minus the event's y.
    /// </summary>
    static readonly PointerSpace window = new(540, 960, 540, 960);

    static SDL_Event Mouse(SDL_EventType type, float x, float y, byte button = 1, bool fromTouch = false)
    {
        var e = new SDL_Event { type = (uint)type };
        // SDL gives mouse events it makes out of touches this special id, which lets the feed tell
        // them from a real mouse.
        var which = fromTouch ? SDL3.SDL_TOUCH_MOUSEID : (SDL_MouseID)1;
        // SDL_Event is a union, so only the member that belongs to the event's type may be filled.
        if (type == SDL_EventType.SDL_EVENT_MOUSE_MOTION)
        {
            e.motion.which = which;
            (e.motion.x, e.motion.y) = (x, y);
        }
        else
        {
            e.button.which = which;
            e.button.button = button;
            e.button.down = type == SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN;
            (e.button.x, e.button.y) = (x, y);
        }
        return e;
    }

    static SDL_Event Finger(SDL_EventType type, ulong finger, float x, float y)
    {
        var e = new SDL_Event { type = (uint)type };
        e.tfinger.fingerID = (SDL_FingerID)finger;
        (e.tfinger.x, e.tfinger.y) = (x, y);
        return e;
    }

    [Fact]
    public void TheLeftButtonIsTouchZeroAndFingersAreFurtherTouches()
    {
        var input = new Input();
        var feed = new InputFeed(input);
        feed.Handle(Mouse(SDL_EventType.SDL_EVENT_MOUSE_MOTION, 10, 10), window);
        // Button 3 is the right one: it must start no touch, and the pointer stays at the (10,
        // 950) of the motion before it.
        feed.Handle(Mouse(SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN, 20, 960, button: 3), window);
        input.BeginFrame();
        Assert.Equal(0, input.TouchCount);
        Assert.Equal(new Vector2(10, 950), input.PointerPosition);

        feed.Handle(Mouse(SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN, 100, 900), window);
        feed.Handle(Finger(SDL_EventType.SDL_EVENT_FINGER_DOWN, 77, 0.5f, 0.5f), window);
        // This repeats the finger's press at the same spot, (270, 480), and must not add a third
        // touch.
        feed.Handle(Mouse(SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN, 270, 480, fromTouch: true), window);
        input.BeginFrame();
        Assert.Equal([(0, new Vector2(100, 60)), (1, new Vector2(270, 480))],
            input.Touches.Select(t => (t.Id, t.Position)));

        feed.Handle(Mouse(SDL_EventType.SDL_EVENT_MOUSE_MOTION, 110, 880), window);
        feed.Handle(Finger(SDL_EventType.SDL_EVENT_FINGER_UP, 77, 0.5f, 0.5f), window);
        input.BeginFrame();
        Assert.Equal([(0, TouchPhase.Moved), (1, TouchPhase.Ended)], input.Touches.Select(t => (t.Id, t.Phase)));
        // The press at (100, 60) moved to (110, 80), since 960 - 880 = 80.
        Assert.Equal(new Vector2(10, 20), input.GetTouch(0).DeltaPosition);

        // The finger has already ended, so only the held button is left to cancel.
        feed.ReleaseAll(input.PointerPosition);
        input.BeginFrame();
        Assert.Equal(TouchPhase.Canceled, Assert.Single(input.Touches).Phase);
    }

    [Fact]
    public void AVibrationShakesTheWindowAndPutsItBack()
    {
        var position = (X: 300, Y: 40);
        var seen = new List<int>();
        var log = new Log();
        var shake = new WindowShake(() => position, p =>
        {
            position = p;
            seen.Add(p.X);
        }, log);
        shake.Vibrate(10);
        // Twenty ticks last about 333 ms, well past the 10 ms asked for, so the window must be
        // back in place by the end.
        for (var i = 0; i < 20; i++) shake.Tick(1 / 60.0);
        Assert.Equal((300, 40), position);
        Assert.Contains(seen, x => x != 300);
        // The shake may shift the window by at most 6 to either side of 300.
        Assert.All(seen, x => Assert.InRange(x, 294, 306));
        Assert.Contains("Vibrate for 10 ms", log.Lines);
    }
}

/*
 * Translates SDL key codes through one table, built when the type is first used and only read
 * afterwards; InputFeed looks up key presses and releases here and feeds the engine nothing for
 * Key.None.
 */
using Penalty.Engine;
using SDL;

namespace Penalty.Desktop.Host;

/// <summary>SDL key codes as the engine's keys. Letters follow the keyboard layout, as the player reads them.</summary>
static class KeyMap
{
    static readonly Dictionary<SDL_Keycode, Key> keys = Build();

    /// <summary>
    /// A code missing from the table gives Key.None instead of throwing.
    /// </summary>
    public static Key From(SDL_Keycode code) => keys.GetValueOrDefault(code, Key.None);

    static Dictionary<SDL_Keycode, Key> Build()
    {
        // Codes may share a key: Return and keypad Enter both arrive as Key.Enter.
        var map = new Dictionary<SDL_Keycode, Key>
        {
            [SDL_Keycode.SDLK_ESCAPE] = Key.Back,
            [SDL_Keycode.SDLK_AC_BACK] = Key.Back,
            [SDL_Keycode.SDLK_SPACE] = Key.Space,
            [SDL_Keycode.SDLK_RETURN] = Key.Enter,
            [SDL_Keycode.SDLK_KP_ENTER] = Key.Enter,
            [SDL_Keycode.SDLK_BACKSPACE] = Key.Backspace,
            [SDL_Keycode.SDLK_DELETE] = Key.Delete,
            [SDL_Keycode.SDLK_TAB] = Key.Tab,
            [SDL_Keycode.SDLK_LEFT] = Key.Left,
            [SDL_Keycode.SDLK_RIGHT] = Key.Right,
            [SDL_Keycode.SDLK_UP] = Key.Up,
            [SDL_Keycode.SDLK_DOWN] = Key.Down,
            [SDL_Keycode.SDLK_HOME] = Key.Home,
            [SDL_Keycode.SDLK_END] = Key.End,
            [SDL_Keycode.SDLK_LSHIFT] = Key.LeftShift,
            [SDL_Keycode.SDLK_RSHIFT] = Key.RightShift,
            [SDL_Keycode.SDLK_LCTRL] = Key.LeftControl,
            [SDL_Keycode.SDLK_RCTRL] = Key.RightControl,
        };
        // Needs the engine's letters declared in unbroken order, as SDL's are: i = 2 pairs SDLK_C
        // with Key.A + 2.
        for (var i = 0; i < 26; i++) map[SDL_Keycode.SDLK_A + (uint)i] = Key.A + i;
        // Top-row digits only; keypad digits have other codes and give Key.None.
        for (var i = 0; i < 10; i++) map[SDL_Keycode.SDLK_0 + (uint)i] = Key.Digit0 + i;
        // SDL's codes run on only to F12; i = 12 would hit Print Screen, not F13.
        for (var i = 0; i < 12; i++) map[SDL_Keycode.SDLK_F1 + (uint)i] = Key.F1 + i;
        return map;
    }
}

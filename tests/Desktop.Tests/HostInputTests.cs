using System.Numerics;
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
}

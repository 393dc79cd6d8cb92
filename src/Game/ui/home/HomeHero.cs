using System.Numerics;
using Penalty.Engine;
using Penalty.Engine.Ui;
using SkiaSharp;

namespace Penalty.Game.Ui;

/// <summary>The big picture at the heart of a home screen: an icon of the family floating over slowly turning
/// rays.</summary>
static class HomeHero
{
    public const float Size = 560;
    const float IconShare = 0.56f;
    const float FloatHeight = 36;

    public static Node Build(string icon, SKColor light, out Node picture)
    {
        var rays = new Node("Rays").With(new Sunburst { Light = light.WithAlpha(150), DegreesPerSecond = 8 })
            .Stretch();
        picture = Ui.Icon(icon, Size * IconShare).Place(new Vector2(0.5f), new Vector2(Size * IconShare));
        picture.Add(new FloatAnim { yDelta = FloatHeight });
        return new Node("Hero").With(rays, picture).Size(Size, Size).Prefer(Size, Size);
    }
}

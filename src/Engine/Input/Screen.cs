using System.Numerics;
using Penalty.Engine.Ui;

namespace Penalty.Engine;

/// <summary>The picture the game draws into: its size in pixels and the part safe from notches and banners.</summary>
public sealed class Screen
{
    /// <summary>The canvas that screens are laid out on, in layout units; the picture is letterboxed to it.</summary>
    public static readonly Vector2 ReferenceSize = new(1080, 1920);

    public int Width { get; set; } = 540;
    public int Height { get; set; } = 960;

    /// <summary>Pixels per inch, for sizes that should feel the same on any screen.</summary>
    public float Dpi { get; set; } = 96;

    /// <summary>In pixels from the bottom left; the whole screen unless something (a banner) takes a strip.</summary>
    public RectF SafeArea { get; set; } = new(0, 0, 540, 960);

    public bool HasGraphicsDevice { get; set; }

    /// <summary>Where the canvas sits in the window now.</summary>
    public Letterbox Letterbox => Letterbox.For(Width, Height);

    public void Resize(int width, int height)
    {
        var fullSafe = SafeArea == new RectF(0, 0, Width, Height);
        Width = width;
        Height = height;
        if (fullSafe) SafeArea = new RectF(0, 0, width, height);
    }
}

/// <summary>An axis-aligned rectangle; X and Y are its minimum corner.</summary>
public readonly record struct RectF(float X, float Y, float Width, float Height)
{
    public float XMax => X + Width;
    public float YMax => Y + Height;
    public Vector2 Center => new(X + Width / 2, Y + Height / 2);
    public bool Contains(Vector2 p) => p.X >= X && p.X <= XMax && p.Y >= Y && p.Y <= YMax;
}

using System.Numerics;

namespace Penalty.Game.Content;

/// <summary>A rectangle of a texture, in uv units from the bottom left.</summary>
public readonly record struct UvRect(float U0, float V0, float U1, float V1)
{
    public static readonly UvRect Whole = new(0, 0, 1, 1);

    public Vector2 Map(Vector2 uv) => new(U0 + uv.X * (U1 - U0), V0 + uv.Y * (V1 - V0));

    public float Width => U1 - U0;
    public float Height => V1 - V0;
}

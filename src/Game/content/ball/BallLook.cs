using System.Numerics;

namespace Penalty.Game.Content;

/// <summary>A ball's colours: the pentagons, and the hexagons in up to three colours taken round in turn.</summary>
public sealed record BallLook(Vector4 Pentagons, Vector4[] Hexagons)
{
    public static readonly BallLook Classic = new(new Vector4(0.08f, 0.09f, 0.12f, 1), [new Vector4(0.97f, 0.97f, 0.96f, 1)]);
}

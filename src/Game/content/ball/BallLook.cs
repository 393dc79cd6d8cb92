using System.Numerics;

namespace Penalty.Game.Content;

/// <summary>A ball's colours: the pentagons, and the hexagons in up to three colours taken round in turn.</summary>
public sealed record BallLook(Vector4 Pentagons, Vector4[] Hexagons)
{
    /// <summary>White panels, for a ball whose colours come from its texture.</summary>
    public static readonly BallLook White = new(Vector4.One, [Vector4.One]);

    public static readonly BallLook Classic = new(new Vector4(0.08f, 0.09f, 0.12f, 1), [new Vector4(0.97f, 0.97f, 0.96f, 1)]);
}

using System.Numerics;
using Penalty.Engine;

namespace Penalty.Game.Match;

/// <summary>
/// One side's fog of a foggy turn: while its node is active the scene's air takes this fog. The striker's thickens
/// towards the goal, the keeper's towards the spot, so each player sees the other end through it.
/// </summary>
public sealed class FogLook : Component
{
    public float FogStart { get; init; }
    public float FogEnd { get; init; }
    public Vector3 Color { get; init; } = new(0.62f, 0.66f, 0.72f);

    /// <summary>The striker stands 16 to 23 m from the goal: the keeper and the net fade, but stay readable.
    /// </summary>
    public static Node Striker() => new Node("Striker fog").With(new FogLook { FogStart = 4, FogEnd = 46 });

    /// <summary>The keeper's camera stands behind the goal, some 22 to 29 m from the ball.</summary>
    public static Node Keeper() => new Node("Keeper fog").With(new FogLook { FogStart = 8, FogEnd = 52 });

    protected override void OnEnable()
    {
        var air = RenderSettings.For(World);
        air.FogMode = FogMode.Linear;
        air.FogStart = FogStart;
        air.FogEnd = FogEnd;
        air.FogColor = Color;
    }
}

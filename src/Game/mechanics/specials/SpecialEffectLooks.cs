using System.Numerics;
using Penalty.Engine;
using Penalty.Game.Content;
using Penalty.Rules.Core;
using Penalty.Rules.Mechanics;

namespace Penalty.Game.Mechanics;

/// <summary>The looks of the special effects, made in code: a see-through decoy in the look of the ball in play, a grass-green ball
/// skin, a bank of smoke across the goal mouth, and two glowing side walls.</summary>
public static class SpecialEffectLooks
{
    /// <summary>How see-through the decoy is before and after it fades in.</summary>
    public const float DecoyMinOpacity = 0.15f, DecoyOpacityRange = 0.6f;

    static readonly Vector4 Decoy = new(0.85f, 0.97f, 1, DecoyMinOpacity);
    static readonly Vector4 Grass = new(0.2f, 0.52f, 0.24f, 0.55f);
    static readonly Vector4 SmokeGrey = new(0.82f, 0.84f, 0.88f, 0.7f);
    static readonly Vector4 WallGlow = new(0.3f, 0.75f, 1, 0.35f);

    /// <summary>Where the smoke bank stands: across the goal mouth, a few metres out.</summary>
    static readonly Vector3 SmokeAt = new(0, 0.6f, 48.5f);

    const float WallThickness = 0.25f;

    /// <summary>Seconds of smoke made before the bank first shows, so it is thick at once.</summary>
    public const float SmokeWarmUp = 4;

    public static Node DecoyBall(GoalPost goal, BallSO ball, Vector3 at)
    {
        var node = BallBuilder.Build("Hologram ball");
        node.LocalPosition = at;
        var model = node.Children.Single(c => c.Name == BallBuilder.ModelNode);
        var material = new Material("Hologram", Material.UnlitShader) { BaseColor = Decoy, Mode = RenderMode.Transparent };
        model.Require<MeshRenderer>().SharedMaterials = [material];
        node.Add(new BallPhysics { goalPost = goal, ballSettings = ball, Model = model });
        node.Add(new HologramBall { hologramEffect = material });
        return node;
    }

    public static Material Camouflage() =>
        new("Camouflage") { BaseColor = Grass, Mode = RenderMode.Transparent, Roughness = 0.9f };

    public static Node Smoke()
    {
        var node = new Node("Smoke") { LocalPosition = SmokeAt };
        node.Add(new ParticleSystem
        {
            Shape = EmitterShape.Box,
            BoxSize = new Vector3(8, 1.6f, 2),
            EmissionRate = 30,
            MaxParticles = 200,
            StartLifetime = new(4, 6),
            StartSpeed = new(0.05f, 0.2f),
            StartSize = new(2.2f, 3.4f),
            StartColor = (SmokeGrey, SmokeGrey with { W = 0.4f }),
            Gravity = new Vector3(0, 0.04f, 0),
        });
        return node;
    }

    /// <summary>Both side walls; each places itself by the wall record when it wakes.</summary>
    public static Node Walls(WallData data)
    {
        var material = new Material("Wall", Material.UnlitShader)
        {
            BaseColor = WallGlow,
            Mode = RenderMode.Transparent,
            DoubleSided = true,
        };
        var walls = new Node("Walls");
        foreach (var side in new[] { WallData.EnabledWall.LEFT, WallData.EnabledWall.RIGHT })
        {
            var wall = new Node(side + " wall") { LocalPosition = new Vector3(0, data.wallHeight / 2, 0) };
            wall.Add(new MeshRenderer(Primitives.Box(new Vector3(WallThickness, data.wallHeight, 1)), material)
            {
                CastShadows = false,
            });
            wall.Add(new BoxCollider { Size = new Vector3(WallThickness, data.wallHeight, 1) });
            wall.Add(new WallCollision { WallType = side, data = data });
            walls.AddChild(wall);
        }
        return walls;
    }
}

using System.Numerics;
using Penalty.Engine;

namespace Penalty.Game.Practice;

/// <summary>The confetti of a won level: paper strips in the theme's colours thrown up and fluttering down.</summary>
public static class Confetti
{
    static readonly Vector4[] Colours =
    [
        new(0.76f, 0.99f, 0.31f, 1), new(0.18f, 0.48f, 1, 1), new(1, 0.58f, 0.07f, 1), new(1, 0.79f, 0.2f, 1),
        new(0.65f, 0.42f, 1, 1), new(1, 1, 1, 1),
    ];

    /// <summary>Metres to either side of the spot and up from the grass where the two bursts start. The camera
    /// waits some 4.6 m behind the ball, so at the spot's depth it sees a metre to each side and three up, the
    /// striker filling the lower left: the bursts start at the edges of that view, above his head.</summary>
    const float Side = 0.9f, Height = 2.2f;

    /// <summary>The celebration of a won level: a burst to either side of the ball's spot, at the spot's depth
    /// as <paramref name="ballDepth"/> gives it when the level is won.</summary>
    public static CelebratoryAnim Celebration(Scene scene, Func<float> ballDepth)
    {
        var celebration = scene.Add(new Node("Celebration"));
        return celebration.Add(new CelebratoryAnim
        {
            confetti_1_PS = celebration.AddChild(Build("Confetti left", -Side, Height, 1).Node)
                .Require<ParticleSystem>(),
            confetti_2_PS = celebration.AddChild(Build("Confetti right", Side, Height, 2).Node)
                .Require<ParticleSystem>(),
            BallDepth = ballDepth,
        });
    }

    /// <summary>One burst at a side of the spot, <paramref name="x"/> metres across and <paramref name="y"/> up.
    /// </summary>
    public static ParticleSystem Build(string name, float x, float y, int seed)
    {
        var effect = new ParticleSystem
        {
            Looping = false,
            PlayOnEnable = false,
            Duration = 2.5f,
            EmissionRate = 70,
            MaxParticles = 400,
            Shape = EmitterShape.Cone,
            ConeAngle = 35,
            Radius = 0.4f,
            StartLifetime = new FloatRange(2.2f, 3.4f),
            StartSpeed = new FloatRange(5, 8.5f),
            // Paper a hand's width across at most: the bursts fall a few metres in front of the camera.
            StartSize = new FloatRange(0.05f, 0.09f),
            StartRotation = new FloatRange(0, 360),
            AngularVelocity = new FloatRange(-400, 400),
            Palette = Colours,
            Gravity = new Vector3(0, -4.5f, 0),
            Drag = 1.6f,
        };
        effect.SharedMaterial!.BaseMap = ConfettiBurst.PaperStrip;
        effect.Bursts.Add(new ParticleBurst(0, 60));
        effect.Seed(seed);
        var node = new Node(name).With(effect);
        node.Position = new Vector3(x, y, 0);
        // Thrown up and in towards the middle of the picture.
        node.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -MathF.PI / 2)
            * Quaternion.CreateFromAxisAngle(Vector3.UnitY, -MathF.Sign(x) * 0.35f);
        node.SetActive(false);
        return effect;
    }
}

using System.Numerics;
using Penalty.Engine;

namespace Penalty.Game.Economy;

/// <summary>The parts of the bag stage that the show drives.</summary>
public sealed record BagStage(Node Root, Animator Bag, SkinnedMeshRenderer Body, Animator Shadow, Animator Spikes,
    Animator Lightning, ParticleSystem Particles);

/// <summary>
/// The bag: a sack of cloth lofted over three bones (base, belly, top) with a flap lid and a handle, on a soft shadow,
/// ringed by spikes that burst up when it lands, with a flash behind the first card and a spray of sparks when it
/// opens. Its animators take the show's triggers; the pro bag breathes deeper and opens longer.
/// </summary>
public static class BagModel
{
    public const string Base = "Rig/Base", Belly = "Rig/Base/Belly", Top = "Rig/Base/Belly/Top",
        Lid = "Rig/Base/Belly/Top/Lid";

    public const string BreathingBasic = "Basic/Advance_BreathingClose", BreathingPro = "Pro_BreathingClose";

    const float Height = 1.2f, MouthY = 1.12f;
    const int Segments = 40;

    /// <summary>The metal of each bag type's trim and spikes, basic to pro: silver, then warm gold, then a
    /// brighter gold that glows, so the pro bag is the richest.</summary>
    static readonly (Vector4 Colour, Vector3 Glow, int Spikes)[] Metals =
    [
        (new Vector4(0.82f, 0.86f, 0.95f, 1), new Vector3(0.12f, 0.14f, 0.2f), 10),
        (new Vector4(1, 0.85f, 0.35f, 1), new Vector3(0.5f, 0.35f, 0.05f), 12),
        (new Vector4(1, 0.8f, 0.2f, 1), new Vector3(0.95f, 0.62f, 0.08f), 16),
    ];

    public static BagStage Build(Node parent, int bagType = OpenBagData.PRO)
    {
        var metal = Metals[Math.Clamp(bagType, 0, Metals.Length - 1)];
        var root = parent.AddChild(new Node("Bag"));
        var rig = root.AddChild(new Node("Rig"));
        var baseBone = rig.AddChild(new Node("Base"));
        var belly = baseBone.AddChild(new Node("Belly") { LocalPosition = new Vector3(0, 0.55f, 0) });
        var top = belly.AddChild(new Node("Top") { LocalPosition = new Vector3(0, 0.5f, 0) });
        var lid = top.AddChild(new Node("Lid") { LocalPosition = new Vector3(0, MouthY - 1.05f, 0.42f) });

        var cloth = new Material("Bag cloth") { Roughness = 0.75f, TextureScale = new Vector2(1, 0.7f) };
        var body = root.AddChild(new Node("Body")).Add(new SkinnedMeshRenderer
        {
            Mesh = BodyMesh(),
            SharedMaterial = cloth,
            Bones = [baseBone, belly, top],
        });
        body.BindToCurrentPose();

        var trim = bagType >= OpenBagData.PRO
            ? new Material("Bag trim") { BaseColor = metal.Colour, Roughness = 0.3f, Emission = metal.Glow * 0.4f }
            : new Material("Bag trim") { BaseColor = new Vector4(0.95f, 0.95f, 1, 1), Roughness = 0.45f };
        lid.AddChild(new Node("Flap") { LocalPosition = new Vector3(0, 0.02f, -0.42f) })
            .Add(new MeshRenderer(LidMesh(), cloth));
        lid.AddChild(new Node("Clasp") { LocalPosition = new Vector3(0, 0.0f, -0.86f) })
            .Add(new MeshRenderer(Primitives.Box(new Vector3(0.22f, 0.14f, 0.06f), "Clasp"), trim));
        top.AddChild(new Node("Handle")).Add(new MeshRenderer(HandleMesh(), trim));

        var bagAnimator = root.Add(new Animator { Controller = BagClips.Bag() });
        var shadow = ShadowNode(parent);
        var spikes = Spikes(parent, metal);
        var flash = Flash(parent);
        var particles = Sparks(root);
        return new BagStage(root, bagAnimator, body, shadow, spikes, flash, particles);
    }

    /// <summary>The sack: wide at the belly, gathered at the neck, rounded at the foot; the rings follow the three
    /// bones by height.</summary>
    static Mesh BodyMesh()
    {
        (float Y, float Rx, float Rz)[] profile =
        [
            (0.0f, 0.05f, 0.04f), (0.02f, 0.45f, 0.32f), (0.08f, 0.66f, 0.46f), (0.22f, 0.76f, 0.53f),
            (0.42f, 0.80f, 0.56f), (0.62f, 0.78f, 0.55f), (0.82f, 0.68f, 0.48f), (0.98f, 0.58f, 0.42f),
            (1.06f, 0.60f, 0.44f), (MouthY, 0.56f, 0.40f), (MouthY + 0.01f, 0.02f, 0.02f),
        ];
        var rings = profile.Select(p => new LoftRing(new Vector3(0, p.Y, 0), new Vector2(p.Rx, p.Rz))
        {
            Weight = p.Y < 0.55f ? BoneWeight.Blend(0, 1, p.Y / 0.55f) : BoneWeight.Blend(1, 2, (p.Y - 0.55f) / 0.5f),
        }).ToList();
        var mesh = Loft.Build(rings, Segments, "Bag body");
        return mesh;
    }

    /// <summary>The flap over the mouth: a rounded slab that hinges at the back.</summary>
    static Mesh LidMesh()
    {
        var rings = new List<LoftRing>();
        for (var i = 0; i <= 6; i++)
        {
            var t = i / 6f;
            var width = 0.58f * MathF.Sqrt(MathF.Max(0.05f, 1 - MathF.Pow(2 * t - 1, 4)));
            rings.Add(new LoftRing(new Vector3(0, 0.04f * MathF.Sin(MathF.PI * t), 0.42f - t * 0.86f),
                new Vector2(width, 0.05f)));
        }
        return Loft.Build(rings, 24, "Bag lid", capStart: true, capEnd: true, side: Vector3.UnitX);
    }

    static Mesh HandleMesh()
    {
        var rings = new List<LoftRing>();
        for (var i = 0; i <= 12; i++)
        {
            var a = MathF.PI * i / 12;
            rings.Add(new LoftRing(new Vector3(-0.34f * MathF.Cos(a), MouthY - 1.05f + 0.34f * MathF.Sin(a), 0.0f),
                0.045f));
        }
        return Loft.Build(rings, 12, "Bag handle", capStart: true, capEnd: true);
    }

    static Animator ShadowNode(Node parent)
    {
        var shadow = parent.AddChild(new Node("Shadow") { LocalPosition = new Vector3(0, 0.01f, 0) });
        var plate = shadow.AddChild(new Node("Plate") { LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2) });
        plate.Add(new MeshRenderer(Primitives.Quad(2.4f, 1.7f, "Shadow"), new Material("Bag shadow", Material.UnlitShader)
        {
            BaseMap = ParticleSystem.SoftDot,
            BaseColor = new Vector4(0.02f, 0.03f, 0.1f, 0.75f),
            Mode = RenderMode.Transparent,
            ReceivesFog = false,
        })
        { CastShadows = false, ReceiveShadows = false });
        return shadow.Add(new Animator { Controller = BagClips.Shadow() });
    }

    static Animator Spikes(Node parent, (Vector4 Colour, Vector3 Glow, int Spikes) metal)
    {
        var ring = parent.AddChild(new Node("Spikes") { LocalScale = Vector3.Zero });
        var material = new Material("Spikes") { BaseColor = metal.Colour, Roughness = 0.3f, Emission = metal.Glow };
        var count = metal.Spikes;
        for (var i = 0; i < count; i++)
        {
            var a = i * MathF.Tau / count;
            var spike = ring.AddChild(new Node("Spike") { LocalPosition = new Vector3(MathF.Cos(a) * 1.35f, 0, MathF.Sin(a) * 0.95f) });
            spike.LocalRotation = Quaternion.CreateFromAxisAngle(new Vector3(-MathF.Sin(a), 0, MathF.Cos(a)), -0.35f);
            spike.Add(new MeshRenderer(Loft.Build([new LoftRing(Vector3.Zero, 0.09f),
                new LoftRing(new Vector3(0, 0.42f, 0), 0.005f)], 8, "Spike", capStart: true), material)
            { CastShadows = false });
        }
        return ring.Add(new Animator { Controller = BagClips.Spikes() });
    }

    static Animator Flash(Node parent)
    {
        var flash = parent.AddChild(new Node("Flash") { LocalPosition = new Vector3(0, 1.9f, 0.6f), LocalScale = Vector3.Zero });
        flash.Add(new MeshRenderer(Primitives.Quad(5, 5, "Flash"), new Material("Flash", Material.UnlitShader)
        {
            BaseMap = ParticleSystem.SoftDot,
            BaseColor = new Vector4(1, 0.95f, 0.75f, 0.9f),
            Mode = RenderMode.Additive,
            ReceivesFog = false,
        })
        { CastShadows = false, ReceiveShadows = false });
        flash.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);
        return flash.Add(new Animator { Controller = BagClips.Flash() });
    }

    static ParticleSystem Sparks(Node bag)
    {
        var node = bag.AddChild(new Node("Sparks") { LocalPosition = new Vector3(0, MouthY, 0) });
        node.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -MathF.PI / 2);
        return node.Add(new ParticleSystem
        {
            Looping = false,
            PlayOnEnable = false,
            Duration = 1.2f,
            EmissionRate = 0,
            Bursts = { new ParticleBurst(0, 70), new ParticleBurst(0.25f, 40) },
            ConeAngle = 38,
            Radius = 0.3f,
            StartLifetime = new FloatRange(0.6f, 1.3f),
            StartSpeed = new FloatRange(2.5f, 5.5f),
            StartSize = new FloatRange(0.05f, 0.13f),
            Gravity = new Vector3(0, -4, 0),
            Drag = 1.2f,
            Palette = [new Vector4(1, 0.92f, 0.5f, 1), new Vector4(1, 1, 1, 1), new Vector4(0.76f, 0.99f, 0.31f, 1)],
        });
    }
}

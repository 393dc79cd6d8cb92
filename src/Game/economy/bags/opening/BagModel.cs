using System.Numerics;
using Penalty.Engine;

namespace Penalty.Game.Economy;

/// <summary>The parts of the bag stage that the show drives.</summary>
public sealed record BagStage(Node Root, Animator Bag, SkinnedMeshRenderer Body, Animator Shadow, Animator Spikes,
    Animator Lightning, ParticleSystem Particles);

/// <summary>
/// The bag: a briefcase in its type's hue, as the bag pictures draw it: a rounded box skinned over three bones (base,
/// belly, top) with the type's stars on its front, and a lid that hinges at the back with the handle on it and the
/// clasp over the seam. It stands on a soft shadow, ringed by spikes in the type's metal that burst up when it lands,
/// with a flash behind the first card and a spray of sparks when it opens. Its animators take the show's triggers; the
/// pro bag breathes deeper and opens longer.
/// </summary>
public static class BagModel
{
    public const string Base = "Rig/Base", Belly = "Rig/Base/Belly", Top = "Rig/Base/Belly/Top",
        Lid = "Rig/Base/Belly/Top/Lid";

    public const string BreathingBasic = "Basic/Advance_BreathingClose", BreathingPro = "Pro_BreathingClose";

    /// <summary>The case's measures: half its width at the seam and at the foot, half its depth, the seam's height,
    /// the lid's height, the corner radius seen from above, the rounding of the foot and of the lid's top, the body's
    /// wall, the height of the floor inside and how far the lid stands out past the body.</summary>
    const float HalfWidth = 0.9f, FootHalfWidth = 0.84f, HalfDepth = 0.4f, Seam = 0.78f, LidHeight = 0.36f,
        Corner = 0.15f, FootRound = 0.1f, LidRound = 0.14f, Wall = 0.04f, Floor = 0.3f, Overhang = 0.012f;

    /// <summary>The heights of the belly and top bones, which the show's clips move.</summary>
    const float BellyY = 0.55f, TopY = 1.05f;

    /// <summary>How many points round each quarter of a rounded corner.</summary>
    const int CornerSteps = 4;

    /// <summary>Where the case's parts sit on its skin's texture, bottom (0) to top (1): the body's outside up to
    /// <see cref="BodyTop"/>, the body's edge at the seam up to <see cref="RimTop"/>, the lid's edge from
    /// <see cref="LidEdge"/> and the lid's outside from <see cref="LidSide"/>. The texture paints each band.</summary>
    public const float BodyTop = 0.5f, RimTop = 0.54f, LidEdge = 0.72f, LidSide = 0.76f;

    /// <summary>How many spikes ring each bag type, basic to pro.</summary>
    static readonly int[] SpikeCounts = [10, 12, 16];

    public static BagStage Build(Node parent, int bagType = OpenBagData.PRO)
    {
        var look = BagHues.Default.For(bagType);
        var pro = bagType >= OpenBagData.PRO;
        var root = parent.AddChild(new Node("Bag"));
        var rig = root.AddChild(new Node("Rig"));
        var baseBone = rig.AddChild(new Node("Base"));
        var belly = baseBone.AddChild(new Node("Belly") { LocalPosition = new Vector3(0, BellyY, 0) });
        // The top bone faces backwards, so the lid it carries hinges at the back and the show's lid angles (turns
        // about its x axis the negative way) lift its front up and over.
        var top = belly.AddChild(new Node("Top")
        {
            LocalPosition = new Vector3(0, TopY - BellyY, 0),
            LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI),
        });
        var lid = top.AddChild(new Node("Lid") { LocalPosition = new Vector3(0, Seam - TopY, -HalfDepth) });

        // The skin's colours come from the bag's texture; the material stays white so the texture shows as painted.
        var skin = new Material("Bag skin") { Roughness = 0.42f };
        var hue = look.Hue;
        // The lining inside the body and under the lid: a soft, deep shade of the hue that takes no shine.
        var lining = new Material("Bag lining")
        {
            BaseColor = BagHue.Colour(Content.Painting.Mix(hue.Shade, hue.Outline, 0.6f)),
            Roughness = 1,
        };
        var body = root.AddChild(new Node("Body")).Add(new SkinnedMeshRenderer
        {
            Mesh = BodyMesh(),
            SharedMaterials = [skin, lining],
            Bones = [baseBone, belly, top],
        });
        body.BindToCurrentPose();
        lid.AddChild(new Node("Shell") { LocalPosition = new Vector3(0, 0, HalfDepth) })
            .Add(new MeshRenderer(LidMesh(), skin, lining));

        // The small parts are coloured in their vertices, so each takes one draw with one white material.
        var fittings = new Material("Bag fittings") { Roughness = 0.35f };
        lid.AddChild(new Node("Fittings")).Add(new MeshRenderer(FittingsMesh(hue), fittings));
        Stars(belly.AddChild(new Node("Stars") { LocalPosition = new Vector3(0, 0.36f - BellyY, -HalfDepth) }),
            look.Stars, fittings);

        var bagAnimator = root.Add(new Animator { Controller = BagClips.Bag() });
        var shadow = ShadowNode(parent);
        var spikes = Spikes(parent, hue, SpikeCounts[Math.Clamp(bagType, 0, SpikeCounts.Length - 1)], pro);
        var flash = Flash(parent);
        var particles = Sparks(root);
        return new BagStage(root, bagAnimator, body, shadow, spikes, flash, particles);
    }

    static float HalfWidthAt(float y) => FootHalfWidth + (HalfWidth - FootHalfWidth) * Math.Clamp(y / Seam, 0, 1);

    /// <summary>One cross-section of the case: a rounded rectangle of half extents <paramref name="X"/> and
    /// <paramref name="Z"/> with corners of radius <paramref name="R"/>, at a height, on a row of the texture.
    /// </summary>
    readonly record struct Section(float Y, float X, float Z, float R, float V);

    /// <summary>A section drawn in by <paramref name="inset"/> all round from the case's outline at its height.
    /// </summary>
    static Section Inset(float y, float inset, float v, float halfWidth) =>
        new(y, MathF.Max(0, halfWidth - inset), MathF.Max(0, HalfDepth - inset), MathF.Max(0, Corner - inset), v);

    /// <summary>The body: the rounded box from its flat foot to the seam, its rim, and the lining of the open top
    /// down to a floor inside. Each height follows the bones: the base and belly below the belly, the belly and
    /// top above it, the rim wholly the top's, so the lid sits on it as both move.</summary>
    static Mesh BodyMesh()
    {
        var writer = new MeshWriter();
        var outside = new List<Section> { new(0, 0, 0, 0, 0) };
        for (var i = 0; i <= 3; i++)
        {
            var a = i * MathF.PI / 6;
            var y = FootRound * (1 - MathF.Cos(a));
            outside.Add(Inset(y, FootRound * (1 - MathF.Sin(a)), 0, HalfWidthAt(y)));
        }
        foreach (var y in new[] { 0.3f, BellyY, Seam - 0.09f, Seam - 0.025f })
            outside.Add(Inset(y, 0, 0, HalfWidthAt(y)));
        outside.Add(Inset(Seam, 0.012f, 0, HalfWidth));
        var rim = Inset(Seam, Wall, RimTop, HalfWidth);
        Func<Section, BoneWeight> weight = section => section.Y <= BellyY
            ? BoneWeight.Blend(0, 1, section.Y / BellyY)
            : BoneWeight.Blend(1, 2, (section.Y - BellyY) / (Seam - BellyY));
        Sweep(writer, [.. WithV(outside, 0, BodyTop), rim], weight);
        writer.Submesh = 1;
        Sweep(writer,
        [
            rim, Inset(Seam - 0.04f, Wall, 0, HalfWidth), Inset(Floor, Wall, 0, HalfWidth),
            Inset(Floor, 2 * Corner, 0, HalfWidth), new(Floor, 0, 0, 0, 0),
        ], weight);
        return writer.ToMesh("Bag body");
    }

    /// <summary>The lid, from its lining underneath round its edge and up its sides to the rounded top; its foot
    /// is at the seam.</summary>
    static Mesh LidMesh()
    {
        // The lid stands out a little past the body all round, so it closes over the body's top when it bangs shut.
        static Section Lid(float y, float inset, float v) => Inset(y, inset - Overhang, v, HalfWidth);
        var writer = new MeshWriter { Submesh = 1 };
        var edge = Lid(0.004f, Wall, LidEdge);
        Sweep(writer, [new(0.004f, 0, 0, 0, LidEdge), edge], null);
        writer.Submesh = 0;
        var sections = new List<Section> { edge, Lid(0.004f, 0.012f, LidSide) };
        var outside = new List<Section> { Lid(0.03f, 0, 0), Lid(LidHeight - LidRound, 0, 0) };
        for (var i = 1; i <= 4; i++)
        {
            var a = i * MathF.PI / 8;
            outside.Add(Lid(LidHeight - LidRound + LidRound * MathF.Sin(a), LidRound * (1 - MathF.Cos(a)), 0));
        }
        outside.Add(new(LidHeight, 0, 0, 0, 0));
        sections.AddRange(WithV(outside, LidSide + 0.01f, 1));
        Sweep(writer, sections, null);
        return writer.ToMesh("Bag lid");
    }

    /// <summary>Sections with their texture rows spread from <paramref name="from"/> to <paramref name="to"/> by the
    /// length of the outline between them.</summary>
    static List<Section> WithV(List<Section> sections, float from, float to)
    {
        var lengths = new float[sections.Count];
        for (var i = 1; i < sections.Count; i++)
        {
            var (a, b) = (sections[i - 1], sections[i]);
            lengths[i] = lengths[i - 1] + new Vector2(b.X - a.X, b.Y - a.Y).Length();
        }
        var total = MathF.Max(lengths[^1], 1e-6f);
        return [.. sections.Select((s, i) => s with { V = from + (to - from) * lengths[i] / total })];
    }

    /// <summary>The surface through the sections in order, each a ring of rounded-rectangle points; u runs once
    /// round, v is each section's. Normals lean with the outline, so a section that turns inward makes a lip and
    /// one that heads down lines the inside.</summary>
    static void Sweep(MeshWriter writer, List<Section> sections, Func<Section, BoneWeight>? weight)
    {
        var rings = sections.Select(RingPoints).ToList();
        var columns = rings[0].Length;
        var start = writer.VertexCount;
        for (var r = 0; r < rings.Count; r++)
        {
            var below = rings[Math.Max(r - 1, 0)];
            var above = rings[Math.Min(r + 1, rings.Count - 1)];
            for (var c = 0; c < columns; c++)
            {
                var (point, outward, u) = rings[r][c];
                var along = new Vector3(-outward.Z, 0, outward.X);
                var normal = Vector3.Cross(above[c].Point - below[c].Point, along);
                normal = normal.LengthSquared() > 1e-10f ? Vector3.Normalize(normal) : outward;
                writer.Vertex(point, normal, new Vector2(u, sections[r].V), null, weight?.Invoke(sections[r]));
            }
        }
        writer.Grid(start, columns, rings.Count);
    }

    /// <summary>The points of one section, with their outward directions across and u round: each quarter is the
    /// middle of a side, then the corner's arc, turning from the +x side towards +z.</summary>
    static (Vector3 Point, Vector3 Outward, float U)[] RingPoints(Section s)
    {
        var points = new List<(Vector3, Vector3, float)>();
        for (var q = 0; q < 4; q++)
        {
            var start = q * MathF.PI / 2;
            var side = new Vector3(MathF.Cos(start), 0, MathF.Sin(start));
            points.Add((new Vector3(side.X * s.X, s.Y, side.Z * s.Z), side, q / 4f));
            var sx = q is 0 or 3 ? 1 : -1;
            var sz = q < 2 ? 1 : -1;
            for (var j = 0; j <= CornerSteps; j++)
            {
                var a = start + j * MathF.PI / 2 / CornerSteps;
                var outward = new Vector3(MathF.Cos(a), 0, MathF.Sin(a));
                var corner = new Vector3(sx * (s.X - s.R), s.Y, sz * (s.Z - s.R));
                points.Add((corner + outward * s.R, outward, (q + 0.25f + 0.5f * j / CornerSteps) / 4));
            }
        }
        points.Add((points[0].Item1, points[0].Item2, 1));
        return [.. points];
    }

    /// <summary>What the lid carries, in its own frame: the handle, an arch over the top in a deeper body colour on
    /// two mounts of the outline's dark, and the clasp over the seam at the front, a white plate on a dark one, so it
    /// lifts with the lid.</summary>
    static Mesh FittingsMesh(BagHue hue)
    {
        var dark = BagHue.Colour(hue.Outline);
        var writer = new MeshWriter();
        var handle = Matrix4x4.CreateTranslation(0, LidHeight, HalfDepth);
        writer.Append(Made(HandleArch), handle, BagHue.Colour(Content.Painting.Mix(hue.Body, hue.Shade, 0.5f)));
        foreach (var x in new[] { -0.4f, 0.4f })
            writer.Append(Primitives.Box(new Vector3(0.2f, 0.07f, 0.22f)), Matrix4x4.CreateTranslation(x, 0.02f, 0) * handle,
                dark);
        // The plates are made standing on +y and turned to face the front.
        var clasp = Matrix4x4.CreateRotationX(MathF.PI / 2) * Matrix4x4.CreateTranslation(0, 0.01f, 2 * HalfDepth + Overhang);
        writer.Append(Made(w => Plate(w, 0.19f, 0.13f, 0.05f, 0, 0.035f)), clasp, dark);
        writer.Append(Made(w => Plate(w, 0.16f, 0.1f, 0.04f, 0.035f, 0.06f)), clasp,
            BagHue.Colour(BagHues.Default.Star.Body));
        return writer.ToMesh("Bag fittings");
    }

    static Mesh Made(Action<MeshWriter> write)
    {
        var writer = new MeshWriter();
        write(writer);
        return writer.ToMesh("Part");
    }

    /// <summary>The arch of the pictures' handle: straight up at the feet, flat across the top.</summary>
    static void HandleArch(MeshWriter writer)
    {
        var rings = new List<LoftRing>();
        for (var i = 0; i <= 16; i++)
        {
            var t = i / 16f;
            var x = -0.4f * MathF.Cos(MathF.PI * t);
            var y = 0.04f + 0.26f * MathF.Pow(MathF.Max(0, MathF.Sin(MathF.PI * t)), 0.6f);
            rings.Add(new LoftRing(new Vector3(x, y, 0), new Vector2(0.08f, 0.065f)));
        }
        Loft.Write(writer, rings, 12, capStart: true, capEnd: true);
    }

    /// <summary>A rounded plate from <paramref name="y0"/> to <paramref name="y1"/> across x and z, capped at the
    /// top.</summary>
    static void Plate(MeshWriter writer, float x, float z, float r, float y0, float y1) => Sweep(writer,
    [
        new(y0, x, z, r, 0), new(y1 - 0.008f, x, z, r, 0), new(y1, x - 0.008f, z - 0.008f, r - 0.008f, 0),
        new(y1, 0, 0, 0, 0),
    ], null);

    /// <summary>The type's stars in a row across the front, as the pictures place them: white stars on a dark rim,
    /// standing a little out of the face.</summary>
    static void Stars(Node row, int count, Material material)
    {
        const float Outer = 0.19f, Spacing = 0.42f;
        var colours = BagHues.Default.Star;
        var writer = new MeshWriter();
        writer.Append(Made(w => Star(w, Outer * 1.2f, 0.025f)), Matrix4x4.Identity, BagHue.Colour(colours.Outline));
        writer.Append(Made(w => Star(w, Outer, 0.045f)), Matrix4x4.Identity, BagHue.Colour(colours.Body));
        var mesh = writer.ToMesh("Bag star");
        for (var k = 0; k < count; k++)
            row.AddChild(new Node("Star") { LocalPosition = new Vector3((k - (count - 1) / 2f) * Spacing, 0, 0) })
                .Add(new MeshRenderer(mesh, material));
    }

    /// <summary>One five-pointed star facing -z, <paramref name="depth"/> deep, with its sides.</summary>
    static void Star(MeshWriter writer, float outer, float depth)
    {
        var corners = new Vector3[10];
        for (var i = 0; i < 10; i++)
        {
            var a = MathF.PI / 2 + i * MathF.PI / 5;
            var r = i % 2 == 0 ? outer : outer * 0.44f;
            corners[i] = new Vector3(MathF.Cos(a) * r, MathF.Sin(a) * r, -depth);
        }
        var front = writer.Vertex(new Vector3(0, 0, -depth), -Vector3.UnitZ, new Vector2(0.5f));
        var first = writer.VertexCount;
        foreach (var p in corners) writer.Vertex(p, -Vector3.UnitZ, new Vector2(0.5f));
        for (var i = 0; i < 10; i++) writer.Triangle(front, first + i, first + (i + 1) % 10);
        for (var i = 0; i < 10; i++)
        {
            var (a, b) = (corners[i], corners[(i + 1) % 10]);
            var normal = Vector3.Normalize(Vector3.Cross(b - a, Vector3.UnitZ));
            var v = writer.VertexCount;
            writer.Vertex(a, normal, Vector2.Zero);
            writer.Vertex(b, normal, Vector2.Zero);
            writer.Vertex(b with { Z = 0 }, normal, Vector2.Zero);
            writer.Vertex(a with { Z = 0 }, normal, Vector2.Zero);
            writer.Quad(v, v + 3, v + 2, v + 1);
        }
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

    /// <summary>The ring of spikes in the type's metal: its hue's body brightened towards its highlight, glowing
    /// in its own colour, the pro bag's the most.</summary>
    static Animator Spikes(Node parent, BagHue hue, int count, bool pro)
    {
        var ring = parent.AddChild(new Node("Spikes") { LocalScale = Vector3.Zero });
        var body = BagHue.Colour(hue.Body);
        var material = new Material("Spikes")
        {
            BaseColor = Vector4.Lerp(body, BagHue.Colour(hue.Light), 0.35f),
            Roughness = 0.28f,
            Emission = new Vector3(body.X, body.Y, body.Z) * (pro ? 0.45f : 0.2f),
        };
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
        var node = bag.AddChild(new Node("Sparks") { LocalPosition = new Vector3(0, Seam, 0) });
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

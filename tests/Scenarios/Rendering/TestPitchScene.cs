/*
 * Builds a complete football scene under one root node and hands back the ball and camera nodes.
 * Build sets air, lights, camera and ground, then lets helpers add the goal, stands, floodlights
 * and keeper, mostly through the small Add method that makes a node with one mesh. Places in
 * metres come from the pitch measures in TestPaint, so the goal stands on the painted line. Build
 * leaves the ball at the root's origin; a caller moves it by setting its position from Flight. The
 * random generator and the particle systems are seeded, so the order of their draws shapes the
 * scene.
 */
using System.Numerics;
using Penalty.Engine;
using SkiaSharp;

namespace Penalty.Tests.Scenarios.Rendering;

/// <summary>A floodlit penalty end for the render check: striped pitch, goal with net, stands with a crowd,
/// boards, floodlights with glow, a keeper stand-in, and a ball in flight with its trail.</summary>
static class TestPitchScene
{
    /// <summary>
    /// Width and height are the clear opening: the posts and bar are set outside it by their
    /// radius.
    /// </summary>
    const float GoalWidth = 6;
    const float GoalHeight = 2.4f;
    const float PostRadius = 0.06f;
    const float BallRadius = 0.11f;
    const float RowRise = 0.45f;
    const float RowDepth = 0.8f;
    const float SeatSpacing = 0.5f;
    const int SeatsPerRow = 56;

    /// <summary>
    /// The scene gains everything under a single new root. A crowdRows of zero still adds the tier
    /// and crowd nodes, with nothing written into their meshes.
    /// </summary>
    public static (Node Ball, Node Camera) Build(Scene scene, int crowdRows)
    {
        var root = scene.Add(new Node("pitch check"));
        root.AddChild(new Node("air")).Add(new RenderSettings
        {
            Fog = true,
            FogMode = FogMode.ExponentialSquared,
            FogDensity = 0.012f,
            FogColor = new Vector3(0.13f, 0.17f, 0.3f),
            Haze = 0.01f,
        });
        var key = root.AddChild(new Node("floodlights"));
        key.Rotation = Rotations.LookRotation(new Vector3(0.35f, -0.85f, 0.25f));
        key.Add(new Light
        {
            Color = new Vector3(1, 0.96f, 0.88f),
            Intensity = 2.4f,
            ShadowSoftness = 2,
            ShadowStrength = 0.85f,
        });
        var rim = root.AddChild(new Node("rim"));
        // Points mostly along -z, from behind the goal back towards the camera, opposite to the
        // way the camera looks.
        rim.Rotation = Rotations.LookRotation(new Vector3(-0.3f, -0.35f, -1));
        rim.Add(new Light { Kind = LightKind.Rim, Color = new Vector3(0.55f, 0.7f, 1), Intensity = 1.2f });

        // The camera stands 4.2 metres behind the spot. Its far limit of 200 leaves ample room for
        // the masts at z = 50.
        var camera = root.AddChild(new Node("striker camera") { LocalPosition = new Vector3(0, 1.55f, -4.2f) });
        camera.LookAt(new Vector3(0, 1.1f, TestPaint.GoalLineZ));
        camera.Add(new Camera { FieldOfView = 52, Near = 0.1f, Far = 200 });

        // The detail scale is 60 by 75, which is 1.5 per metre along both sides of the 40 by 50
        // metre ground, so the blades are not stretched. The plane is centred on z = -15 + 25 = 10
        // to lie under the painted range.
        var pitch = new Material("pitch")
        {
            BaseMap = TestPaint.Pitch(),
            DetailMap = TestPaint.Grain(),
            DetailScale = new Vector2(TestPaint.PitchWidth, TestPaint.PitchDepth) * 1.5f,
            Roughness = 0.95f,
        };
        // The ground only receives: nothing lies below it to shadow, and it would fill the whole shadow map.
        Add(root, "pitch", Primitives.Plane(TestPaint.PitchWidth, TestPaint.PitchDepth),
            new Vector3(0, 0, TestPaint.PitchNearZ + TestPaint.PitchDepth / 2), pitch)
            .Require<MeshRenderer>().CastShadows = false;
        AddGoal(root);
        AddStands(root, crowdRows);
        AddFloodlights(root);
        AddKeeper(root);

        var ball = root.AddChild(new Node("ball"));
        ball.Add(new MeshRenderer(Primitives.Sphere(BallRadius, 48, 24),
            new Material("ball") { BaseMap = TestPaint.Ball(), Roughness = 0.35f }));
        // As a child of the ball the trail follows it. It starts at 0.176 metres, 80 percent of
        // the ball's diameter, and narrows to nothing while its colour fades to clear.
        var trail = ball.AddChild(new Node("trail")).Add(new TrailRenderer { Lifetime = 0.45f });
        trail.SetWidths(BallRadius * 1.6f, 0);
        trail.Color = Gradient.Between(new SKColor(255, 217, 140, 153), new SKColor(255, 217, 140, 0));
        return (ball, camera);
    }

    /// <summary>The ball's flight from the spot, curling into the top right corner; t runs 0..1.</summary>
    public static Vector3 Flight(float t) =>
        new(2.4f * t * t + 0.2f * t, BallRadius + 2.1f * t - 0.3f * t * t, TestPaint.GoalLineZ * t);

    static void AddGoal(Node root)
    {
        var white = new Material("posts") { BaseColor = new Vector4(0.96f, 0.96f, 0.97f, 1), Roughness = 0.25f };
        // Moves the frame back by a radius, so the fronts of the posts touch the goal line at z =
        // 11.
        var z = TestPaint.GoalLineZ + PostRadius;
        // Post centres at 3.06 leave the inner faces at 3, half the goal's width.
        var half = GoalWidth / 2 + PostRadius;
        var frame = new MeshWriter();
        void Bar(Vector3 from, Vector3 to, bool caps) =>
            Loft.Write(frame, [new LoftRing(from, PostRadius), new LoftRing(to, PostRadius)], 20, caps, caps);
        Bar(new(-half, 0, z), new(-half, GoalHeight, z), false);
        Bar(new(half, 0, z), new(half, GoalHeight, z), false);
        // The bar's axis is at 2.46, which puts its underside at the goal's height of 2.4.
        var bar = GoalHeight + PostRadius;
        // Runs out to 3.12 on each side, level with the posts' outer faces. Its ends are in view
        // there, so unlike the posts it is capped.
        Bar(new(-half - PostRadius, bar, z), new(half + PostRadius, bar, z), true);
        Add(root, "goal frame", frame.ToMesh("goal frame"), Vector3.Zero, white);

        var net = new Material("net")
        {
            BaseMap = TestPaint.Net(),
            Mode = RenderMode.Cutout,
            DoubleSided = true,
            TextureScale = new Vector2(40, 16),
            BaseColor = new Vector4(0.92f, 0.93f, 0.95f, 1),
            Roughness = 0.9f,
        };
        const float depth = 1.6f;
        var back = Primitives.Quad(GoalWidth, GoalHeight);
        Add(root, "net back", back, new Vector3(0, GoalHeight / 2, z + depth), net);
        var roof = Add(root, "net roof", Primitives.Plane(GoalWidth, depth),
            new Vector3(0, GoalHeight, z + depth / 2), net);
        // Keeps the mesh about even between panels: 40 over 6 metres is 6.7 per metre, 11 over 1.6
        // metres is 6.9. A change to the goal's size or the net's depth needs these scales changed
        // too.
        roof.Require<MeshRenderer>().Material.TextureScale = new Vector2(40, 11);
        foreach (var side in new[] { -1, 1 })
        {
            var wall = Add(root, "net side", Primitives.Quad(depth, GoalHeight),
                new Vector3(side * GoalWidth / 2, GoalHeight / 2, z + depth / 2), net);
            // A quarter turn lays the quad's width along z. The same turn serves both sides
            // because the net material is double sided.
            wall.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2);
            wall.Require<MeshRenderer>().Material.TextureScale = new Vector2(11, 16);
        }
    }

    static void AddStands(Node root, int crowdRows)
    {
        var concrete = new Material("stand") { BaseColor = new Vector4(0.14f, 0.16f, 0.24f, 1), Roughness = 0.9f };
        var boards = new Material("boards")
        {
            BaseMap = TestPaint.Boards(),
            Emission = new Vector3(0.55f),
            BaseColor = new Vector4(0.5f, 0.5f, 0.5f, 1),
            TextureScale = new Vector2(6, 1),
        };
        // Centred at half its height, so it stands on the ground, between the back of the net at z
        // = 12.66 and the first tier at 19.6.
        Add(root, "boards", Primitives.Box(new Vector3(40, 0.9f, 0.15f)), new Vector3(0, 0.45f, 16), boards);

        // A crowd of small lit figures on stepped tiers: one mesh, one draw.
        var crowd = new MeshWriter();
        var tiers = new MeshWriter();
        var person = Person();
        var random = new Random(5);
        Vector4[] shirts =
        [
            new(1, 0.58f, 0.07f, 1), new(0.18f, 0.48f, 1, 1), new(0.76f, 0.99f, 0.31f, 1), new(0.94f, 0.94f, 0.94f, 1),
            new(0.9f, 0.24f, 0.27f, 1), new(1, 0.82f, 0.24f, 1),
        ];
        for (var row = 0; row < crowdRows; row++)
        {
            // y is the top of the step, where the fans sit; the tier's box hangs below it by half
            // its height. Row 0 has y = 1.2 and its box reaches from 0.75 to 1.2.
            var y = 1.2f + row * RowRise;
            var z = 20 + row * RowDepth;
            tiers.Append(Primitives.Box(new Vector3(SeatsPerRow * SeatSpacing, RowRise, RowDepth)),
                Matrix4x4.CreateTranslation(0, y - RowRise / 2, z));
            for (var seat = 0; seat < SeatsPerRow; seat++)
            {
                // An empty seat uses up one random number and a taken one several, so a change to
                // this chance also rearranges the fans after it.
                if (random.NextSingle() < 0.12f) continue; // an empty seat here and there
                // Seat 0 is at -14 and seat 28 at 0, each shifted by up to 5 centimetres either
                // way.
                var x = (seat - SeatsPerRow / 2) * SeatSpacing + (random.NextSingle() - 0.5f) * 0.1f;
                // Despite the name this turns the fan about the upright axis, by up to 0.3 radians
                // or 17 degrees either way.
                var lean = Matrix4x4.CreateRotationY((random.NextSingle() - 0.5f) * 0.6f);
                // Mixes in 30 percent grey to mute the shirts: a red channel of 1 becomes 0.835.
                var shirt = Vector4.Lerp(shirts[random.Next(shirts.Length)], new Vector4(0.45f, 0.45f, 0.5f, 1), 0.3f);
                // System.Numerics applies the left matrix first, so the fan turns about its own
                // axis and is then moved; the other order would swing it round the scene's origin.
                crowd.Append(person, lean * Matrix4x4.CreateTranslation(x, y, z + 0.1f), shirt);
            }
        }
        // Far stands cast nothing worth the shadow map's time.
        Add(root, "tiers", tiers.ToMesh("tiers"), Vector3.Zero, concrete).Require<MeshRenderer>().CastShadows = false;
        Add(root, "crowd", crowd.ToMesh("crowd"), Vector3.Zero, new Material("crowd") { Roughness = 0.8f })
            .Require<MeshRenderer>().CastShadows = false;
    }

    /// <summary>A seated fan from the waist up, as one small loft: 48 triangles.</summary>
    static Mesh Person() => Loft.Build(
    [
        new LoftRing(new(0, 0, 0), new Vector2(0.17f, 0.12f)), new LoftRing(new(0, 0.32f, 0), new Vector2(0.2f, 0.12f)),
        new LoftRing(new(0, 0.44f, 0), new Vector2(0.07f, 0.07f)), new LoftRing(new(0, 0.58f, 0), new Vector2(0.1f)),
        new LoftRing(new(0, 0.7f, 0), new Vector2(0.02f)),
    ], 6, "fan");

    static void AddFloodlights(Node root)
    {
        var mast = new Material("mast") { BaseColor = new Vector4(0.3f, 0.32f, 0.38f, 1), Roughness = 0.5f };
        // The lamps are about 60 metres from the camera, where fog of this density would take much
        // of their brightness, so they are left out of it.
        var lamp = new Material("lamps", Material.UnlitShader)
        {
            BaseColor = new Vector4(1, 0.97f, 0.88f, 1),
            ReceivesFog = false,
        };
        foreach (var x in new[] { -11f, 11f })
        {
            Add(root, "mast", Primitives.Tube(new(x, 0, 50), new(x, 24, 50), 0.35f, 12), Vector3.Zero, mast);
            // The box spans 23.9 to 26.1 in height and so covers the mast's top at 24.
            Add(root, "lamps", Primitives.Box(new Vector3(5, 2.2f, 0.3f)), new Vector3(x, 25, 49.6f), lamp);
            // The glow sits on the pitch side of the lamp box, whose front is at z = 49.45, so the
            // lamps do not hide it. With no emission rate, no speed and a lifetime of 1000, the
            // one burst below supplies the particles and they stay in place.
            var glow = root.AddChild(new Node("glow") { LocalPosition = new Vector3(x, 25, 49) });
            var particles = glow.Add(new ParticleSystem
            {
                EmissionRate = 0,
                PlayOnEnable = false,
                StartLifetime = 1000,
                StartSpeed = 0,
                StartSize = new FloatRange(4, 9),
                Shape = EmitterShape.Box,
                BoxSize = new Vector3(4, 1.5f, 0.2f),
                StartColor = (new Vector4(1, 0.95f, 0.8f, 0.35f), new Vector4(0.8f, 0.88f, 1, 0.25f)),
            });
            particles.Material.Mode = RenderMode.Additive;
            particles.Material.ReceivesFog = false;
            // The seed has to be set before Emit, which draws the places, sizes and colours; set
            // afterwards it would not affect this burst.
            particles.Seed((int)x);
            particles.Emit(14);
        }
        var confetti = root.AddChild(new Node("confetti") { LocalPosition = new Vector3(-5, 3, 18) });
        // Turns the emitter to face straight up, so the cone throws the confetti upwards before
        // gravity pulls it back.
        confetti.LocalRotation = Rotations.LookRotation(Vector3.UnitY);
        var bits = confetti.Add(new ParticleSystem
        {
            EmissionRate = 0,
            PlayOnEnable = false,
            StartLifetime = 1000,
            StartSpeed = new FloatRange(2, 5),
            ConeAngle = 50,
            StartSize = new FloatRange(0.12f, 0.2f),
            StartRotation = new FloatRange(0, 360),
            Gravity = new Vector3(0, -3, 0),
            Drag = 0.8f,
            Palette = [new(1, 0.58f, 0.07f, 1), new(0.76f, 0.99f, 0.31f, 1), new(0.18f, 0.48f, 1, 1)],
        });
        bits.Material.BaseMap = Texture.White;
        bits.Seed(4);
        bits.Emit(60);
    }

    /// <summary>A lofted stand-in for the keeper, enough to cast a figure's shadow.</summary>
    static void AddKeeper(Node root)
    {
        var kit = new Material("keeper kit") { BaseColor = new Vector4(0.76f, 0.99f, 0.31f, 1), Roughness = 0.8f };
        var skin = new Material("skin") { BaseColor = new Vector4(0.85f, 0.62f, 0.48f, 1), Roughness = 0.6f };
        var x = -0.4f;
        // Stands the keeper 0.3 metres in front of the goal line, on the camera's side.
        var z = TestPaint.GoalLineZ - 0.3f;
        // Height and half width, half depth of the torso's cross-sections from the hips up.
        (float Y, float Wide, float Deep)[] torso =
            [(0.95f, 0.17f, 0.12f), (1.15f, 0.16f, 0.11f), (1.4f, 0.2f, 0.13f), (1.52f, 0.22f, 0.12f),
             (1.58f, 0.08f, 0.07f), (1.62f, 0.05f, 0.05f)];
        // The rings already hold scene positions, which is why the node is added at zero; giving
        // it a position as well would move the body twice. The legs are built the same way.
        var body = Loft.Build([.. torso.Select(r => new LoftRing(new(x, r.Y, z), new Vector2(r.Wide, r.Deep)))], 24,
            "keeper body", capStart: true);
        Add(root, "keeper body", body, Vector3.Zero, kit);
        Add(root, "keeper head", Primitives.Sphere(0.11f, 24, 12), new Vector3(x, 1.74f, z), skin);
        foreach (var side in new[] { -1, 1 })
        {
            var hip = new Vector3(x + side * 0.09f, 0.95f, z);
            var foot = new Vector3(x + side * 0.2f, 0.06f, z - 0.05f);
            var leg = Loft.Build([new LoftRing(hip, 0.08f), new LoftRing(Vector3.Lerp(hip, foot, 0.5f), 0.06f),
                new LoftRing(foot, 0.045f)], 16, "leg", true, true);
            Add(root, "keeper leg", leg, Vector3.Zero, kit);
            // The shoulder lies at the torso's widest half width, 0.22, so the arm starts at the
            // body's side.
            AddSkinnedArm(root, new Vector3(x + side * 0.22f, 1.5f, z), side, kit);
        }
    }

    /// <summary>An arm skinned to an upper-arm and a forearm bone, bent at the elbow after binding, with a blend
    /// shape that thickens the forearm: the GPU skinning and blend-shape path in one picture.</summary>
    static void AddSkinnedArm(Node root, Vector3 shoulder, int side, Material kit)
    {
        const float upperLength = 0.28f;
        const float foreLength = 0.26f;
        const int rings = 9;
        var upper = root.AddChild(new Node("upper arm") { LocalPosition = shoulder });
        // The forearm's place is relative to the upper arm, so turning the upper arm carries it
        // along. The side's sign mirrors the arm.
        var fore = upper.AddChild(new Node("forearm") { LocalPosition = new Vector3(side * upperLength, 0, 0) });
        var arm = new List<LoftRing>();
        for (var i = 0; i < rings; i++)
        {
            // Nine rings have eight gaps, so dividing by rings - 1 puts the last ring exactly at
            // the full length of 0.54.
            var along = (upperLength + foreLength) * i / (rings - 1);
            // Weights blend across the elbow, so the bend is a smooth curve rather than a fold.
            var t = Math.Clamp((along - upperLength + 0.06f) / 0.12f, 0, 1);
            // The radius narrows from 0.055 to 0.04; the 0.54 is the sum of both lengths and must
            // change with them. The weight t is 0 up to 0.22 along, 0.5 at the elbow and 1 from
            // 0.34, which makes ring 4, at 0.27, about 0.42.
            arm.Add(new LoftRing(shoulder + new Vector3(side * along, 0, 0), 0.055f - 0.015f * along / 0.54f)
            {
                Weight = BoneWeight.Blend(0, 1, t),
            });
        }
        var mesh = Loft.Build(arm, 12, "arm", true, true);
        // Vertices that follow the forearm by more than half move 1.5 centimetres along their
        // normal, the others not at all. By the ring weights this starts at ring 5, just past the
        // elbow.
        var thicker = mesh.Positions.Select((p, v) => mesh.BoneWeights[v].Weights.Y > 0.5f
            ? Vector3.Normalize(mesh.Normals[v]) * 0.015f : Vector3.Zero).ToArray();
        // Both arrays need one entry per vertex. The second is left at zero, so the shape moves
        // positions without changing normals.
        mesh.BlendShapes.Add(new BlendShape("forearm", thicker, new Vector3[mesh.VertexCount]));
        var holder = root.AddChild(new Node("arm skin"));
        // The order of the bones must match the weights: index 0 is the upper arm and 1 the
        // forearm.
        var skin = holder.Add(new SkinnedMeshRenderer { Mesh = mesh, Bones = [upper, fore], SharedMaterial = kit });
        // Binding has to come while the arm is still straight, as the mesh was built. Bound after
        // the turns below, the bent pose would count as rest and the mesh would stay straight.
        skin.BindToCurrentPose();
        skin.SetBlendShapeWeight("forearm", 100);
        upper.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, side * 0.5f);
        // Adds to the upper arm's turn: 0.5 + 1.1 = 1.6 radians, about 92 degrees, so the forearm
        // points almost straight up. The sign of side raises both arms alike.
        fore.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, side * 1.1f);
    }

    /// <summary>
    /// Returns the node so that callers can go on to turn it or change its renderer, such as
    /// switching off its shadow.
    /// </summary>
    static Node Add(Node root, string name, Mesh mesh, Vector3 position, Material material)
    {
        var node = root.AddChild(new Node(name) { LocalPosition = position });
        node.Add(new MeshRenderer(mesh, material));
        return node;
    }
}

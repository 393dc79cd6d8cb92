using System.Numerics;
using Penalty.Engine;
using Penalty.Game.Core;
using Penalty.Rules.Core;

namespace Penalty.Game.Content;

/// <summary>
/// Builds a stadium from its row of the build table. The model's children keep the order the dressing relies on:
/// the base (pitch, stands, boards, floodlights, light and air) first; then the detail part with its smoke
/// emitters; then the second detail part with the flags and blinking lamps; then the moving crowd; and last a
/// goal, shown while players are being matched. The two detail parts are what a low quality level leaves out.
/// </summary>
public static class StadiumBuilder
{
    public const string BaseNode = "Base", DetailNode = "Detail", SmokeNode = "Smoke", ExtrasNode = "Extras",
        CrowdNode = "Crowd", GoalPostNode = "GoalPost";

    /// <summary>The pitch's half width and half length, to the touchlines and the goal lines.</summary>
    public const float HalfWidth = 34, HalfLength = Constants.goalZPlane;

    const float StripeRepeat = 2;

    /// <summary>How often the fine grain repeats within one repeat of the stripes.</summary>
    const float BladeRepeats = 40;

    /// <summary>The meshes that a stadium's row alone decides, made once per stadium and shared by
    /// every stadium built from it.</summary>
    sealed record Parts(StandProfile Profile, Mesh[] Stands, Mesh[] Crowd, Mesh Boards, Mesh Pitch, Mesh Lines,
        Mesh? Track, (Mesh Masts, Mesh Lamps, Mesh Glows) Floodlights);

    static readonly MadeOnce<int, Parts> Made = new();

    /// <summary>Makes what building the stadium of this row paints and builds, on whatever thread calls, so a
    /// later <see cref="Build"/> only puts it together; lists it in <paramref name="made"/>.</summary>
    public static void Prepare(StadiumRow s, GraphicsParts made)
    {
        var parts = PartsOf(s);
        made.Add(parts.Stands);
        made.Add(parts.Crowd);
        made.Add([parts.Boards, parts.Pitch, parts.Lines, parts.Track, parts.Floodlights.Masts,
            parts.Floodlights.Lamps, parts.Floodlights.Glows]);
        StadiumArt.Prepare(s.Index, made);
    }

    static Parts PartsOf(StadiumRow s) => Made.Get(s.Index, _ =>
    {
        var profile = StandProfile.Of(s);
        return new Parts(profile, StandBuilder.Build(s, profile), CrowdBuilder.Build(s, profile, s.Index + 17),
            BoardBuilder.Build(HalfWidth, HalfLength), Primitives.Plane(PitchWidth(s), PitchLength(s)),
            PitchLines.Build(HalfWidth, HalfLength, HalfLength - Constants.BALL_POSITION.Z),
            s.Pitch.Track != null ? TrackMesh(s) : null, Floodlights.Build(s, profile));
    });

    /// <summary>A stadium; <paramref name="shared"/> gives the materials the dressing reaches by address (see
    /// <see cref="StadiumMaterials"/>), and without it the stadium has materials of its own.</summary>
    public static Node Build(StadiumRow s, Func<string, Material?>? shared = null)
    {
        var parts = PartsOf(s);
        Material Addressed(string address, Texture texture)
        {
            var m = shared?.Invoke(address) ?? StadiumMaterials.Create(address);
            m.BaseMap = texture;
            return m;
        }
        var profile = parts.Profile;
        var boards = Addressed(Stadiums.advertMat, StadiumArt.Boards(s.Index));
        var baseMaterial = Addressed(Stadiums.stadiumBase, StadiumArt.Base(s.Index));
        var root = new Node(s.Name);

        var stands = parts.Stands;
        var baseNode = new Node(BaseNode).With(Pitch(s, parts));
        for (var i = 0; i < stands.Length; i++)
            baseNode.AddChild(new Node($"Stand {i}").With(new MeshRenderer(stands[i], baseMaterial, boards)));
        baseNode.AddChild(new Node("Boards").With(new MeshRenderer(parts.Boards, boards)
        {
            CastShadows = false,
        }));
        baseNode.Add(new BoardScroller { Material = boards });
        foreach (var n in FloodlightNodes(s, parts)) baseNode.AddChild(n);
        foreach (var n in StadiumLighting.Build(s)) baseNode.AddChild(n);
        root.AddChild(baseNode);

        root.AddChild(new Node(DetailNode).With(Smoke(s, profile)));
        var masts = new Material("Poles") { BaseColor = StadiumRow.Rgba(s.Structure), Roughness = 0.5f };
        root.AddChild(new Node(ExtrasNode).With(
            StadiumFlags.Build(s, profile, Addressed(Stadiums.singleFlag, StadiumArt.Flag(s.Index)), masts),
            Blinkers.Build(s, profile)));

        var crowdMaterial = Addressed(Stadiums.crowdMat, StadiumArt.Crowd(s.Index));
        var crowd = new Node(CrowdNode);
        var cards = parts.Crowd;
        for (var i = 0; i < cards.Length; i++)
            crowd.AddChild(new Node($"Crowd {i}").With(new MeshRenderer(cards[i], crowdMaterial) { CastShadows = false }));
        crowd.Add(new CrowdAnimator { Material = crowdMaterial });
        root.AddChild(crowd);

        var goal = GoalBuilder.Build(new NetShape(), GoalPostNode);
        goal.LocalPosition = new Vector3(0, 0, HalfLength);
        goal.SetActive(false);
        root.AddChild(goal);
        return root;
    }

    static Node Pitch(StadiumRow s, Parts parts)
    {
        var look = s.Pitch;
        var width = PitchWidth(s);
        var length = PitchLength(s);
        var repeat = look.Stripe * StripeRepeat;
        var grass = new Material("Grass")
        {
            BaseMap = StadiumArt.Grass(s.Index),
            Roughness = 1,
            TextureScale = new Vector2(width / repeat, length / repeat),
            // A stripe starts at the halfway line.
            TextureOffset = new Vector2(0, -Frac(length / 2 / repeat)),
            DetailMap = StadiumArt.Blades,
            DetailScale = new Vector2(BladeRepeats),
        };
        var lines = new Material("Lines", Material.LineShader)
        {
            BaseColor = StadiumRow.Rgba(look.Lines),
            Roughness = 0.9f,
            Mode = RenderMode.Transparent,
        };
        var pitch = new Node("Pitch").With(new MeshRenderer(parts.Pitch, grass) { CastShadows = false });
        pitch.AddChild(new Node("Lines").With(new MeshRenderer(parts.Lines, lines) { CastShadows = false }));
        if (parts.Track != null)
        {
            var track = new Material("Track") { BaseMap = StadiumArt.Track(s.Index), Roughness = 0.95f };
            pitch.AddChild(new Node("Track").With(new MeshRenderer(parts.Track, track) { CastShadows = false }));
        }
        return pitch;
    }

    /// <summary>A running track in a band just inside the stands' wall.</summary>
    static Mesh TrackMesh(StadiumRow s)
    {
        const float Width = 8.5f;
        var w = new MeshWriter();
        var inner = StandLoop.Of(s.SideWall, s.BackWall, s.Corner, -Width);
        var outer = StandLoop.Of(s.SideWall, s.BackWall, s.Corner, -0.3f);
        for (var i = 0; i < inner.Points.Length - 1; i++)
            QuadStrip.Face(w, Vector3.UnitY,
                (StandLoop.At(inner.Points[i], 0.004f), new(inner.Along[i] / 8, 0)),
                (StandLoop.At(inner.Points[i + 1], 0.004f), new(inner.Along[i + 1] / 8, 0)),
                (StandLoop.At(outer.Points[i + 1], 0.004f), new(inner.Along[i + 1] / 8, 1)),
                (StandLoop.At(outer.Points[i], 0.004f), new(inner.Along[i] / 8, 1)));
        return w.ToMesh("Track");
    }

    static IEnumerable<Node> FloodlightNodes(StadiumRow s, Parts parts)
    {
        var (masts, lamps, glows) = parts.Floodlights;
        yield return new Node("Floodlight masts").With(new MeshRenderer(masts,
            new Material("Masts") { BaseColor = StadiumRow.Rgba(s.Structure), Roughness = 0.6f }));
        yield return new Node("Floodlight lamps").With(new MeshRenderer(lamps,
            new Material("Lamps", Material.UnlitShader) { BaseMap = StadiumArt.Lamp(s.Index), ReceivesFog = false })
        {
            CastShadows = false,
        });
        var glow = StadiumRow.Rgba(s.Floodlights.Color) with { W = 0.55f };
        yield return new Node("Floodlight glows").With(new MeshRenderer(glows, StadiumMaterials.Glow("Glow", glow))
        { CastShadows = false, ReceiveShadows = false });
    }

    /// <summary>Smoke rising in the stadium's colour from the corners of the lower tier.</summary>
    static Node Smoke(StadiumRow s, StandProfile profile)
    {
        var smoke = new Node(SmokeNode);
        var color = new Vector4(s.Smoke[0], s.Smoke[1], s.Smoke[2], 0.22f);
        foreach (var (x, z) in new[] { (1, 1), (-1, 1), (-1, -1), (1, -1) })
        {
            var emitter = new Node("Smoke emitter");
            var corner = new Vector2(x * (s.SideWall - s.Corner), z * (s.BackWall - s.Corner));
            var outward = Vector2.Normalize(new Vector2(x, z));
            emitter.LocalPosition = StandLoop.At(corner + outward * (s.Corner + profile.Back * 0.3f), profile.Top * 0.35f);
            emitter.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -MathF.PI / 2);
            emitter.Add(new ParticleSystem
            {
                EmissionRate = 3,
                StartLifetime = new(4, 6),
                StartSpeed = new(0.6f, 1.2f),
                StartSize = new(3, 5),
                ConeAngle = 20,
                StartColor = (color, color with { W = 0.12f }),
            });
            smoke.AddChild(emitter);
        }
        return smoke;
    }

    /// <summary>The grass reaches a little under the stands all round.</summary>
    static float PitchWidth(StadiumRow s) => s.SideWall * 2 + 10;

    static float PitchLength(StadiumRow s) => s.BackWall * 2 + 10;

    static float Frac(float x) => x - MathF.Floor(x);
}

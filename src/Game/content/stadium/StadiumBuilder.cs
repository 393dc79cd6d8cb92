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

    /// <summary>A stadium; <paramref name="shared"/> gives the materials the dressing reaches by address (see
    /// <see cref="StadiumMaterials"/>), and without it the stadium has materials of its own.</summary>
    public static Node Build(StadiumRow s, Func<string, Material?>? shared = null)
    {
        Material Addressed(string address, Texture texture)
        {
            var m = shared?.Invoke(address) ?? StadiumMaterials.Create(address);
            m.BaseMap = texture;
            return m;
        }
        var profile = StandProfile.Of(s);
        var boards = Addressed(Stadiums.advertMat, StadiumArt.Boards(s.Index));
        var baseMaterial = Addressed(Stadiums.stadiumBase, StadiumArt.Base(s.Index));
        var root = new Node(s.Name);

        var stands = StandBuilder.Build(s, profile);
        var baseNode = new Node(BaseNode).With(Pitch(s));
        for (var i = 0; i < stands.Length; i++)
            baseNode.AddChild(new Node($"Stand {i}").With(new MeshRenderer(stands[i], baseMaterial, boards)));
        baseNode.AddChild(new Node("Boards").With(new MeshRenderer(BoardBuilder.Build(HalfWidth, HalfLength), boards)
        {
            CastShadows = false,
        }));
        baseNode.Add(new BoardScroller { Material = boards });
        foreach (var n in FloodlightNodes(s, profile)) baseNode.AddChild(n);
        foreach (var n in StadiumLighting.Build(s)) baseNode.AddChild(n);
        root.AddChild(baseNode);

        root.AddChild(new Node(DetailNode).With(Smoke(s, profile)));
        var masts = new Material("Poles") { BaseColor = StadiumRow.Rgba(s.Structure), Roughness = 0.5f };
        root.AddChild(new Node(ExtrasNode).With(
            StadiumFlags.Build(s, profile, Addressed(Stadiums.singleFlag, StadiumArt.Flag(s.Index)), masts),
            Blinkers.Build(s, profile)));

        var crowdMaterial = Addressed(Stadiums.crowdMat, StadiumArt.Crowd(s.Index));
        var crowd = new Node(CrowdNode);
        var cards = CrowdBuilder.Build(s, profile, s.Index + 17);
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

    static Node Pitch(StadiumRow s)
    {
        var look = s.Pitch;
        var width = s.SideWall * 2 + 10;
        var length = s.BackWall * 2 + 10;
        var repeat = look.Stripe * StripeRepeat;
        var grass = new Material("Grass")
        {
            BaseMap = PitchPainter.Grass(look),
            Roughness = 1,
            TextureScale = new Vector2(width / repeat, length / repeat),
            // A stripe starts at the halfway line.
            TextureOffset = new Vector2(0, -Frac(length / 2 / repeat)),
            DetailMap = PitchPainter.Blades(),
            DetailScale = new Vector2(BladeRepeats),
        };
        var lines = new Material("Lines") { BaseColor = StadiumRow.Rgba(look.Lines), Roughness = 0.9f };
        var pitch = new Node("Pitch").With(new MeshRenderer(Primitives.Plane(width, length), grass) { CastShadows = false });
        pitch.AddChild(new Node("Lines").With(new MeshRenderer(
            PitchLines.Build(HalfWidth, HalfLength, HalfLength - Constants.BALL_POSITION.Z), lines)
        { CastShadows = false }));
        if (look.Track != null) pitch.AddChild(Track(s));
        return pitch;
    }

    /// <summary>A running track in a band just inside the stands' wall.</summary>
    static Node Track(StadiumRow s)
    {
        const float Width = 8.5f, Lanes = 8;
        var w = new MeshWriter();
        var inner = StandLoop.Of(s.SideWall, s.BackWall, s.Corner, -Width);
        var outer = StandLoop.Of(s.SideWall, s.BackWall, s.Corner, -0.3f);
        for (var i = 0; i < inner.Points.Length - 1; i++)
            QuadStrip.Face(w, Vector3.UnitY,
                (StandLoop.At(inner.Points[i], 0.004f), new(inner.Along[i] / 8, 0)),
                (StandLoop.At(inner.Points[i + 1], 0.004f), new(inner.Along[i + 1] / 8, 0)),
                (StandLoop.At(outer.Points[i + 1], 0.004f), new(inner.Along[i + 1] / 8, 1)),
                (StandLoop.At(outer.Points[i], 0.004f), new(inner.Along[i] / 8, 1)));
        var material = new Material("Track") { BaseMap = PitchPainter.Track(s.Pitch, (int)Lanes), Roughness = 0.95f };
        return new Node("Track").With(new MeshRenderer(w.ToMesh("Track"), material) { CastShadows = false });
    }

    static IEnumerable<Node> FloodlightNodes(StadiumRow s, StandProfile profile)
    {
        var (masts, lamps, glows) = Floodlights.Build(s, profile);
        yield return new Node("Floodlight masts").With(new MeshRenderer(masts,
            new Material("Masts") { BaseColor = StadiumRow.Rgba(s.Structure), Roughness = 0.6f }));
        yield return new Node("Floodlight lamps").With(new MeshRenderer(lamps,
            new Material("Lamps", Material.UnlitShader) { BaseMap = LampPainter.Paint(s.Floodlights.Color), ReceivesFog = false })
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

    static float Frac(float x) => x - MathF.Floor(x);
}

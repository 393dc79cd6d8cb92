using System.Numerics;
using Penalty.Engine;

namespace Penalty.Game.Content;

/// <summary>
/// The goal: round posts and bar bent into one frame, thin supports behind, and a net that bulges where the ball
/// hits and settles. Built in the goal's own space with the goal line at z = 0; place it at the goal's position.
/// The frame and the net have their own materials, so each can fade for the keeper's view.
/// </summary>
public static class GoalBuilder
{
    public const string FrameNode = "Frame", SupportNode = "Supports", NetNode = "Net";
    const int FrameSegments = 16, SupportSegments = 8, CornerSteps = 5;

    public static Node Build(NetShape shape, string name = "Goal")
    {
        var frameMaterial = new Material("Goal frame") { BaseColor = new Vector4(0.97f, 0.97f, 0.97f, 1), Roughness = 0.28f };
        var supportMaterial = new Material("Goal supports") { BaseColor = new Vector4(0.8f, 0.82f, 0.85f, 1), Roughness = 0.4f };
        var netMaterial = new Material("Net")
        {
            BaseMap = NetTexture.Paint(),
            Mode = RenderMode.Transparent,
            DoubleSided = true,
            Roughness = 1,
            BaseColor = new Vector4(1, 1, 1, 0.95f),
        };
        var (netMesh, held, links) = NetMesh.Build(shape);
        var net = new Node(NetNode).With(new MeshRenderer(netMesh, netMaterial) { CastShadows = false });
        net.Add(new NetSpring()).Bind(netMesh, held, links);
        return new Node(name).With(
            new Node(FrameNode).With(new MeshRenderer(Frame(shape), frameMaterial)),
            new Node(SupportNode).With(new MeshRenderer(Supports(shape), supportMaterial)),
            net);
    }

    /// <summary>Left post, bar and right post as one tube with rounded corners.</summary>
    static Mesh Frame(NetShape s)
    {
        var r = s.PostRadius;
        var bend = r * 1.5f;
        var rings = new List<LoftRing> { new(new Vector3(-s.HalfWidth, -0.02f, 0), r) };
        rings.AddRange(Corner(new Vector3(-s.HalfWidth + bend, s.Height - bend, 0), bend, MathF.PI, MathF.PI / 2, r));
        rings.AddRange(Corner(new Vector3(s.HalfWidth - bend, s.Height - bend, 0), bend, MathF.PI / 2, 0, r));
        rings.Add(new LoftRing(new Vector3(s.HalfWidth, -0.02f, 0), r));
        return Loft.Build(rings, FrameSegments, "Goal frame", side: Vector3.UnitZ);
    }

    static IEnumerable<LoftRing> Corner(Vector3 centre, float radius, float from, float to, float tube)
    {
        for (var i = 0; i <= CornerSteps; i++)
        {
            var a = from + (to - from) * i / CornerSteps;
            yield return new LoftRing(centre + new Vector3(MathF.Cos(a), MathF.Sin(a), 0) * radius, tube);
        }
    }

    /// <summary>The ground bars round the back and the bent top supports on either side.</summary>
    static Mesh Supports(NetShape s)
    {
        var writer = new MeshWriter();
        var r = s.SupportRadius;
        void Bar(params Vector3[] points) => Loft.Write(writer, [.. points.Select(p => new LoftRing(p, r))],
            SupportSegments, capStart: true, capEnd: true);
        var ground = r;
        foreach (var side in Bones.Sides)
        {
            var x = side * s.HalfWidth;
            Bar(new(x, ground, 0), new(x, ground, s.Depth));
            Bar(new(x, s.Height - 0.05f, 0.02f), new(x, s.TopBack.Y, s.TopBack.X), new(x, ground, s.Depth));
        }
        Bar(new(-s.HalfWidth, ground, s.Depth), new(s.HalfWidth, ground, s.Depth));
        Bar(new(-s.HalfWidth, s.TopBack.Y, s.TopBack.X), new(s.HalfWidth, s.TopBack.Y, s.TopBack.X));
        return writer.ToMesh("Goal supports");
    }
}

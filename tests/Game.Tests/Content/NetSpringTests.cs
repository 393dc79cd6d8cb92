using System.Numerics;
using Penalty.Engine;
using Penalty.Game.Content;

namespace Penalty.Tests.Game.Content;

public class NetSpringTests
{
    const float Step = 0.02f;

    [Fact]
    public void TheNetBulgesWhereTheBallHitsAndSettlesBackToRest()
    {
        var goal = GoalBuilder.Build(new NetShape());
        var net = goal.Children.Single(c => c.Name == GoalBuilder.NetNode).Get<NetSpring>()!;
        var rest = (Vector3[])net.Mesh!.Positions.Clone();
        // A point of the back panel, which slopes from the top supports down to the ground behind.
        var hit = new Vector3(1.2f, 1.1f, 1.455f);
        net.Hit(hit, new Vector3(0, 0, 9));
        net.Step(Step);
        net.Step(Step);
        Assert.False(net.IsSettled);
        var bulge = Enumerable.Range(0, rest.Length).MaxBy(i => Vector3.Distance(net.Mesh.Positions[i], rest[i]));
        Assert.True(Vector3.Distance(rest[bulge], hit) < 0.5f, "the bulge is not where the ball hit");
        Assert.True(net.Mesh.Positions[bulge].Z > rest[bulge].Z, "the net does not give way to the ball");

        var seconds = 0f;
        while (!net.IsSettled && seconds < 6)
        {
            net.Step(Step);
            seconds += Step;
        }
        Assert.True(net.IsSettled, "the net is still moving after six seconds");
        Assert.Equal(rest, net.Mesh.Positions);
    }

    [Fact]
    public void TheFrameHoldsTheNetsEdges()
    {
        var (mesh, held, _) = NetMesh.Build(new NetShape());
        var shape = new NetShape();
        for (var i = 0; i < mesh.VertexCount; i++)
        {
            var p = mesh.Positions[i];
            // The posts and bar on the goal line, the ground, and the top supports where roof and back meet.
            var onFrame = p.Z < 1e-3f || p.Y < 1e-3f ||
                Vector2.Distance(new Vector2(p.Z, p.Y), shape.TopBack) < 1e-3f;
            if (onFrame) Assert.True(held[i], $"net point {p} on the frame is not held");
        }
    }
}

/*
 * Checks two components that place their own node by another node's position as a frame runs:
 * BallShadow and LockTarget. Each test moves the followed node, runs one frame and compares
 * positions exactly.
 */
using System.Numerics;
using Penalty.Engine;
using Penalty.Game.Mechanics;
using Penalty.Tests.Game.Support;

namespace Penalty.Tests.Game.Mechanics;

public sealed class FollowerTests
{
    [Fact]
    public void TheShadowLiesOnTheGroundUnderTheBallAfterEveryMoveOfTheFrame()
    {
        using var test = new TestWorld();
        var ball = test.Scene.Add(new Node("Ball") { Position = new Vector3(0.4f, 2.5f, 40) });
        var shadow = test.Add(new BallShadow { ball = ball });
        test.World.Frame(0.02);
        // X and Z come from the ball, while the height is the smallest positive float, whatever
        // the ball's own height.
        Assert.Equal(new Vector3(0.4f, float.Epsilon, 40), shadow.Node.Position);
        ball.Position = new Vector3(-1, 1, 45);
        test.World.Frame(0.02);
        Assert.Equal(new Vector3(-1, float.Epsilon, 45), shadow.Node.Position);
    }

    [Fact]
    public void ALockFollowsItsTargetAndStaysPutWithoutOne()
    {
        using var test = new TestWorld();
        var hand = test.Scene.Add(new Node("Hand") { Position = new Vector3(1, 1.5f, 51) });
        var lockOn = test.Add(new LockTarget { target = hand });
        test.World.Frame(0.02);
        Assert.Equal(hand.Position, lockOn.Node.Position);
        // The hand moves to the origin after the release, so a lock that still followed it would
        // end up there.
        lockOn.target = null;
        hand.Position = Vector3.Zero;
        test.World.Frame(0.02);
        Assert.Equal(new Vector3(1, 1.5f, 51), lockOn.Node.Position);
    }
}

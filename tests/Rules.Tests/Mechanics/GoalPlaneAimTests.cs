using System.Numerics;
using Penalty.Rules.Mechanics;

namespace Penalty.Tests.Rules.Mechanics;

public class GoalPlaneAimTests
{
    // The goal box as a camera behind the ball might show it: a trapezoid in the upper half of the screen.
    static readonly Vector2 lowerLeft = new(0.1f, 0.55f);
    static readonly Vector2 lowerRight = new(0.9f, 0.55f);
    static readonly Vector2 upperLeft = new(0.1f, 0.8f);
    static readonly Vector2 upperRight = new(0.9f, 0.8f);
    static readonly Vector2 ball = new(0.5f, 0.15f);

    static Vector2 Aim(float x, float y) =>
        GoalPlaneAim.GetAimViewportPoint(lowerLeft, lowerRight, upperLeft, upperRight, ball, new Vector2(x, y));

    [Fact]
    public void ASwipeAimsAlongItsLineAtTheHeightOfItsEnd()
    {
        var aim = Aim(0.6f, 0.7f);
        Assert.Equal(0.6f, aim.X, 0.0001f);
        Assert.Equal(0.7f, aim.Y, 0.0001f);
    }

    [Fact]
    public void AnEndAboveTheBoxAimsAtItsTopLineAndOneFarOutAtItsCorner()
    {
        Assert.Equal(upperLeft.Y, Aim(0.5f, 0.95f).Y, 0.0001f);
        Assert.Equal(lowerRight.X, Aim(3f, 0.6f).X);
        Assert.Equal(lowerLeft.X, Aim(-3f, 0.6f).X);
    }

    [Fact]
    public void AnEndBelowTheBallIsRaisedAboveItAndALevelSwipeStaysFinite()
    {
        var low = Aim(0.7f, 0.05f);
        Assert.True(float.IsFinite(low.X) && float.IsFinite(low.Y));
        Assert.Equal(lowerLeft.Y, low.Y, 0.0001f);
        // The ball's line rises at least 0.05 over the swipe's width, so the aim goes further out than the end.
        Assert.True(low.X > 0.7f);

        var parallel = GoalPlaneAim.LineIntersection(new Vector3(0, 1, -0.5f), new Vector3(0, 1, -0.7f));
        Assert.True(float.IsFinite(parallel.X) && float.IsFinite(parallel.Y));
        Assert.Equal(lowerRight.X, Aim(0.9f, ball.Y).X);
    }
}

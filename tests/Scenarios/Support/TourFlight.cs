using System.Numerics;
using Penalty.Engine;
using Penalty.Game.Content;
using Penalty.Game.Mechanics;
using Penalty.Rules.Core;

namespace Penalty.Tests.Scenarios.Support;

/// <summary>A shot for the tour: on the kick's contact (or when told) the ball flies a bending arc, spinning as
/// the flight turns it, and the net gives way where it goes in.</summary>
sealed class TourFlight : Component
{
    const float Gravity = -6, Bend = -1.8f;
    static readonly Vector3 Launch = new(-0.15f, 3.6f, 19.5f);

    public required MatchStage Stage { get; init; }
    public bool InNet { get; private set; }

    Vector3 velocity;
    bool flying;

    protected override void DeclareOperations(Operations operations) => operations.Add("ShootShot", Kick);

    public void Kick()
    {
        Stage.Ball.LocalPosition = Constants.BALL_POSITION;
        Stage.Ball.Get<TrailRenderer>()?.Clear();
        velocity = Launch;
        flying = true;
        InNet = false;
    }

    protected override void Update()
    {
        if (!flying) return;
        var dt = Time.DeltaTime;
        var ball = Stage.Ball;
        var push = new Vector3(Bend, Gravity, 0);
        var next = ball.LocalPosition + velocity * dt;
        velocity += push * dt;
        if (!InNet && next.Z > MatchStage.GoalPosition.Z + 1.1f)
        {
            Stage.Net.Hit(next - MatchStage.GoalPosition, velocity);
            velocity = new Vector3(0, -1, 1);
            InNet = true;
        }
        if (InNet && next.Y < Constants.BALL_RADIUS) flying = false;
        var model = ball.Children[0];
        model.LocalRotation = BallSpin.Rotate(model.LocalRotation,
            BallSpin.Step(velocity, push, next.Y, Constants.BALL_RADIUS, 1, dt));
        ball.LocalPosition = next;
    }

    /// <summary>Back on the spot, still, without a trail.</summary>
    public void Reset()
    {
        flying = false;
        Stage.Ball.LocalPosition = Constants.BALL_POSITION;
        Stage.Ball.Get<TrailRenderer>()?.Clear();
    }
}

using System.Numerics;
using Penalty.Engine;

namespace Penalty.Game.Devtools.Flight;

/// <summary>
/// A test ball with three motions of its own: Space flies it straight at a new random target, a rebound drifts it
/// back out from the start, and <see cref="ShootBall"/> bends a curved shot at the target with jerk, deceleration
/// and a light gravity. R stops all three and puts it back.
/// </summary>
public sealed class AnimationBallTest : Component
{
    const float GoalStop = 51.5f, GroundHeight = 0.125f, NoLiftHeight = 0.135f;
    const int SpinRange = 200;

    public Vector3 ballVelocity, ballFinalPosition, spawnPos, ballJerk, ballAccleration, gravity, startPos, ballTarget;
    public float localTime, totalTime, timeOfFlight;
    public bool moving, move, collide = true;
    public float ballGroundPos { get; set; } = GroundHeight;
    public float speed { get; set; } = 1;
    public required Node target { get; init; }

    /// <summary>The keeper's save routine to start with each straight flight, when a keeper is wired in.</summary>
    public Action? test { get; set; }

    protected override void Start()
    {
        spawnPos = startPos = Node.LocalPosition;
        totalTime = 0;
        ballJerk = ballVelocity = ballAccleration = Vector3.Zero;
        gravity = new Vector3(0, -3, 0);
    }

    protected override void Update()
    {
        var dt = World.Time.DeltaTime;
        if (World.Input.GetKeyDown(Key.Space)) NewStraightFlight();
        if (move) Node.LocalPosition += Vector3.Normalize(ballTarget - startPos) * speed * dt;
        if (timeOfFlight > 0)
        {
            timeOfFlight -= dt;
            if (timeOfFlight < 0) (move, collide) = (false, true);
        }
        if (collide)
        {
            var away = new Vector3(2 * target.LocalPosition.X, spawnPos.Y, spawnPos.Z - target.LocalPosition.Z);
            Node.LocalPosition += Vector3.Normalize(away) * speed * dt;
        }
        if (World.Input.GetKeyDown(Key.R)) ResetBall();
        if (moving) Curve(dt);
    }

    public void NewStraightFlight()
    {
        target.LocalPosition = new Vector3(Range(-3, 3), Range(0.5f, 2), 4);
        ballTarget = target.LocalPosition with { Z = 2 };
        move = true;
        timeOfFlight = (ballTarget - startPos).Length() / speed;
        test?.Invoke();
    }

    void Curve(float dt)
    {
        var at = Node.LocalPosition;
        if (at.Y > ballGroundPos) ballVelocity += gravity * dt;
        // The goal stands in the world, wherever the test's own frame is placed.
        if (Node.Position.Z > GoalStop) ballVelocity = ballVelocity with { Y = 0, Z = Range(-8, -4) };
        if (localTime > totalTime) ballJerk = ballAccleration = Vector3.Zero;
        ballAccleration += ballJerk * dt;
        ballVelocity += ballAccleration * dt;
        at += ballVelocity * dt;
        localTime += dt;
        var spin = new Quaternion(World.Random.Next(SpinRange), World.Random.Next(SpinRange),
            World.Random.Next(SpinRange), 1);
        Node.LocalRotation = Quaternion.Normalize(spin);
        Node.LocalPosition = at with { Y = Math.Max(at.Y, GroundHeight) };
    }

    /// <summary>Starts the curved shot at the target: a forward deceleration that brings it there, a sideways
    /// jerk for the bend and the lift that beats gravity, both dropped for a target on the ground.</summary>
    public void ShootBall()
    {
        ballVelocity = new Vector3(Range(-3.67f, -1.22f), Range(1.67f, 2.5f), Range(15, 20));
        ballFinalPosition = target.LocalPosition;
        localTime = 0;
        var d = ballFinalPosition - spawnPos;
        var v = ballVelocity;
        var a = -100 / (2 * d.Z);
        ballAccleration = new Vector3(0, 0, a);
        var time = (MathF.Sqrt(8 * a * d.Z + 4 * v.Z * v.Z) - 2 * v.Z) / (2 * a);
        totalTime = time;
        var lifted = d.Y > NoLiftHeight;
        ballJerk = new Vector3(lifted ? 6 * (d.X - v.X * time) / (time * time * time) : 0, 0, 0);
        ballVelocity = v with { Y = lifted ? d.Y / time + 1.5f * time : 0 };
        moving = true;
    }

    public void ResetBall()
    {
        moving = move = collide = false;
        localTime = 0;
        Node.LocalPosition = spawnPos;
        ballVelocity = ballAccleration = ballJerk = Vector3.Zero;
        Node.LocalRotation = Quaternion.Identity;
    }

    public float GetTimeToCollide() => (ballTarget - Node.LocalPosition).Length() / speed;

    public Vector3 GetFinalSavePosition() => target.LocalPosition;

    /// <summary>The goal cell, 1 to 12, of a point: three columns from the striker's right, and rows in bands of
    /// five sixths of a metre.</summary>
    public static int CalculateQuad(float x, float y, float z)
    {
        var column = x is > 0.75f and <= 3.5f ? 1 : x is > -0.75f and <= 0.75f ? 2 : x is >= -3.5f and <= -0.75f ? 3 : 1;
        var row = y <= 0.75f ? 0 : y <= 1.75f ? 1 : y <= 2.5f ? 2 : 0;
        const float Band = 5f / 6;
        while (row <= 2 && !(row * Band <= y && y <= (row + 1) * Band)) row++;
        return column + 3 * row;
    }

    float Range(float min, float max) => min + (max - min) * World.Random.NextSingle();
}

using System.Numerics;
using Penalty.Rules.Core;

namespace Penalty.Rules.Mechanics;

/// <summary>
/// The free flight of a shot record, in the fixed steps every device flies it: the bend and the dip grow linearly
/// over the flight time, wind pushes until two units behind the goal line, and the ball bounces on the ground.
/// Contacts with the net, frame, keeper and stoppers are the ball's own rules on top of this.
/// </summary>
public struct BallFlight
{
    public const float Step = ShotConstants.FlightStep;

    /// <summary>Wind stops pushing two units behind the goal line.</summary>
    public const float WindEndZ = Constants.goalZPlane + 2;

    public Vector3 Position;
    public Vector3 Velocity;

    /// <summary>Current acceleration; y includes gravity.</summary>
    public Vector3 Acceleration;

    public float LocalTime;
    public float MagnusY;
    public float WindAcc;
    public float TotalTime;
    public float GroundHeight;
    public float BallBounce;

    public static BallFlight Start(StrikerOutputValues shot, Vector3 start, float ballBounce) => new()
    {
        Position = start,
        Velocity = shot.velocity,
        Acceleration = shot.acceleration - new Vector3(0, shot.gameGravity, 0),
        MagnusY = shot.ballYMagnus,
        WindAcc = shot.windAcc,
        TotalTime = shot.shotDuration,
        GroundHeight = Constants.BALL_RADIUS,
        BallBounce = ballBounce,
    };

    /// <summary>One step: the clock first, then speeds, then position, then the ground.</summary>
    public void Advance(float dt)
    {
        LocalTime += dt;
        var share = TotalTime > 0 ? LocalTime / TotalTime : 0;
        Velocity.Y += (Acceleration.Y - share * MagnusY) * dt;
        Velocity.X += Acceleration.X * share * dt;
        if (Position.Z <= WindEndZ)
            Velocity.X += WindAcc * dt;
        Position += Velocity * dt;
        if (Position.Y < GroundHeight)
        {
            Position.Y = GroundHeight;
            if (Velocity.Y < 0)
                Velocity.Y = -BallBounce * Velocity.Y;
        }
    }

    /// <summary>The ball's position t seconds after the kick, between the steps around t.</summary>
    public static Vector3 PositionAt(StrikerOutputValues shot, Vector3 start, float t, float ballBounce)
    {
        var flight = Start(shot, start, ballBounce);
        var steps = (int)MathF.Floor(MathF.Max(t, 0) / Step);
        for (var i = 0; i < steps; i++)
            flight.Advance(Step);
        var before = flight.Position;
        flight.Advance(Step);
        return Vector3.Lerp(before, flight.Position, (MathF.Max(t, 0) - steps * Step) / Step);
    }

    /// <summary>Where and when the free flight first crosses the plane z = <paramref name="z"/>, or false when it
    /// does not within its flight time and a second more.</summary>
    public static bool TryCrossPlane(StrikerOutputValues shot, Vector3 start, float z, float ballBounce,
        out Vector3 crossing, out float time)
    {
        var flight = Start(shot, start, ballBounce);
        var steps = (int)((shot.shotDuration + 1) / Step);
        for (var i = 0; i < steps && float.IsFinite(flight.Position.Z); i++)
        {
            var before = flight.Position;
            flight.Advance(Step);
            if (before.Z < z && flight.Position.Z >= z)
            {
                var share = (z - before.Z) / (flight.Position.Z - before.Z);
                crossing = Vector3.Lerp(before, flight.Position, share);
                time = flight.LocalTime - Step + share * Step;
                return true;
            }
        }
        (crossing, time) = (default, 0);
        return false;
    }
}

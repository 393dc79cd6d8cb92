using System.Numerics;
using Penalty.Engine;
using Penalty.Game.Core;
using Penalty.Game.Ui.Audio;
using Penalty.Rules.Core;
using Penalty.Rules.Mechanics;
using Penalty.Services;

namespace Penalty.Game.Mechanics;

/// <summary>
/// Flies a shot record in the engine's fixed steps and resolves its contacts with the net, the frame, the back
/// wall, stoppers, the ground and the keeper by the game's own rules. Each effect that must happen once per
/// flight (a sound, the result hand-off) goes through a latch that a reset re-arms. Every device flies the same
/// record step for step, so the result does not depend on the frame rate.
/// </summary>
public sealed class BallPhysics : Component, ITriggerReceiver
{
    /// <summary>Vertical acceleration after any contact: the shaping of the shot is over.</summary>
    public const float ConstantGameGravity = -10;

    public const float ballBackWallHitFactor = 0.2f;

    /// <summary>Seconds after the flight time at which a ball that touched nothing hands over its result.</summary>
    public const float OutDelay = 0.5f;

    /// <summary>Wall distance of the small stadiums (tiers 1 and 2) and of the big ones.</summary>
    public const float NearBackWall = 78.1f, FarBackWall = 65.64f;

    const float NetInsideReach = 0.5f;
    const float SlowingStartsBehindZ = 55;
    const float StopperPlaneZ = 45, StopperRestZ = 44.9f, StopperClearance = 0.1f;
    const float KeeperDamping = 0.6f, ContactRebound = -0.5f;
    const float OuterNetHalfWidth = 3.1f;
    const int VibrationMs = 10;

    static readonly string[] MyTurnCrowd =
        [AudioConstants.DISAPPOINTED_CROWD_2, AudioConstants.DISAPPOINTED_CROWD_3, AudioConstants.NO_REACTION];

    static readonly string[] TheirTurnCrowd =
        [AudioConstants.DISAPPOINTED_CROWD_3, AudioConstants.CHANT_3, AudioConstants.NO_REACTION];

    BallFlight flight;
    StrikerOutputValues shot;
    Trigger keeperCollision = null!, sendResult = null!, outTrigger = null!, poleTrigger = null!;
    Trigger netAudioTrigger = null!, poleCollisionTrig = null!, netExAudioTrigger = null!;
    Trigger ballGroundAudioTrigger = null!, netBulge = null!;
    float outTimer = -1;
    float ballGroundPos;
    float ballKeeperCZ;
    int bullsTargetIndex;
    bool deacclerate;
    bool stopperCollision;

    public required GoalPost goalPost { get; init; }
    public BallSO ballSettings { get; init; } = ShotTuning.Default.ball;

    /// <summary>The ball's look, turned with its spin; the node itself when none is given.</summary>
    public Node? Model { get; init; }

    /// <summary>Where a reset puts the ball; the mode's controller moves it between turns.</summary>
    public Vector3 SpotPosition { get; set; } = Constants.BALL_POSITION;

    public float backWallPosition { get; init; } = DataManager.UIData.tierNumber <= 2 ? NearBackWall : FarBackWall;

    /// <summary>The online turn's stopper figures, which react when the ball meets them.</summary>
    public StopperManager? Stoppers { get; set; }

    /// <summary>The net rustles for balls inside it; the online match and the developer scene want it.</summary>
    public bool NetSounds { get; set; }

    /// <summary>Raised once per post or crossbar contact.</summary>
    public event Action? poleCollision;

    /// <summary>Hands the finished flight over; raised once per flight.</summary>
    public event Action? ResultSent;

    public Anims BounceDirection { get; set; }
    public bool Save { get; set; }
    public bool HasCaught { get; set; }
    public bool Moving { get; set; }
    public bool willBullsEyeHit { get; private set; }
    public BallRegion ballRegion { get; private set; }
    public Vector3 finalBallPos { get; private set; }
    public Vector3 angularDisplacement { get; private set; }

    /// <summary>Where the shot crosses the keeper's plane, sideways from the keeper: a ball that comes off a low
    /// middle dive goes away from him. The diving keeper sets it from where he stands; until then the record's
    /// point is measured from the middle of the line.</summary>
    public float KeeperPlaneX { get; set; }

    public float GetLocalTime() => flight.LocalTime;
    public Vector3 GetVelocity() => flight.Velocity;
    public void UpdateVelocity(Vector3 velocity) => flight.Velocity = velocity;
    public Vector3 GetAcceleration() => flight.Acceleration;
    public void UpdateAcceleration(Vector3 acceleration) => flight.Acceleration = acceleration;

    protected override void Awake()
    {
        keeperCollision = new Trigger(OnKeeperCollision);
        sendResult = new Trigger(() => ResultSent?.Invoke());
        outTrigger = new Trigger(() => outTimer = 0);
        poleTrigger = new Trigger(PoleCollision);
        netAudioTrigger = new Trigger(() => Play(AudioConstants.NET_IMPACT));
        poleCollisionTrig = new Trigger(() => poleCollision?.Invoke());
        netExAudioTrigger = new Trigger(() => Play(AudioConstants.NET_OUT));
        ballGroundAudioTrigger = new Trigger(() => Play(AudioConstants.BALL_BOUNCE));
        netBulge = new Trigger(() => goalPost.NetHit(flight.Position, flight.Velocity));
        // How much faster the ball leaves a pole-tagged volume; drawn once per ball.
        ballKeeperCZ = World.Random.Next(7, 9);
        ballGroundPos = Node.Position.Y;
        flight.GroundHeight = float.NegativeInfinity;
    }

    /// <summary>Starts a flight from the record, from where the ball lies now.</summary>
    public void Simulate(StrikerOutputValues data)
    {
        var clock = flight.LocalTime;
        shot = data;
        flight = BallFlight.Start(data, Node.Position, ballSettings.ballBounce);
        flight.LocalTime = clock;
        flight.GroundHeight = float.NegativeInfinity;
        finalBallPos = data.ballFinalPosition;
        stopperCollision = data.stopperCollision;
        willBullsEyeHit = data.willBullsEyeHit;
        bullsTargetIndex = data.bullsTargetIndex;
        KeeperPlaneX = data.ballKeeperPlanePosition.X - Constants.KEEPER_POSITION.X;
        Moving = true;
        ballRegion = goalPost.Geometry.GetRegionInGoal(finalBallPos.X, finalBallPos.Y);
        if (DataManager.GamePlayData.IsMyTurn) World.TryService<IVibration>()?.Vibrate(VibrationMs);
    }

    /// <summary>Stops the flight, re-arms the latches and puts the ball on its spot.</summary>
    public void ResetBallPhysics()
    {
        flight = default;
        flight.GroundHeight = float.NegativeInfinity;
        angularDisplacement = Vector3.Zero;
        outTimer = -1;
        deacclerate = false;
        Moving = false;
        foreach (var latch in new[] { sendResult, outTrigger, poleTrigger, keeperCollision, netAudioTrigger,
                     poleCollisionTrig, netExAudioTrigger, netBulge })
            latch.Reset();
        Node.Position = SpotPosition;
        Node.Get<SweptSphere>()?.ResetSweep();
        Save = false;
    }

    public void SendResult() => sendResult.Fire();

    /// <summary>The keeper's hand reached the ball (fired once per flight).</summary>
    public void FireKeeperCollision() => keeperCollision.Fire();

    public void KillAccleration()
    {
        (flight.MagnusY, flight.WindAcc) = (0, 0);
        flight.Acceleration = new Vector3(0, ConstantGameGravity, 0);
    }

    public void ResetGravity() => flight.Acceleration = new Vector3(0, ConstantGameGravity, 0);

    public void KillMagnus()
    {
        (flight.MagnusY, flight.WindAcc) = (0, 0);
        flight.Acceleration = flight.Acceleration with { X = 0 };
    }

    public void KillWind() => flight.WindAcc = 0;
    public void KillDrag() => flight.Acceleration = flight.Acceleration with { Z = 0 };

    protected override void FixedUpdate()
    {
        if (Time.TimeScale == 0) return;
        var dt = Time.FixedDeltaTime;
        if (Moving)
        {
            if (flight.LocalTime + dt > flight.TotalTime) outTrigger.Fire();
            FlightStep(dt);
        }
        if (outTimer >= 0 && (outTimer += dt) >= OutDelay - dt / 2) sendResult.Fire();
        NetChecks();
        var z = flight.Position.Z;
        if (stopperCollision && z > StopperPlaneZ)
        {
            MoveTo(flight.Position with { Z = StopperRestZ });
            StopperCollision();
        }
        if (willBullsEyeHit && z > Constants.GoalZPlane) goalPost.DestroyTarget(bullsTargetIndex);
    }

    void FlightStep(float dt)
    {
        angularDisplacement = BallSpin.Step(flight.Velocity, flight.Acceleration, flight.Position.Y, ballGroundPos,
            flight.TotalTime, dt);
        var before = flight.Position.Z;
        flight.Advance(dt);
        if (flight.Position.Z > backWallPosition && flight.Velocity.Z > 0)
            flight.Velocity = flight.Velocity with { Z = -flight.Velocity.Z * ballBackWallHitFactor };
        var model = Model ?? Node;
        model.Rotation = BallSpin.Rotate(model.Rotation, angularDisplacement);
        if (deacclerate) flight.Velocity = BallSlowing.Apply(flight.Velocity, flight.Position.Z, dt);
        GroundCheck();
        if (flight.LocalTime >= flight.TotalTime + OutDelay) deacclerate = true;
        PoleBand(before, flight.Position.Z);
        if (flight.Position.Z > SlowingStartsBehindZ) deacclerate = true;
        Node.Position = flight.Position;
    }

    void GroundCheck()
    {
        if (flight.Position.Y < ballGroundPos)
        {
            ballGroundAudioTrigger.Fire();
            flight.Position.Y = ballGroundPos;
            if (flight.Velocity.Y < 0) flight.Velocity.Y = -ballSettings.ballBounce * flight.Velocity.Y;
        }
        else ballGroundAudioTrigger.Reset();
    }

    // The band of the goal line that the frame occupies. A fast ball moves further in one step than the band is
    // deep, so a step that crosses it counts as well as one that lands in it.
    void PoleBand(float fromZ, float toZ)
    {
        var reach = Constants.BALL_RADIUS + goalPost.Geometry.Settings.poleRadius;
        var line = Constants.GoalZPlane;
        if (MathF.Max(fromZ, toZ) > line - reach && MathF.Min(fromZ, toZ) < line + reach) poleTrigger.Fire();
        else poleTrigger.Reset();
    }

    void NetChecks()
    {
        var z = flight.Position.Z;
        var goal = goalPost.Geometry;
        var zg = goal.Settings.goalPosition.Z;
        var depth = goal.Settings.goalDepth;
        if (ballRegion == BallRegion.INSIDE || ballRegion == BallRegion.COLLIDE_IN && !Save)
        {
            if (z > zg && z < zg + depth + NetInsideReach) InternalNetCollisions(goal);
        }
        else if (z > zg && z < zg + depth) ExternalNetCollision(goal);
    }

    // A later plane overwrites what an earlier one set: in a corner the back's vz stays and the side's vx wins.
    void InternalNetCollisions(GoalGeometry goal)
    {
        var p = flight.Position;
        var reach = ballSettings.maxRadius;
        if (Plane.DotCoordinate(goal.backPlane, p) <= reach) InsideNetHit(flight.Velocity with { X = 0, Z = ContactRebound });
        if (Plane.DotCoordinate(goal.leftPlane, p) <= reach) InsideNetHit(flight.Velocity with { X = -ContactRebound });
        if (Plane.DotCoordinate(goal.rightPlane, p) <= reach) InsideNetHit(flight.Velocity with { X = ContactRebound });
    }

    void InsideNetHit(Vector3 velocity)
    {
        netBulge.Fire();
        KillAccleration();
        flight.Velocity = velocity;
        sendResult.Fire();
        if (NetSounds) netAudioTrigger.Fire();
    }

    void ExternalNetCollision(GoalGeometry goal)
    {
        var p = flight.Position;
        var height = goal.Settings.goalHeight;
        if (p.Y >= height) return;
        var reach = ballSettings.maxRadius;
        if (MathF.Abs(Plane.DotCoordinate(goal.leftPlane, p)) < reach)
            OutsideNetHit(new Vector3(-0.5f, flight.Velocity.Y, 0.3f));
        if (MathF.Abs(Plane.DotCoordinate(goal.rightPlane, p)) < reach)
            OutsideNetHit(new Vector3(0.5f, flight.Velocity.Y, 0.3f));
        if (MathF.Abs(Plane.DotCoordinate(goal.topPlane, p)) < reach && p.X > -OuterNetHalfWidth && p.X < OuterNetHalfWidth)
        {
            OutsideNetHit(new Vector3(0, 1, 1));
            if (flight.Position.Y < height) MoveTo(flight.Position with { Y = height });
        }
    }

    void OutsideNetHit(Vector3 velocity)
    {
        netBulge.Fire();
        KillAccleration();
        flight.Velocity = velocity;
        sendResult.Fire();
        netExAudioTrigger.Fire();
    }

    void PoleCollision()
    {
        KillAccleration();
        if (ballRegion is not (BallRegion.COLLIDE_OUT or BallRegion.COLLIDE_IN)) return;
        Play(AudioConstants.GOAL_POST_IMPACT);
        var crowd = DataManager.GamePlayData.IsMyTurn ? MyTurnCrowd : TheirTurnCrowd;
        Play(crowd[World.Random.Next(crowd.Length)]);
        var v = flight.Velocity;
        var bounce = ballSettings.poleCollisionBounce;
        if (ballRegion == BallRegion.COLLIDE_OUT)
        {
            if (v.Z > 0) flight.Velocity = v with { Z = -v.Z * bounce };
            sendResult.Fire();
            poleCollisionTrig.Fire();
            deacclerate = true;
            return;
        }
        flight.Velocity = goalPost.Geometry.GetRegionInRegion2(finalBallPos.X, finalBallPos.Y, flight.Position.X)
            == SubCollisions.TOP_POLE
            ? v with { Y = -MathF.Abs(v.Y) }
            : v with { X = -v.X * bounce };
        poleCollisionTrig.Fire();
    }

    void StopperCollision()
    {
        flight.Velocity *= ContactRebound;
        if (Stoppers != null)
        {
            Stoppers.AnimateStopper(shot);
            Play(AudioConstants.KEEPER_BLOCK);
        }
        KillAccleration();
    }

    void OnKeeperCollision()
    {
        KeeperBallCollision(BounceDirection);
        if (!DataManager.GamePlayData.IsMyTurn) World.TryService<IVibration>()?.Vibrate(VibrationMs);
        sendResult.Fire();
    }

    /// <summary>The ball off the keeper's hands; a stopper shot is already decided and ignores him.</summary>
    public void KeeperBallCollision(Anims animIndex)
    {
        if (stopperCollision) return;
        KillAccleration();
        Play(AudioConstants.KEEPER_BLOCK);
        ballRegion = BallRegion.OUT;
        var damped = flight.Velocity * KeeperDamping;
        flight.Velocity = damped;
        var keeperRight = KeeperPlaneX < 0;
        if (KeeperBounce.Velocity(animIndex, damped, HasCaught, keeperRight, World.Random) is { } v)
        {
            flight.Velocity = v;
            if (HasCaught && KeeperBounce.IsCatch(animIndex)) Moving = false;
        }
        else World.Log.Error("Unhandled Ball Reflection: " + (int)animIndex);
        deacclerate = true;
    }

    void ITriggerReceiver.OnTriggerEnter(TriggerContact contact)
    {
        if (contact.Volume.Node.Tag == PoleTag)
            flight.Velocity = flight.Velocity with { X = -flight.Velocity.X, Z = flight.Velocity.Z * ballKeeperCZ };
        else if (contact.Volume.Node.Get<StopperVolume>() is { } stopper)
        {
            MoveTo(flight.Position with { Z = contact.Point.Z - Constants.BALL_RADIUS - StopperClearance });
            KillAccleration();
            flight.Velocity *= ContactRebound;
            willBullsEyeHit = true;
            stopper.ReportHit();
        }
    }

    /// <summary>Volumes with this tag throw the ball back much faster; no volume of ours carries it.</summary>
    public const string PoleTag = "Pole";

    /// <summary>Puts the flying ball somewhere else, as a wall it bounces off does.</summary>
    public void UpdatePosition(Vector3 position) => MoveTo(position);

    void MoveTo(Vector3 position)
    {
        flight.Position = position;
        Node.Position = position;
    }

    void Play(string name) => AudioManager.Instance?.Play(name, 0);
}

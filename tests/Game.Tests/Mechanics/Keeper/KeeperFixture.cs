using System.Numerics;
using Penalty.Engine;
using Penalty.Game.Content;
using Penalty.Game.Mechanics;
using Penalty.Rules.Core;
using Penalty.Rules.Mechanics;

namespace Penalty.Tests.Game.Mechanics.Keeper;

/// <summary>A keeper on his line in a bare world at 60 frames a second, with a flight clock the test runs.</summary>
sealed class KeeperFixture : IDisposable
{
    public const double Frame = 1 / 60.0;

    public readonly World World = new(seed: 3) { FailOnError = true };
    public readonly Penalty.Game.Mechanics.Keeper Keeper;
    public readonly Footballer Body;
    public float Clock;

    public KeeperFixture(BodyKind kind = BodyKind.Male)
    {
        World.MakeCurrent();
        var scene = World.CreateScene("keeper");
        World.SetActiveScene(scene);
        Body = FootballerBuilder.Body(kind, gloves: true, Wardrobe.NewMaterials("keeper"));
        Body.Animator.Controller = FootballerControllers.Keeper(kind);
        var node = scene.Add(new Node("Keeper").With(Body.Body));
        Keeper = node.Add(new Penalty.Game.Mechanics.Keeper { Model = Body, FlightClock = () => Clock });
        Step();
        Keeper.ResetKeeper();
        Step(10);
    }

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            Clock += (float)Frame;
            World.Frame(Frame);
        }
    }

    /// <summary>A shot whose ball crosses the keeper's plane at a point, measured from the keeper, this many
    /// seconds after the kick, launched at a speed over the ground.</summary>
    public static StrikerOutputValues Shot(Vector2 at, float seconds, float speed)
    {
        var shot = new StrikerOutputValues
        {
            keeperShotDuration = seconds,
            shotDuration = seconds + 0.05f,
            velocity = new Vector3(0, 1, speed),
            ballFinalPosition = new Vector3(at.X, at.Y, Constants.goalZPlane),
        };
        shot.UpdateKeeperPlanePos(new Vector3(at.X, at.Y, Constants.KEEPER_POSITION.Z));
        return shot;
    }

    /// <summary>Kicks now: the dive of a result starts when its swipe time comes.</summary>
    public KeeperAnim Dive(StrikerOutputValues shot, SaveType save, float swipeAngle = 0, float swipeTime = 0)
    {
        Clock = 0;
        var result = new KeeperOutputValues((int)save, 0, swipeAngle, swipeTime, 0, (int)save, 0);
        Keeper.ReceivedKeeperResponse(new KeeperTurn(shot, result, DiveStart.AtSwipeTime));
        return Keeper.Dive!;
    }

    /// <summary>The nearest of a hand's wrist and palm to a point.</summary>
    public float HandDistance(int side, Vector3 point) => MathF.Min(
        Vector3.Distance(Body.Rig[Bones.Side(Bones.Hand, side)].Position, point),
        Vector3.Distance(Body.Rig[Bones.Side(Bones.Catch, side)].Position, point));

    public void Dispose() => World.Dispose();
}

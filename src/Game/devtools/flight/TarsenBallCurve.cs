using System.Numerics;
using Penalty.Engine;

namespace Penalty.Game.Devtools.Flight;

/// <summary>
/// A ball that bends sideways harder the longer it flies: each step the sideways pull grows with the time taken.
/// It steps once a frame while S is held, by the physics step whatever the frame time, so the bend can be watched
/// step by step; Space puts it back.
/// </summary>
public sealed class TarsenBallCurve : Component
{
    const float StartLift = 5;

    public Vector3 initPos, Vel, Acc;
    public float shotDuration { get; set; } = 1;
    public float timeTaken;

    protected override void Awake() => initPos = Node.LocalPosition;

    protected override void Update()
    {
        if (World.Input.GetKeyDown(Key.Space)) Reset();
        if (World.Input.GetKey(Key.S)) Simulate();
    }

    public void Reset()
    {
        Node.LocalPosition = initPos;
        Vel = Vel with { X = 0, Y = StartLift };
        timeTaken = 0;
    }

    public void Simulate()
    {
        var h = (float)Time.FixedStep;
        timeTaken += h;
        Vel.X += timeTaken * (Acc.X / shotDuration) * h;
        Vel.Y += Acc.Y * h;
        Node.LocalPosition += Vel * h;
    }
}

using System.Numerics;
using Penalty.Engine;
using Penalty.Game.Mechanics;

namespace Penalty.Game.Devtools.Keeper;

/// <summary>The keeper scene's ball: it flies straight from the spot to a target and on, and is held or knocked
/// back by a save.</summary>
public sealed class BallRD : Component
{
    /// <summary>Past this depth behind the goal line the ball stops, metres.</summary>
    const float StopBehindLine = 1.5f;

    const float KnockBack = -0.5f;

    public bool _simulate { get; private set; }
    public Vector3 _velocity { get; private set; }
    Vector3 _startPosition;

    /// <summary>Seconds since the last shot.</summary>
    public float FlightClock { get; private set; }

    protected override void Awake() => _startPosition = Node.Position;

    public void Shoot(Vector3 ballPosition, float reachTime)
    {
        Reset();
        _velocity = (ballPosition - _startPosition) / reachTime;
        _simulate = true;
    }

    /// <summary>A save: a two-handed take holds the ball, any other hand knocks it back at half speed.</summary>
    public void BounceType(KeeperAnimObject.Hand hand, Node handTransform)
    {
        if (hand != KeeperAnimObject.Hand.BOTH)
        {
            _velocity = _velocity with { Z = _velocity.Z * KnockBack };
            return;
        }
        _simulate = false;
        World.Log.Info(handTransform.Name);
        Node.Detach();
        handTransform.AddChild(Node);
        Node.LocalPosition = Vector3.Zero;
    }

    public void Reset()
    {
        _simulate = false;
        FlightClock = 0;
        if (Node.Parent != null && Node.Scene is { } scene)
        {
            Node.Detach();
            scene.Add(Node);
        }
        Node.Position = _startPosition;
        Node.LocalRotation = Quaternion.Identity;
    }

    // Moved every frame, not every physics step, so the ball and the dive it times move smoothly together.
    protected override void Update()
    {
        if (!_simulate) return;
        var dt = Time.DeltaTime;
        FlightClock += dt;
        Node.Position += _velocity * dt;
        if (Node.Position.Z > Penalty.Rules.Core.Constants.goalZPlane + StopBehindLine) _simulate = false;
    }
}

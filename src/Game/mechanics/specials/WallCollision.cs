using System.Numerics;
using Penalty.Engine;
using Penalty.Rules.Core;
using Penalty.Rules.Mechanics;

namespace Penalty.Game.Mechanics;

/// <summary>
/// One side wall of the wall effect, standing along the pitch beside the shot's path. A ball below its top that
/// meets its near end goes back and its shot ends there; one that meets its side comes off half as fast again
/// sideways, put back just inside the collision distance.
/// </summary>
public sealed class WallCollision : Component, ITriggerReceiver
{
    float halfWidth;

    public required WallData.EnabledWall WallType { get; init; }
    public WallData data { get; init; } = ShotConstants.STRIKER_WALL_DATA;

    protected override void Awake()
    {
        if (WallType is not (WallData.EnabledWall.LEFT or WallData.EnabledWall.RIGHT))
            throw new ArgumentOutOfRangeException(nameof(WallType));
        halfWidth = GetObjectWidth() / 2;
        var d = data.collisionDistance + Constants.BALL_RADIUS + halfWidth;
        var side = WallType == WallData.EnabledWall.RIGHT ? 1 : -1;
        var shown = data.wallType == WallData.EnabledWall.BOTH || data.wallType == WallType;
        Node.LocalScale = Node.LocalScale with { Z = data.wallLength };
        Node.Position = new Vector3(side * d, Node.Position.Y, data.zPos);
        Node.SetActive(shown);
    }

    /// <summary>The wall's width across the pitch, from its drawn bounds.</summary>
    public float GetObjectWidth()
    {
        if (Node.Get<MeshRenderer>() is not { Mesh: { } mesh })
        {
            World.Log.Error("Renderer not found on the object");
            return 0;
        }
        return mesh.Bounds.Size.X * Node.LocalScale.X;
    }

    void ITriggerReceiver.OnTriggerEnter(TriggerContact contact)
    {
        if (contact.Sphere.Node.Get<BallPhysics>() is not { } ball) return;
        var p = ball.Node.Position;
        if (p.Y > data.wallHeight) return;
        var (v, a) = (ball.GetVelocity(), ball.GetAcceleration());
        ball.UpdateAcceleration(a with { X = 0 });
        if (p.Z <= data.zPos - data.wallLength / 2)
        {
            ball.UpdateVelocity(v with { Z = -v.Z });
            ball.SendResult();
            return;
        }
        World.Log.Info("Ball Position on Trigger: " + p.Z);
        ball.UpdateVelocity(v with { X = -data.bounceFactor * v.X });
        ball.UpdatePosition(p with { X = Node.Position.X > 0 ? data.collisionDistance : -data.collisionDistance });
    }
}

using System.Numerics;
using Penalty.Engine;

namespace Penalty.Game.Practice;

/// <summary>A spawned stopper: where it was placed and the range and pace it slides with. On its own it stands
/// still; a group or <see cref="StopperMovement"/> moves it.</summary>
public class StopperMovementBase : Component
{
    public float speed = 1;
    public float minX = StarStopperConstants.FieldMinX;
    public float maxX = StarStopperConstants.FieldMaxX;
    public int stopperDirection = 1;
    protected Vector3 initialPosition;
    public float newX;

    public Vector3 InitialPosition => initialPosition;

    public void SetInitialPosition(Vector3 position)
    {
        initialPosition = position;
        Node.Position = position;
        newX = position.X;
    }
}

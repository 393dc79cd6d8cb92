using System.Numerics;
using Penalty.Engine;

namespace Penalty.Game.Practice;

/// <summary>Puts the practice camera just above the striker, looking at the goal.</summary>
public sealed class PracticeModeCamera : Component
{
    public Vector3 Offset = new(0, 1.66f, 0);
    public Node? Goal;

    public void SetCameraToPlayer(Vector3 playerPos)
    {
        Node.Position = playerPos + Offset;
        if (Goal != null) Node.Rotation = Rotations.LookRotation(Goal.Position - Node.Position);
    }
}

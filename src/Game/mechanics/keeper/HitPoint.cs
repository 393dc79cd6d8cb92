using System.Numerics;
using Penalty.Engine;

namespace Penalty.Game.Mechanics;

/// <summary>The target the keeper's hands reach for: its first child is the left hand's, its second the right's.
/// </summary>
public sealed class HitPoint : Component
{
    public Node LeftHandTarget => Node.Children[0];
    public Node RightHandTarget => Node.Children[1];

    /// <summary>A node with the two hand targets.</summary>
    public static HitPoint Create(string name = "Keeper hand target") =>
        new Node(name).With(new Node("Left hand target"), new Node("Right hand target")).Add(new HitPoint());

    /// <summary>Spreads the two hands this far apart, metres, across the keeper.</summary>
    public void SetDistance(float distance)
    {
        LeftHandTarget.LocalPosition = new Vector3(-distance / 2, 0, 0);
        RightHandTarget.LocalPosition = new Vector3(distance / 2, 0, 0);
    }
}

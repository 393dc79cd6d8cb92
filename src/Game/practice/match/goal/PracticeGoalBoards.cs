using System.Numerics;
using Penalty.Engine;

namespace Penalty.Game.Practice;

/// <summary>
/// The boards in front of the practice goal's mouth, under one holder on the goal: the points board and the
/// group the target boards hang their targets in. The goal shows one or the other by round.
/// </summary>
public static class PracticeGoalBoards
{
    public const string HolderNode = "Boards", PointsNode = "Points", TargetsNode = "Targets";

    /// <summary>Just behind the goal line, so a ball's point on the goal plane lies on the board.</summary>
    public const float BoardDepth = 0.05f;

    /// <summary>The target area's centre in the goal's space: its height, and the targets' depth.</summary>
    public static readonly Vector3 TargetGroupPosition = new(0, 1.16f, 0.1f);

    /// <summary>Adds the boards to a goal built with its goal line at its local z 0.</summary>
    public static Node Attach(Node goal)
    {
        var points = new Node(PointsNode) { LocalPosition = new Vector3(0, 0, BoardDepth) };
        foreach (var region in Enum.GetValues<Region>()) points.AddChild(PointsBoardLook.Pane(region));
        var targets = new Node(TargetsNode) { LocalPosition = TargetGroupPosition };
        return goal.AddChild(new Node(HolderNode).With(points, targets));
    }

    public static Node? Points(Node goal) => goal.Find(HolderNode)?.Find(PointsNode);

    public static Node? Targets(Node goal) => goal.Find(HolderNode)?.Find(TargetsNode);
}

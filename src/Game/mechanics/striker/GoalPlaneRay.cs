using System.Numerics;
using Penalty.Engine;
using Penalty.Rules.Mechanics;

namespace Penalty.Game.Mechanics;

/// <summary>Where a swipe's end aims on the goal plane: the aim point on the screen, cast through the camera
/// against the goal-plane collider.</summary>
public static class GoalPlaneRay
{
    /// <summary>The layer of the goal-plane collider, a thin volume on the goal line far wider than the goal.
    /// </summary>
    public const int GoalPlaneLayer = 8;

    /// <summary>The world point the swipe's end aims at, or none when the ray misses the goal plane.</summary>
    public static Vector3? Aim(Camera camera, GoalGeometry goal, Vector3 ball, Vector2 end)
    {
        Vector2 View(Vector3 p)
        {
            var v = camera.WorldToViewportPoint(p);
            return new Vector2(v.X, v.Y);
        }
        var aim = GoalPlaneAim.GetAimViewportPoint(View(goal.Limits[0]), View(goal.Limits[1]), View(goal.Limits[2]),
            View(goal.Limits[3]), View(ball), end);
        if (!float.IsFinite(aim.X) || !float.IsFinite(aim.Y)) return null;
        var ray = camera.ViewportPointToRay(aim);
        return Physics.Raycast(ray, layerMask: Physics.Mask(GoalPlaneLayer))?.Point;
    }

    /// <summary>The goal-plane collider: a thin box on the goal line, far larger than the goal.</summary>
    public static Node CreatePlane(Vector3 goalPosition)
    {
        const float width = 400, height = 200, thickness = 0.01f;
        var node = new Node("goal plane") { LocalPosition = goalPosition };
        node.Add(new BoxCollider { Size = new Vector3(width, height, thickness), Layer = GoalPlaneLayer });
        return node;
    }
}

using System.Numerics;
using Penalty.Engine;

namespace Penalty.Game.Devtools;

/// <summary>The striker's camera: low behind the ball, so the ball sits in the lowest swipe band, the goal
/// mouth in the middle bands and the crossbar below the top band.</summary>
public static class StrikerView
{
    public static readonly Vector3 OffsetFromBall = new(0, 1.5f, -4.6f);
    public const float LookAheadZ = 12f;
    public const float LookHeight = 0.55f;
    public const float FieldOfView = 40f;

    public static Camera Place(Node node, Vector3 ball)
    {
        node.Position = ball + OffsetFromBall;
        node.LookAt(new Vector3(ball.X, LookHeight, ball.Z + LookAheadZ));
        return node.Get<Camera>() ?? node.Add(new Camera { FieldOfView = FieldOfView, Near = 0.1f, Far = 300 });
    }
}

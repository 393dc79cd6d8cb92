using System.Numerics;
using Penalty.Engine;

namespace Penalty.Game.Match;

/// <summary>What every state of one camera shares; lives as long as the camera.</summary>
public sealed class CameraStateInfo(Camera camera, Node ball, CameraConstants striker, CameraConstants keeper,
    float deadZone, Vector3 goalPosition, Vector3 strikerPosition)
{
    public Camera Camera { get; } = camera;
    public Node CameraTransform => Camera.Node;

    /// <summary>The shot direction's turn about the vertical, radians.</summary>
    public float Theta { get; private set; }

    public Node BallTransform { get; } = ball;
    public CameraConstants StrikerConstants { get; } = striker;
    public CameraConstants KeeperConstants { get; } = keeper;
    public float DeadZone { get; } = deadZone;
    public Vector3 GoalPosition { get; } = goalPosition;
    public Vector3 KeeperPosition { get; private set; }
    public Vector3 StrikerPosition { get; private set; } = strikerPosition;

    /// <summary>Where the camera was before the last physics step.</summary>
    public Vector3 PreviousPosition { get; private set; }

    public void UpdateTheta(float theta) => Theta = theta;
    public void UpdateKeeperPosition(Vector3 position) => KeeperPosition = position;
    public void UpdateStrikerPosition(Vector3 position) => StrikerPosition = position;
    public void UpdatePreviousPosition(Vector3 position) => PreviousPosition = position;
}

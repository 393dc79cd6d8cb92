using Penalty.Engine;

namespace Penalty.Game.Mechanics;

/// <summary>Keeps a shadow on the ground under the ball, after every move of the frame.</summary>
public sealed class BallShadow : Component
{
    public required Node ball { get; init; }

    protected override void LateUpdate()
    {
        var p = ball.Position;
        Node.Position = new System.Numerics.Vector3(p.X, float.Epsilon, p.Z);
    }
}

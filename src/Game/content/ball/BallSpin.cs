using System.Numerics;
using Penalty.Engine;

namespace Penalty.Game.Content;

/// <summary>Turns the ball's model as it travels, rolling about the axis across its path, plus any side spin set
/// by the shot (radians per second about the vertical).</summary>
public sealed class BallSpin : Component
{
    public float Radius { get; set; } = 0.1283721f;
    public float SideSpin { get; set; }

    /// <summary>The node that turns; the ball's own node when none is set.</summary>
    public Node? Model { get; set; }

    Vector3? last;

    protected override void LateUpdate()
    {
        var model = Model ?? Node;
        var here = Node.Position;
        if (last is { } before)
        {
            var moved = here - before;
            var along = new Vector3(moved.X, 0, moved.Z);
            if (along.LengthSquared() > 1e-10f)
            {
                var axis = Vector3.Normalize(Vector3.Cross(Vector3.UnitY, along));
                model.Rotation = Quaternion.Normalize(
                    Quaternion.CreateFromAxisAngle(axis, moved.Length() / Radius) * model.Rotation);
            }
            if (SideSpin != 0)
                model.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, SideSpin * Time.DeltaTime) * model.Rotation;
        }
        last = here;
    }

    public void Forget() => last = null;
}

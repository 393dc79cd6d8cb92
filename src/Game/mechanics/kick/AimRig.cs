using System.Numerics;
using Penalty.Engine;
using Penalty.Game.Content;

namespace Penalty.Game.Mechanics;

/// <summary>
/// Turns the striker's chest and head towards an aim target on top of the animated pose, so the body opens
/// towards where the shot goes. It adds its turn after the animator each frame and takes it back off a bone that
/// the animator left alone, so the turn never builds up.
/// </summary>
public sealed class AimRig : Component
{
    /// <summary>The largest turn, radians, and how it is shared out from the chest up.</summary>
    const float MaxTurn = 0.45f;

    static readonly (string Bone, float Share)[] Chain = [(Bones.Chest, 0.35f), (Bones.Neck, 0.25f), (Bones.Head, 0.4f)];

    readonly Dictionary<Node, (Quaternion Keyed, Quaternion Written)> last = [];
    Node? target;

    public required Rig Rig { get; init; }

    /// <summary>The body whose forward the turn is measured from.</summary>
    public required Node Body { get; init; }

    /// <summary>0 leaves the pose alone, 1 turns fully to the target.</summary>
    public float Weight { get; set; } = 1;

    public void Aim(Node? aimTarget) => target = aimTarget;

    protected override void LateUpdate()
    {
        var turn = target == null ? 0 : Turn(target.Position) * Weight;
        foreach (var (name, share) in Chain)
        {
            var bone = Rig[name];
            var keyed = last.TryGetValue(bone, out var was) && bone.LocalRotation == was.Written ? was.Keyed : bone.LocalRotation;
            var parent = bone.Parent?.Rotation ?? Quaternion.Identity;
            var yaw = Quaternion.CreateFromAxisAngle(Vector3.UnitY, turn * share);
            var written = Quaternion.Inverse(parent) * yaw * parent * keyed;
            bone.LocalRotation = written;
            last[bone] = (keyed, written);
        }
    }

    /// <summary>The turn about the vertical from the body's forward to the target, clamped.</summary>
    float Turn(Vector3 at)
    {
        var f = Body.Forward;
        var d = at - Body.Position;
        var angle = MathF.Atan2(d.X, d.Z) - MathF.Atan2(f.X, f.Z);
        angle = MathF.IEEERemainder(angle, 2 * MathF.PI);
        return Math.Clamp(angle, -MaxTurn, MaxTurn);
    }
}

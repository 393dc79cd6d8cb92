using System.Numerics;
using Penalty.Engine;
using Penalty.Game.Content;

namespace Penalty.Game.Mechanics;

/// <summary>
/// Where a dive clip puts the reaching hands and their shoulders at a moment, in the body's space and unmirrored,
/// measured once per body, clip and moment on a body of its own. The dive slides and lifts the keeper by what is
/// left between these hands and the ball, so a retimed or re-posed clip needs no numbers written beside it.
/// </summary>
public static class DiveReach
{
    /// <summary>Hands and shoulders averaged over the reaching arms; the hips where the clip leaves them.</summary>
    public readonly record struct Pose(Vector3 Hand, Vector3 Shoulder, Vector3 FinalHips);

    static readonly Dictionary<(BodyKind, string, float, KeeperAnimObject.Hand), Pose> Measured = [];
    static readonly Dictionary<BodyKind, Dummy> Dummies = [];

    /// <summary>A body to pose for measuring, one per kind, set back to rest before each clip.</summary>
    sealed class Dummy
    {
        public readonly Rig Rig;
        public readonly Node Body;
        public readonly Engine.Pose Pose = new();
        readonly (Node Bone, Vector3 Position, Quaternion Rotation)[] rest;

        public Dummy(BodyKind kind)
        {
            Rig = Rig.Build(BodyPlans.For(kind));
            Body = new Node("Body").With(Rig.Root);
            var bones = new List<(Node, Vector3, Quaternion)>();
            Collect(Rig.Root, bones);
            rest = [.. bones];
        }

        static void Collect(Node node, List<(Node, Vector3, Quaternion)> into)
        {
            into.Add((node, node.LocalPosition, node.LocalRotation));
            foreach (var child in node.Children) Collect(child, into);
        }

        public void ToRest()
        {
            foreach (var (bone, position, rotation) in rest)
            {
                bone.LocalPosition = position;
                bone.LocalRotation = rotation;
            }
        }
    }

    public static Pose At(BodyKind kind, AnimationClip clip, float time, KeeperAnimObject.Hand hand)
    {
        var key = (kind, clip.Name, MathF.Round(time, 3), hand);
        lock (Measured)
        {
            if (Measured.TryGetValue(key, out var pose)) return pose;
            if (!Dummies.TryGetValue(kind, out var dummy)) Dummies[kind] = dummy = new Dummy(kind);
            var rig = dummy.Rig;
            dummy.ToRest();
            var hipsRest = rig[Bones.Hips].LocalPosition;
            Apply(dummy, clip, clip.Length);
            var finalHips = rig[Bones.Hips].LocalPosition - hipsRest;
            dummy.ToRest();
            Apply(dummy, clip, time);
            var sides = Sides(hand);
            if (sides.Length == 0) return Measured[key] = new Pose(Vector3.Zero, Vector3.Zero, finalHips);
            Vector3 handAt = Vector3.Zero, shoulder = Vector3.Zero;
            foreach (var side in sides)
            {
                handAt += rig[Bones.Side(Bones.Hand, side)].Position;
                shoulder += rig[Bones.Side(Bones.UpperArm, side)].Position;
            }
            return Measured[key] = new Pose(handAt / sides.Length, shoulder / sides.Length, finalHips);
        }
    }

    /// <summary>The body sides (-1 left, +1 right) of the arms that reach, as the clip is authored.</summary>
    public static int[] Sides(KeeperAnimObject.Hand hand) => hand switch
    {
        KeeperAnimObject.Hand.LEFT => [-1],
        KeeperAnimObject.Hand.RIGHT => [1],
        KeeperAnimObject.Hand.BOTH or KeeperAnimObject.Hand.BOTH_DEFLECT => [-1, 1],
        _ => [],
    };

    static void Apply(Dummy dummy, AnimationClip clip, float time)
    {
        var pose = dummy.Pose;
        pose.Clear();
        pose.Sample(clip, time, mirror: false);
        foreach (var (path, bone) in pose.Bones)
        {
            if (NodePath.Resolve(dummy.Body, path) is not { } node) continue;
            if (bone.Channels.HasFlag(PoseChannels.Position)) node.LocalPosition = bone.Position;
            if (bone.Channels.HasFlag(PoseChannels.Rotation)) node.LocalRotation = bone.Rotation;
        }
    }
}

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

    public static Pose At(BodyKind kind, AnimationClip clip, float time, KeeperAnimObject.Hand hand)
    {
        var key = (kind, clip.Name, MathF.Round(time, 3), hand);
        lock (Measured)
        {
            if (Measured.TryGetValue(key, out var pose)) return pose;
            var rig = Rig.Build(BodyPlans.For(kind));
            var body = new Node("Body").With(rig.Root);
            var hipsRest = rig[Bones.Hips].LocalPosition;
            Apply(body, clip, clip.Length);
            var finalHips = rig[Bones.Hips].LocalPosition - hipsRest;
            Apply(body, clip, time);
            var sides = Sides(hand);
            if (sides.Length == 0) return Measured[key] = new Pose(Vector3.Zero, Vector3.Zero, finalHips);
            var handAt = Average(sides.Select(s => rig[Bones.Side(Bones.Hand, s)].Position));
            var shoulder = Average(sides.Select(s => rig[Bones.Side(Bones.UpperArm, s)].Position));
            return Measured[key] = new Pose(handAt, shoulder, finalHips);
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

    static Vector3 Average(IEnumerable<Vector3> points)
    {
        var list = points.ToList();
        return list.Aggregate(Vector3.Zero, (a, b) => a + b) / list.Count;
    }

    static void Apply(Node body, AnimationClip clip, float time)
    {
        var pose = new Engine.Pose();
        pose.Sample(clip, time, mirror: false);
        foreach (var (path, bone) in pose.Bones)
        {
            if (NodePath.Resolve(body, path) is not { } node) continue;
            if (bone.Channels.HasFlag(PoseChannels.Position)) node.LocalPosition = bone.Position;
            if (bone.Channels.HasFlag(PoseChannels.Rotation)) node.LocalRotation = bone.Rotation;
        }
    }
}

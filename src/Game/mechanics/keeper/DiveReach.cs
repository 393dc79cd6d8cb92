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
    /// <summary>Hands and shoulders averaged over the reaching arms; the hips where the clip leaves them; the
    /// farthest either hand gets along the dive (+x) from the moment on; the body apart from the arms at the moment.
    /// </summary>
    public readonly record struct Pose(Vector3 Hand, Vector3 Shoulder, Vector3 FinalHips, Vector3 FarthestHand,
        Limb[] Body);

    /// <summary>A part of the body as a rounded rod between two points, metres.</summary>
    public readonly record struct Limb(string Name, Vector3 From, Vector3 To, float Radius)
    {
        public float Distance(Vector3 p)
        {
            var along = To - From;
            var t = Math.Clamp(Vector3.Dot(p - From, along) / MathF.Max(along.LengthSquared(), 1e-9f), 0, 1);
            return Vector3.Distance(p, From + along * t) - Radius;
        }
    }

    /// <summary>The parts of the body a saved ball must not run into: legs, trunk and head, with their rough
    /// thickness. The arms are left out: they reach for it.</summary>
    static readonly (string Name, string From, string To, float Radius)[] Parts =
    [
        ("left thigh", Bones.Left(Bones.UpperLeg), Bones.Left(Bones.LowerLeg), 0.075f),
        ("right thigh", Bones.Right(Bones.UpperLeg), Bones.Right(Bones.LowerLeg), 0.075f),
        ("left shin", Bones.Left(Bones.LowerLeg), Bones.Left(Bones.Foot), 0.05f),
        ("right shin", Bones.Right(Bones.LowerLeg), Bones.Right(Bones.Foot), 0.05f),
        ("left foot", Bones.Left(Bones.Foot), Bones.Left(Bones.Toes), 0.045f),
        ("right foot", Bones.Right(Bones.Foot), Bones.Right(Bones.Toes), 0.045f),
        ("belly", Bones.Hips, Bones.Chest, 0.12f),
        ("chest", Bones.Chest, Bones.Neck, 0.11f),
        ("head", Bones.Head, Bones.HeadTop, 0.1f),
    ];

    /// <summary>The bones of a glove whose farthest reach counts: the wrist, the palm and the fingers' middle.
    /// </summary>
    static readonly string[] Glove = [Bones.Hand, Bones.Catch, Bones.Middle];

    /// <summary>Seconds between the moments at which the farthest reach is looked for.</summary>
    const float FarthestStep = 1 / 30f;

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
            var farthest = new Vector3(float.MinValue, 0, 0);
            for (var t = time; ; t = MathF.Min(t + FarthestStep, clip.Length))
            {
                dummy.ToRest();
                Apply(dummy, clip, t);
                foreach (var side in Bones.Sides)
                    foreach (var bone in Glove)
                        if (rig[Bones.Side(bone, side)].Position is var p && p.X > farthest.X) farthest = p;
                if (t >= clip.Length) break;
            }
            dummy.ToRest();
            Apply(dummy, clip, time);
            var body = Array.ConvertAll(Parts, b => new Limb(b.Name, rig[b.From].Position, rig[b.To].Position, b.Radius));
            var sides = Sides(hand);
            if (sides.Length == 0)
                return Measured[key] = new Pose(Vector3.Zero, Vector3.Zero, finalHips, farthest, body);
            Vector3 handAt = Vector3.Zero, shoulder = Vector3.Zero;
            foreach (var side in sides)
            {
                handAt += rig[Bones.Side(Bones.Hand, side)].Position;
                shoulder += rig[Bones.Side(Bones.UpperArm, side)].Position;
            }
            return Measured[key] = new Pose(handAt / sides.Length, shoulder / sides.Length, finalHips, farthest, body);
        }
    }

    /// <summary>How far the body must lean back from a ball at a point of its own space, metres along its depth,
    /// for the ball to clear every part of it but the arms by a margin; at most a limit.</summary>
    public static float BackOff(Pose pose, Vector3 ball, float ballRadius, float margin, float limit)
    {
        const float step = 0.01f;
        for (var back = 0f; back < limit; back += step)
            if (Clearance(pose, ball + new Vector3(0, 0, Front * back)) >= ballRadius + margin) return back;
        return limit;
    }

    /// <summary>How near a point comes to the body apart from the arms, metres from its surface.</summary>
    public static float Clearance(Pose pose, Vector3 point) =>
        pose.Body.Length == 0 ? float.MaxValue : pose.Body.Min(l => l.Distance(point));

    /// <summary>The body faces +z in its own space: the skeleton puts the toes ahead of the ankles that way.
    /// </summary>
    public const float Front = 1;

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

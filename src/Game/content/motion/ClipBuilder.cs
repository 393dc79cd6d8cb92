using System.Numerics;
using Penalty.Engine;

namespace Penalty.Game.Content;

/// <summary>
/// Turns a pose file into a clip for one body. Keys become eased key poses per bone; where feet are planted the
/// legs are solved to reach them, sampled every <see cref="BakeStep"/> seconds, so a body moving over a planted
/// foot bends its leg instead of dragging the foot.
/// </summary>
public static class ClipBuilder
{
    public const float BakeStep = 1 / 60f;

    /// <summary>Seconds over which a foot eases into and out of its plant, and into the keyed pose beyond the
    /// first and last plant.</summary>
    const float Settle = 0.08f;

    public static AnimationClip Build(PoseFile file, BodyPlan plan)
    {
        var rig = Rig.Build(plan);
        var planted = file.Plants.Select(p => p.Foot).Distinct().ToArray();
        var baked = planted.SelectMany(f => LegBones(f)).ToHashSet();
        var clip = Keyed(file, rig, baked);
        if (planted.Length == 0) return clip;
        var keyed = Keyed(file, rig, []);
        var body = new Node("Body").With(rig.Root);
        foreach (var t in BakeTimes(file, clip.Length))
        {
            Pose(rig, body, keyed, t);
            foreach (var foot in planted) Reach(rig, file, foot, t);
            foreach (var bone in baked) clip.Rotate(PathOf(rig, bone), t, rig[bone].LocalRotation, Ease.Linear);
        }
        return clip;
    }

    /// <summary>A steady beat over the clip, and the start and end of every plant, so a plant holds from its
    /// first moment to its last.</summary>
    static IEnumerable<float> BakeTimes(PoseFile file, float length) => Enumerable
        .Range(0, (int)(length / BakeStep) + 1).Select(i => i * BakeStep)
        .Concat(file.Plants.SelectMany(p => new[] { p.From, p.To }))
        .Append(length).Where(t => t >= 0 && t <= length)
        .Select(t => MathF.Round(t, 5)).Distinct().Order();

    /// <summary>The path of a bone below the body's root, as the animator finds it.</summary>
    public static string PathOf(Rig rig, string bone)
    {
        var inside = NodePath.Of(rig.Root, rig[bone]);
        return string.IsNullOrEmpty(inside) ? rig.Root.Name : rig.Root.Name + "/" + inside;
    }

    public static Quaternion Turn(float[] degrees) => Quaternion.CreateFromYawPitchRoll(Radians(degrees[1]),
        Radians(degrees[0]), Radians(degrees[2]));

    static float Radians(float degrees) => degrees * MathF.PI / 180;

    static IEnumerable<string> LegBones(string foot)
    {
        var side = foot.EndsWith(".L", StringComparison.Ordinal) ? -1 : 1;
        return [Bones.Side(Bones.UpperLeg, side), Bones.Side(Bones.LowerLeg, side), Bones.Side(Bones.Foot, side)];
    }

    static AnimationClip Keyed(PoseFile file, Rig rig, HashSet<string> skipTurns)
    {
        var clip = new AnimationClip(file.Name, file.Length) { Loop = file.Loop };
        foreach (var key in file.Keys)
            foreach (var (bone, pose) in key.Pose)
            {
                if (!rig.Has(bone)) throw new InvalidDataException($"poses/{file.Name}: no bone {bone}");
                var path = PathOf(rig, bone);
                if (pose.Turn != null && !skipTurns.Contains(bone)) clip.Rotate(path, key.Time, Turn(pose.Turn), key.Ease);
                if (pose.Move != null)
                    clip.Move(path, key.Time, rig[bone].LocalPosition + new Vector3(pose.Move[0], pose.Move[1],
                        pose.Move[2]), key.Ease);
            }
        foreach (var e in file.Events) clip.Event(e.Time, e.Name);
        return clip;
    }

    /// <summary>Puts the rig in the keyed pose at a time: bones without keys stand at rest.</summary>
    static void Pose(Rig rig, Node body, AnimationClip clip, float t)
    {
        foreach (var bone in rig.SkinBones) bone.LocalRotation = Quaternion.Identity;
        foreach (var track in clip.Bones)
        {
            var node = NodePath.Resolve(body, track.Path);
            if (node == null) continue;
            if (track.Rotation != null) node.LocalRotation = track.Rotation.Evaluate(t, Quaternion.Slerp);
            if (track.Position != null) node.LocalPosition = track.Position.Evaluate(t, Vector3.Lerp);
        }
    }

    static void Reach(Rig rig, PoseFile file, string foot, float t)
    {
        var side = foot.EndsWith(".L", StringComparison.Ordinal) ? -1 : 1;
        var (target, yaw, weight, flat) = Target(file, foot, t, rig.Plan.AnkleY);
        if (weight <= 0) return;
        var upper = rig[Bones.Side(Bones.UpperLeg, side)];
        var lower = rig[Bones.Side(Bones.LowerLeg, side)];
        var ankle = rig[Bones.Side(Bones.Foot, side)];
        var forward = Vector3.Transform(Vector3.UnitZ, rig[Bones.Hips].Rotation);
        var keyedFoot = ankle.Rotation;
        TwoBoneReach.Reach(upper, lower, ankle, target, lower.Position + forward * 0.4f, weight);
        ankle.Rotation = Quaternion.Slerp(keyedFoot, Quaternion.CreateFromAxisAngle(Vector3.UnitY, Radians(yaw)),
            flat * weight);
    }

    /// <summary>Where a foot's ankle should be at a time, how much the leg should reach for it, and how flat the
    /// foot should lie: planted feet lie flat, stepping feet lift in an arc between their plants, and in a free
    /// swing the keys lead, eased towards the plants at either end.</summary>
    static (Vector3 Target, float Yaw, float Weight, float Flat) Target(PoseFile file, string foot, float t,
        float ankle)
    {
        var plants = file.Plants.Where(p => p.Foot == foot).OrderBy(p => p.From).ToArray();
        Vector3 At(FootPlant p) => new(p.At[0], ankle + p.Height, p.At[1]);
        float Flat(FootPlant p) => p.Flat ? 1 : 0;
        for (var i = 0; i < plants.Length; i++)
        {
            var p = plants[i];
            if (t >= p.From && t <= p.To) return (At(p), p.Yaw, 1, Flat(p));
            if (i + 1 < plants.Length && t > p.To && t < plants[i + 1].From)
            {
                var next = plants[i + 1];
                var s = (t - p.To) / (next.From - p.To);
                if (p.FreeAfter)
                {
                    var leaving = 1 - Math.Clamp((t - p.To) / p.Blend, 0, 1);
                    var coming = 1 - Math.Clamp((next.From - t) / next.Blend, 0, 1);
                    var near = leaving >= coming ? p : next;
                    return (At(near), near.Yaw, Smooth(MathF.Max(leaving, coming)), Flat(near));
                }
                var eased = Easing.Evaluate(Engine.Ease.InOutSine, s);
                var at = Vector3.Lerp(At(p), At(next), eased) + new Vector3(0, file.StepHeight * MathF.Sin(MathF.PI * s),
                    0);
                return (at, p.Yaw + (next.Yaw - p.Yaw) * eased, 1, MathF.Min(Flat(p), Flat(next)) *
                    (1 - MathF.Sin(MathF.PI * s)));
            }
        }
        // Beyond the first and last plants the keyed pose takes over, after a short settle.
        var first = plants[0];
        var last = plants[^1];
        if (t < first.From) return (At(first), first.Yaw, Smooth(1 - Math.Clamp((first.From - t) / first.Blend, 0, 1)),
            Flat(first));
        return (At(last), last.Yaw, Smooth(1 - Math.Clamp((t - last.To) / last.Blend, 0, 1)), Flat(last));
    }

    static float Smooth(float w) => Easing.Evaluate(Engine.Ease.InOutSine, w);
}

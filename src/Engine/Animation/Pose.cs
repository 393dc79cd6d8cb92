using System.Numerics;
using System.Runtime.InteropServices;

namespace Penalty.Engine;

/// <summary>Bone transforms and blend-shape weights by path, sampled from clips and blended.</summary>
public sealed class Pose
{
    public Dictionary<string, BonePose> Bones { get; } = new(StringComparer.Ordinal);
    public Dictionary<(string Path, string Shape), float> Shapes { get; } = [];

    // Scratch lists of a blend, kept so that blending every frame allocates nothing.
    readonly List<string> paths = [];
    readonly List<(string Path, string Shape)> shapes = [];

    public void Clear()
    {
        Bones.Clear();
        Shapes.Clear();
    }

    public void CopyFrom(Pose other)
    {
        Clear();
        foreach (var (k, v) in other.Bones) Bones[k] = v;
        foreach (var (k, v) in other.Shapes) Shapes[k] = v;
    }

    /// <summary>Adds <paramref name="clip"/> at <paramref name="time"/> seconds, mirrored if asked.</summary>
    public void Sample(AnimationClip clip, float time, bool mirror)
    {
        foreach (var track in clip.Bones)
        {
            var path = mirror ? Mirroring.MirrorPath(track.Path) : track.Path;
            // Looked up once and written in place: a pose is sampled for every animator every frame.
            ref var pose = ref CollectionsMarshal.GetValueRefOrAddDefault(Bones, path, out _);
            if (track.Position != null)
            {
                var p = track.Position.Evaluate(time, Vector3.Lerp);
                pose.Position = mirror ? Mirroring.MirrorPosition(p) : p;
                pose.Channels |= PoseChannels.Position;
            }
            if (track.Rotation != null)
            {
                var r = track.Rotation.Evaluate(time, Quaternion.Slerp);
                pose.Rotation = mirror ? Mirroring.MirrorRotation(r) : r;
                pose.Channels |= PoseChannels.Rotation;
            }
            if (track.Scale != null)
            {
                pose.Scale = track.Scale.Evaluate(time, Vector3.Lerp);
                pose.Channels |= PoseChannels.Scale;
            }
        }
        foreach (var track in clip.BlendShapes)
        {
            var path = mirror ? Mirroring.MirrorPath(track.Path) : track.Path;
            Shapes[(path, track.Shape)] = track.Weight.Evaluate(time, (a, b, t) => a + (b - a) * t);
        }
    }

    /// <summary>Moves this pose toward <paramref name="other"/> by <paramref name="weight"/> (0 keeps this pose,
    /// 1 gives the other). A channel only one side sets blends with the bone's <paramref name="rest"/> value.
    /// </summary>
    public void BlendToward(Pose other, float weight, Func<string, BonePose> rest)
    {
        foreach (var path in other.Bones.Keys)
            if (!Bones.ContainsKey(path)) paths.Add(path);
        foreach (var path in paths) Bones[path] = rest(path) with { Channels = PoseChannels.None };
        paths.Clear();
        // Values are replaced key by key below, which a walk over the dictionary itself would not allow.
        paths.AddRange(Bones.Keys);
        foreach (var path in paths)
        {
            var a = Bones[path];
            var b = other.Bones.GetValueOrDefault(path);
            var channels = a.Channels | b.Channels;
            var r = rest(path);
            var from = Fill(a, r);
            var to = Fill(b, r);
            Bones[path] = new BonePose(Vector3.Lerp(from.Position, to.Position, weight),
                Quaternion.Slerp(from.Rotation, to.Rotation, weight), Vector3.Lerp(from.Scale, to.Scale, weight),
                channels);
        }
        foreach (var (key, w) in other.Shapes)
            Shapes[key] = Shapes.GetValueOrDefault(key) + (w - Shapes.GetValueOrDefault(key)) * weight;
        paths.Clear();
        foreach (var key in Shapes.Keys)
            if (!other.Shapes.ContainsKey(key)) shapes.Add(key);
        foreach (var key in shapes) Shapes[key] *= 1 - weight;
        shapes.Clear();
    }

    static BonePose Fill(BonePose pose, BonePose rest) => new(
        (pose.Channels & PoseChannels.Position) != 0 ? pose.Position : rest.Position,
        (pose.Channels & PoseChannels.Rotation) != 0 ? pose.Rotation : rest.Rotation,
        (pose.Channels & PoseChannels.Scale) != 0 ? pose.Scale : rest.Scale,
        pose.Channels);
}

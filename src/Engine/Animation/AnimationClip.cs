using System.Numerics;

namespace Penalty.Engine;

/// <summary>
/// Motion as key poses: per bone, position, rotation and scale keys eased from one to the next; blend-shape
/// weights; and events at times. Authored in code or read from content, then shared by any number of
/// animators.
/// </summary>
public sealed class AnimationClip(string name, float length = 0)
{
    /// <summary>The ease between key poses that name none: a gentle start and stop.</summary>
    public const Ease DefaultEase = Ease.InOutSine;

    readonly Dictionary<string, BoneTrack> bones = new(StringComparer.Ordinal);
    readonly Dictionary<(string, string), BlendShapeTrack> shapes = [];
    readonly List<AnimationEvent> events = [];
    float length = length;

    public string Name { get; } = name;

    /// <summary>Seconds; at least as long as the last key or event.</summary>
    public float Length
    {
        get => length;
        set => length = Math.Max(0, value);
    }

    public bool Loop { get; set; }

    // The collections themselves, not interfaces: animators walk them every frame, and their enumerators are structs.
    public Dictionary<string, BoneTrack>.ValueCollection Bones => bones.Values;
    public Dictionary<(string, string), BlendShapeTrack>.ValueCollection BlendShapes => shapes.Values;
    public IReadOnlyList<AnimationEvent> Events => events;

    public AnimationClip Move(string bone, float time, Vector3 position, Ease ease = DefaultEase)
    {
        (Bone(bone).Position ??= new()).Add(new(time, position, ease));
        return Grow(time);
    }

    public AnimationClip Rotate(string bone, float time, Quaternion rotation, Ease ease = DefaultEase)
    {
        (Bone(bone).Rotation ??= new()).Add(new(time, Quaternion.Normalize(rotation), ease));
        return Grow(time);
    }

    public AnimationClip Scale(string bone, float time, Vector3 scale, Ease ease = DefaultEase)
    {
        (Bone(bone).Scale ??= new()).Add(new(time, scale, ease));
        return Grow(time);
    }

    /// <summary>A blend-shape weight, in the target's units (percent for skinned meshes).</summary>
    public AnimationClip BlendShape(string path, string shape, float time, float weight, Ease ease = DefaultEase)
    {
        if (!shapes.TryGetValue((path, shape), out var track)) shapes[(path, shape)] = track = new(path, shape);
        track.Weight.Add(new(time, weight, ease));
        return Grow(time);
    }

    public AnimationClip Event(float time, string name, object? argument = null)
    {
        var at = events.FindIndex(e => e.Time > time);
        events.Insert(at < 0 ? events.Count : at, new AnimationEvent(time, name, argument));
        return Grow(time);
    }

    BoneTrack Bone(string path)
    {
        if (!bones.TryGetValue(path, out var track)) bones[path] = track = new BoneTrack(path);
        return track;
    }

    AnimationClip Grow(float time)
    {
        Length = MathF.Max(Length, time);
        return this;
    }

    public override string ToString() => Name;
}

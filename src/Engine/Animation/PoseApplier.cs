namespace Penalty.Engine;

/// <summary>Writes poses onto the bones below a node, found by path once, and remembers each bone's pose
/// from before it was first animated, for channels a blend leaves out.</summary>
sealed class PoseApplier(Func<Node> root)
{
    readonly Dictionary<string, Node?> bones = new(StringComparer.Ordinal);
    readonly Dictionary<string, BonePose> rest = new(StringComparer.Ordinal);
    readonly Dictionary<string, IBlendShapeTarget?> shapeTargets = new(StringComparer.Ordinal);

    public BonePose Rest(string path)
    {
        if (rest.TryGetValue(path, out var pose)) return pose;
        pose = Bone(path) is { } node ? BonePose.Of(node) : BonePose.Identity;
        rest[path] = pose;
        return pose;
    }

    public void Apply(Pose pose)
    {
        foreach (var (path, bone) in pose.Bones)
        {
            if (Bone(path) is not { } node) continue;
            Rest(path);
            if ((bone.Channels & PoseChannels.Position) != 0) node.LocalPosition = bone.Position;
            if ((bone.Channels & PoseChannels.Rotation) != 0) node.LocalRotation = bone.Rotation;
            if ((bone.Channels & PoseChannels.Scale) != 0) node.LocalScale = bone.Scale;
        }
        foreach (var ((path, shape), weight) in pose.Shapes)
        {
            if (!shapeTargets.TryGetValue(path, out var target))
                shapeTargets[path] = target = Bone(path)?.GetInChildren<IBlendShapeTarget>(includeInactive: true);
            target?.SetBlendShapeWeight(shape, weight);
        }
    }

    Node? Bone(string path)
    {
        if (bones.TryGetValue(path, out var node) && node is not { IsAlive: false }) return node;
        return bones[path] = NodePath.Resolve(root(), path);
    }
}

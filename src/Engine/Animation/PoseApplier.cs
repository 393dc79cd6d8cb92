namespace Penalty.Engine;

/// <summary>Writes poses onto the bones below a node, found by path once, and remembers each bone's pose
/// from before it was first animated, for channels a blend leaves out.</summary>
sealed class PoseApplier(Func<Node> root)
{
    /// <summary>Each path's bone and rest pose in one entry, so applying a bone takes one lookup.</summary>
    readonly Dictionary<string, Bone> bones = new(StringComparer.Ordinal);
    readonly Dictionary<string, IBlendShapeTarget?> shapeTargets = new(StringComparer.Ordinal);

    public BonePose Rest(string path) => RestOf(Entry(path));

    public void Apply(Pose pose)
    {
        foreach (var (path, bone) in pose.Bones)
        {
            var entry = Entry(path);
            if (entry.Node is not { } node) continue;
            RestOf(entry);
            if ((bone.Channels & PoseChannels.Position) != 0) node.LocalPosition = bone.Position;
            if ((bone.Channels & PoseChannels.Rotation) != 0) node.LocalRotation = bone.Rotation;
            if ((bone.Channels & PoseChannels.Scale) != 0) node.LocalScale = bone.Scale;
        }
        foreach (var ((path, shape), weight) in pose.Shapes)
        {
            if (!shapeTargets.TryGetValue(path, out var target))
                shapeTargets[path] = target = Entry(path).Node?.GetInChildren<IBlendShapeTarget>(includeInactive: true);
            target?.SetBlendShapeWeight(shape, weight);
        }
    }

    /// <summary>The rest pose, noted the first time it is asked for: the bone's pose then, or the identity for a
    /// path with no bone.</summary>
    static BonePose RestOf(Bone entry)
    {
        if (entry.Rest is { } rest) return rest;
        var pose = entry.Node is { } node ? BonePose.Of(node) : BonePose.Identity;
        entry.Rest = pose;
        return pose;
    }

    /// <summary>The path's entry, its bone found again if the one found before has been destroyed.</summary>
    Bone Entry(string path)
    {
        if (!bones.TryGetValue(path, out var entry)) bones[path] = entry = new Bone();
        else if (entry.Node is not { IsAlive: false }) return entry;
        entry.Node = NodePath.Resolve(root(), path);
        return entry;
    }

    sealed class Bone
    {
        public Node? Node;
        public BonePose? Rest;
    }
}

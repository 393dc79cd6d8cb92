using System.Numerics;

namespace Penalty.Engine;

/// <summary>Which channels of a bone a pose sets.</summary>
[Flags]
public enum PoseChannels
{
    None = 0,
    Position = 1,
    Rotation = 2,
    Scale = 4,
}

/// <summary>One bone's local transform in a pose; only <see cref="Channels"/> are meaningful.</summary>
public record struct BonePose(Vector3 Position, Quaternion Rotation, Vector3 Scale, PoseChannels Channels)
{
    public static readonly BonePose Identity = new(default, Quaternion.Identity, Vector3.One, PoseChannels.None);

    public static BonePose Of(Node node) =>
        new(node.LocalPosition, node.LocalRotation, node.LocalScale, PoseChannels.None);
}

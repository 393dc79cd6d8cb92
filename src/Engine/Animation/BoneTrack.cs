using System.Numerics;

namespace Penalty.Engine;

/// <summary>The animated channels of one bone, named by its path below the animator's node.</summary>
public sealed class BoneTrack(string path)
{
    public string Path { get; } = path;
    public KeyTrack<Vector3>? Position { get; internal set; }
    public KeyTrack<Quaternion>? Rotation { get; internal set; }
    public KeyTrack<Vector3>? Scale { get; internal set; }

    public float EndTime =>
        MathF.Max(Position?.EndTime ?? 0, MathF.Max(Rotation?.EndTime ?? 0, Scale?.EndTime ?? 0));
}

using System.Numerics;

namespace Penalty.Engine;

/// <summary>
/// Mirrors motion across the body's middle (x to -x). Bones swap sides by name: "Left"/"Right" anywhere in a
/// name, or a ".L"/".R" or "_L"/"_R" ending, in either case. This holds for rigs whose left side is the right
/// side with x negated, bone frames included.
/// </summary>
public static class Mirroring
{
    static readonly (string A, string B)[] Words = [("Left", "Right"), ("left", "right"), ("LEFT", "RIGHT")];
    static readonly (string A, string B)[] Endings = [(".L", ".R"), ("_L", "_R"), (".l", ".r"), ("_l", "_r")];

    /// <summary>The path with every bone name on the other side.</summary>
    /// <summary>Bone paths are few and mirrored every frame, so each is worked out once.</summary>
    static readonly System.Collections.Concurrent.ConcurrentDictionary<string, string> mirroredPaths =
        new(StringComparer.Ordinal);

    public static string MirrorPath(string path) => mirroredPaths.GetOrAdd(path, MirrorEachName);

    static string MirrorEachName(string path) => string.Join('/', path.Split('/').Select(MirrorName));

    public static string MirrorName(string name)
    {
        foreach (var (a, b) in Endings)
        {
            if (name.EndsWith(a, StringComparison.Ordinal)) return name[..^a.Length] + b;
            if (name.EndsWith(b, StringComparison.Ordinal)) return name[..^b.Length] + a;
        }
        foreach (var (a, b) in Words)
        {
            if (name.Contains(a, StringComparison.Ordinal)) return name.Replace(a, b, StringComparison.Ordinal);
            if (name.Contains(b, StringComparison.Ordinal)) return name.Replace(b, a, StringComparison.Ordinal);
        }
        return name;
    }

    public static Vector3 MirrorPosition(Vector3 p) => new(-p.X, p.Y, p.Z);

    /// <summary>A rotation seen in the mirror: it turns the other way about the y and z axes.</summary>
    public static Quaternion MirrorRotation(Quaternion q) => new(q.X, -q.Y, -q.Z, q.W);
}

using Penalty.Engine;

namespace Penalty.Game.Content;

/// <summary>The bones of one body as nodes, unturned at rest, with the order in which a skin names them.</summary>
public sealed class Rig
{
    readonly Dictionary<string, Node> byName;

    Rig(Node root, Dictionary<string, Node> byName, Node[] skinBones, BodyPlan plan)
    {
        Root = root;
        this.byName = byName;
        SkinBones = skinBones;
        Plan = plan;
    }

    public Node Root { get; }
    public BodyPlan Plan { get; }

    /// <summary>The bones that move the skin, in the order of the mesh's bone indices.</summary>
    public Node[] SkinBones { get; }

    public Node this[string bone] => byName[bone];

    public bool Has(string bone) => byName.ContainsKey(bone);

    /// <summary>The skin index of a bone; bones that deform nothing have none.</summary>
    public int SkinIndex(string bone) => Array.IndexOf(SkinBones, byName[bone]);

    /// <summary>A bone's path below <paramref name="above"/>, for clips.</summary>
    public string PathOf(string bone, Node above) => NodePath.Of(above, byName[bone]) ??
        throw new InvalidOperationException($"{bone} is not below {above.Name}");

    public static Rig Build(BodyPlan plan)
    {
        var joints = Skeleton.Joints(plan);
        var byName = new Dictionary<string, Node>(StringComparer.Ordinal);
        var skin = new List<Node>();
        Node? root = null;
        foreach (var joint in joints)
        {
            var node = new Node(joint.Name);
            if (joint.Parent is { } parent)
            {
                var p = byName[parent];
                p.AddChild(node);
                node.LocalPosition = joint.Position - Rest(joints, parent);
            }
            else
            {
                root = node;
                node.LocalPosition = joint.Position;
            }
            byName[joint.Name] = node;
            if (joint.Deforms) skin.Add(node);
        }
        return new Rig(root!, byName, [.. skin], plan);
    }

    static System.Numerics.Vector3 Rest(IReadOnlyList<Joint> joints, string name) =>
        joints.First(j => j.Name == name).Position;
}

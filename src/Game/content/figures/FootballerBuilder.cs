using System.Numerics;
using Penalty.Engine;

namespace Penalty.Game.Content;

/// <summary>
/// Builds footballers. A character holds both bodies, the female one first and the male one second, and shows
/// one; the female body's mesh sits one level below the root bone, the male body's two levels.
/// </summary>
public static class FootballerBuilder
{
    static readonly MadeOnce<(BodyKind, bool), Mesh> Meshes = new();

    /// <summary>A character with both bodies; the male one is shown.</summary>
    public static (Node Character, Footballer Female, Footballer Male) Character(string name, bool gloves,
        Func<string, Material[]> materials)
    {
        var female = Body(BodyKind.Female, gloves, materials($"{name} {BodyKind.Female}"));
        var male = Body(BodyKind.Male, gloves, materials($"{name} {BodyKind.Male}"));
        var character = new Node(name).With(female.Body, male.Body);
        female.Body.SetActive(false);
        return (character, female, male);
    }

    /// <summary>One body with its materials in <see cref="BodySlot"/> order.</summary>
    public static Footballer Body(BodyKind kind, bool gloves, Material[] materials)
    {
        var rig = Rig.Build(BodyPlans.For(kind));
        var mesh = MeshFor(kind, gloves);
        // The body casts its shadow on the pitch but takes none of its own: a face shadowed by its own nose reads
        // as a moustache under floodlights.
        var skin = new SkinnedMeshRenderer { Mesh = mesh, SharedMaterials = materials, ReceiveShadows = false };
        var meshNode = new Node(Footballer.MeshNode);
        var skinNode = meshNode;
        if (kind == BodyKind.Male)
        {
            skinNode = new Node("Body");
            meshNode.AddChild(skinNode);
        }
        skinNode.Add(skin);
        rig.Root.InsertChild(0, meshNode);
        var body = new Node(kind.ToString());
        body.AddChild(rig.Root);
        body.AddChild(new Node(Footballer.ShadowNode));
        body.AddChild(new Node(Footballer.AimRigNode));
        body.AddChild(new Node(Footballer.ArmRigNode));
        skin.Bones = rig.SkinBones;
        BindAtRest(skin, rig);
        var animator = body.Add(new Animator());
        return new Footballer { Body = body, Rig = rig, Skin = skin, Animator = animator };
    }

    /// <summary>The mesh was built in the body's space at rest, where every bone sits unturned.</summary>
    static void BindAtRest(SkinnedMeshRenderer skin, Rig rig) =>
        skin.BindPoses = [.. rig.SkinBones.Select(b => Matrix4x4.CreateTranslation(-RestPosition(b, rig.Root)))];

    static Vector3 RestPosition(Node bone, Node root)
    {
        var p = Vector3.Zero;
        for (var n = bone; n != null && n != root.Parent; n = n.Parent) p += n.LocalPosition;
        return p;
    }

    /// <summary>Bodies are shared by every footballer of the same kind and hands.</summary>
    public static Mesh MeshFor(BodyKind kind, bool gloves) =>
        Meshes.Get((kind, gloves), _ => BodyMesh.Build(Rig.Build(BodyPlans.For(kind)), gloves));
}

using Penalty.Engine;

namespace Penalty.Game.Content;

/// <summary>
/// One built body: its root (which carries the animator), the rig, the skinned mesh and the node the head
/// dressing hangs on. The root's children keep a fixed order that the dressing and the mechanics rely on: the root
/// bone first (holding the mesh), then the ground shadow, then two holders for aim and reach rigs.
/// </summary>
public sealed class Footballer
{
    public const string MeshNode = "Mesh", ShadowNode = "Shadow", AimRigNode = "AimRig", ArmRigNode = "ArmRig";

    /// <summary>The index of the aim rig's holder among the body root's children.</summary>
    public const int AimRigChild = 2;

    public required Node Body { get; init; }
    public required Rig Rig { get; init; }
    public required SkinnedMeshRenderer Skin { get; init; }
    public required Animator Animator { get; init; }

    public BodyKind Kind => Rig.Plan.Kind;
    public Node HairHolder => Rig[Bones.Hair];

    /// <summary>The path of a bone below the body root, as clips name it.</summary>
    public string PathOf(string bone) => Rig.PathOf(bone, Body);
}

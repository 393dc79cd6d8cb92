using Penalty.Engine;

namespace Penalty.Game.Content;

/// <summary>One smooth skinned mesh for a body, in submeshes by <see cref="BodySlot"/>, with the face's blend
/// shapes. A keeper's hands are gloved; a striker's are bare.</summary>
public static class BodyMesh
{
    public static Mesh Build(Rig rig, bool gloves)
    {
        var kind = rig.Plan.Kind;
        var shapes = FaceShapes.For(kind);
        var pieces = TrunkMesh.Build(rig)
            .Concat(LimbMesh.Build(rig))
            .Concat(HandMesh.Build(rig, gloves))
            .Concat(BootMesh.Build(rig))
            .Concat(HeadMesh.Build(rig, shapes, FaceShapes.BaseFor(kind)))
            .ToList();
        return MeshPiece.Combine($"{kind} body", pieces, [.. shapes.Select(s => s.Name)],
            Enum.GetValues<BodySlot>().Length);
    }
}

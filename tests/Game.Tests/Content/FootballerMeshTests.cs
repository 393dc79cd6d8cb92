/*
 * Checks the generated footballer meshes and the node tree they hang on. The mesh tests take
 * FootballerBuilder.MeshFor and compare its weights and blend shapes with the rig built from the
 * same body plan, since bone indices only mean something against that rig. The remaining tests
 * build whole bodies, to see that skinning at rest changes nothing and that children sit at the
 * indices other code uses.
 */
using System.Numerics;
using Penalty.Engine;
using Penalty.Game.Content;

namespace Penalty.Tests.Game.Content;

public class FootballerMeshTests
{
    /// <summary>
    /// Both bodies with and without gloves, since the glove triangles are the part of the body mesh
    /// that the flag switches.
    /// </summary>
    public static TheoryData<BodyKind, bool> Bodies => new()
    {
        { BodyKind.Male, false }, { BodyKind.Male, true }, { BodyKind.Female, false }, { BodyKind.Female, true },
    };

    [Theory]
    [MemberData(nameof(Bodies))]
    public void BodyAndHairComeToSomeSixThousandTriangles(BodyKind kind, bool gloves)
    {
        var body = FootballerBuilder.MeshFor(kind, gloves);
        var hair = HeadDressingMesh.Build(kind == BodyKind.Female ? HairStyle.Tail : HairStyle.Crop, kind);
        var total = body.TriangleCount + hair.TriangleCount;
        Assert.InRange(total, 5000, 7500);
        // A BodySlot's number is also its submesh index. The glove submesh exists either way and
        // is merely empty on bare hands.
        Assert.Equal(gloves, body.GetIndices((int)BodySlot.Gloves).Length > 0);
        foreach (var slot in new[] { BodySlot.Skin, BodySlot.Shirt, BodySlot.Shorts, BodySlot.Socks, BodySlot.Boots })
            Assert.NotEmpty(body.GetIndices((int)slot));
    }

    [Theory]
    [MemberData(nameof(Bodies))]
    public void EveryVertexIsSkinnedToRealBonesWithWeightsThatSumToOne(BodyKind kind, bool gloves)
    {
        var mesh = FootballerBuilder.MeshFor(kind, gloves);
        var bones = Rig.Build(BodyPlans.For(kind)).SkinBones.Length;
        Assert.Equal(mesh.VertexCount, mesh.BoneWeights.Length);
        for (var v = 0; v < mesh.VertexCount; v++)
        {
            var w = mesh.BoneWeights[v];
            Assert.Equal(1, w.Weights.X + w.Weights.Y + w.Weights.Z + w.Weights.W, 4);
            // All four indices must be in range, even where the weight is zero, because the
            // skinning sum looks up a matrix for each of them.
            Assert.All(new[] { w.Bone0, w.Bone1, w.Bone2, w.Bone3 }, b => Assert.InRange(b, 0, bones - 1));
            Assert.True(w.Weights.X >= 0 && w.Weights.Y >= 0 && w.Weights.Z >= 0 && w.Weights.W >= 0);
        }
    }

    [Theory]
    [InlineData(BodyKind.Male)]
    [InlineData(BodyKind.Female)]
    public void AtRestTheSkinLeavesEveryVertexWhereTheMeshHasIt(BodyKind kind)
    {
        var footballer = FootballerBuilder.Body(kind, false, Wardrobe.NewMaterials("test"));
        // Moving the body off the origin shows that the skin matrices follow it. At rest a bone's
        // matrix should amount to this shift alone, so a vertex at (0, 1, 0) must come out at (1,
        // 1, 40).
        footballer.Body.LocalPosition = new Vector3(1, 0, 40);
        var skin = footballer.Skin.SkinMatrices().ToArray();
        var mesh = footballer.Skin.Mesh!;
        // Takes one vertex in 37 as a sample.
        for (var v = 0; v < mesh.VertexCount; v += 37)
        {
            var w = mesh.BoneWeights[v];
            var p = Vector3.Transform(mesh.Positions[v], skin[w.Bone0]) * w.Weights.X +
                Vector3.Transform(mesh.Positions[v], skin[w.Bone1]) * w.Weights.Y +
                Vector3.Transform(mesh.Positions[v], skin[w.Bone2]) * w.Weights.Z +
                Vector3.Transform(mesh.Positions[v], skin[w.Bone3]) * w.Weights.W;
            Assert.True(Vector3.Distance(p, mesh.Positions[v] + new Vector3(1, 0, 40)) < 1e-4f, $"vertex {v} moved");
        }
    }

    [Theory]
    [InlineData(BodyKind.Male, 4)]
    [InlineData(BodyKind.Female, 10)]
    public void TheFaceHasTheShapesTheModelsWeighAndTheyMoveOnlyTheHead(BodyKind kind, int shapes)
    {
        var mesh = FootballerBuilder.MeshFor(kind, false);
        Assert.Equal(shapes, mesh.BlendShapes.Count);
        var head = Rig.Build(BodyPlans.For(kind)).SkinIndex(Bones.Head);
        foreach (var shape in mesh.BlendShapes)
        {
            var moved = Enumerable.Range(0, mesh.VertexCount).Where(v => shape.PositionDeltas[v].Length() > 1e-5f).ToList();
            Assert.NotEmpty(moved);
            // Looks at the first bone of a moved vertex, which must be the head; the other three
            // influences are not compared.
            Assert.All(moved, v => Assert.Equal(head, mesh.BoneWeights[v].Bone0));
        }
    }

    [Fact]
    public void TheBodiesKeepTheChildOrderThatDressingAndDivingRelyOn()
    {
        var (character, female, male) = FootballerBuilder.Character("Keeper", true, _ => Wardrobe.NewMaterials("test"));
        Assert.Same(female.Body, character.Children[0]);
        Assert.Same(male.Body, character.Children[1]);
        // The skinned mesh sits at a different depth in the two bodies: two levels below the
        // female body and three below the male, so one path cannot serve both.
        Assert.Same(female.Skin, female.Body.Children[0].Children[0].Get<SkinnedMeshRenderer>());
        Assert.Same(male.Skin, male.Body.Children[0].Children[0].Children[0].Get<SkinnedMeshRenderer>());
        foreach (var f in new[] { female, male })
        {
            Assert.Equal(Bones.Root, f.Body.Children[0].Name);
            // These positions are part of the contract: the hair holder is the head's fourth
            // child, the catch node the right hand's sixth and the aim rig the body's third. A new
            // child put in before one of them shifts it and fails here.
            Assert.Same(f.HairHolder, f.Rig[Bones.Head].Children[3]);
            Assert.Equal(Bones.Right(Bones.Catch), f.Rig[Bones.Right(Bones.Hand)].Children[5].Name);
            Assert.Equal(Footballer.AimRigNode, f.Body.Children[2].Name);
        }
    }
}

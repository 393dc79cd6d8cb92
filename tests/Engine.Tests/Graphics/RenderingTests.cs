/*
 * Checks the data prepared for drawing: materials, the render queue, skinned meshes and textures.
 * No picture is drawn; the tests read the lists, matrices, meshes and pixels that the engine types
 * produce. The skin tests bind a box to a hip and a knee, pose the bones or set blend shapes, and
 * compare the result with positions worked out from the same inputs.
 */
using System.Numerics;
using Penalty.Engine;
using SkiaSharp;

namespace Penalty.Tests.Engine.Graphics;

public class RenderingTests
{
    [Fact]
    public void ReadingOneRenderersMaterialGivesItACopyThatChangesAlone()
    {
        var shared = new Material("kit") { BaseColor = new Vector4(1, 0, 0, 1) };
        var mesh = Primitives.Quad();
        var a = new MeshRenderer(mesh, shared);
        var b = new MeshRenderer(mesh, shared);

        // Reading Material gives this renderer its own copy on the first read and the same copy
        // afterwards. Code that only wants to look, without splitting off a copy, has to read
        // SharedMaterial.
        a.Material.BaseColor = new Vector4(0, 0, 1, 1);
        Assert.True(a.Material.IsInstance);
        Assert.Same(a.Material, a.Material);
        Assert.Equal(new Vector4(1, 0, 0, 1), shared.BaseColor);
        Assert.Same(shared, b.SharedMaterial);

        var texture = Texture.White;
        // This read also makes a copy, so the shared material's base map stays null. Both slot
        // names reach the same texture, and an unknown name returns false instead of throwing.
        Assert.True(b.Material.SetTexture(Material.BaseMapSlot, texture));
        Assert.Null(shared.BaseMap);
        Assert.Same(texture, b.Material.GetTexture(Material.MainTexSlot));
        Assert.False(b.Material.SetTexture("_Nope", texture));

        // Assigning the shared material drops the renderer's own copy and the changes made to it.
        b.SharedMaterial = shared;
        Assert.Same(shared, b.SharedMaterial);
    }

    [Fact]
    public void QueueDrawsWhatIsInViewOnTheCamerasLayersInModeOrder()
    {
        using var world = new World { FailOnError = true };
        var scene = world.CreateScene("test");
        // The mask has one bit per layer and clears only bit 3, so the camera draws every layer
        // but that one.
        scene.Add(new Node("camera")).Add(new Camera { CullingMask = ~(1u << 3) });
        var mesh = Primitives.Box(Vector3.One);
        // The things share one mesh and differ in their material, whose name identifies each draw
        // in the lists below.
        Node Thing(string name, float z, RenderMode mode, int layer = 0)
        {
            var node = scene.Add(new Node(name) { LocalPosition = new Vector3(0, 0, z) });
            node.Add(new MeshRenderer(mesh, new Material(name) { Mode = mode }) { Layer = layer });
            return node;
        }
        Thing("near glass", 5, RenderMode.Transparent);
        Thing("far glass", 20, RenderMode.Transparent);
        Thing("glow", 10, RenderMode.Additive);
        Thing("wall", 10, RenderMode.Opaque);
        Thing("net", 12, RenderMode.Cutout);
        Thing("behind", -10, RenderMode.Opaque);
        Thing("hidden layer", 10, RenderMode.Opaque, layer: 3);
        Thing("inactive", 10, RenderMode.Opaque).SetActive(false);

        var queue = RenderQueue.Build(world)!;
        Assert.Equal(["wall"], queue.Opaque.Select(i => i.Material.Name));
        Assert.Equal(["net"], queue.Cutout.Select(i => i.Material.Name));
        // Transparent and additive things share one list sorted from far to near, 20, 10, 5,
        // although the near glass was added first. Blending needs what lies behind to be drawn
        // already.
        Assert.Equal(["far glass", "glow", "near glass"], queue.Blended.Select(i => i.Material.Name));
        // A thing behind the camera is not drawn but can still throw its shadow into view, so it
        // stays in this list. Blended things are left out.
        Assert.Equal(["wall", "net", "behind"], queue.ShadowCasters.Select(i => i.Material.Name));
    }

    [Fact]
    public void SkinFollowsItsBonesAndBlendShapesMoveVerticesByPercent()
    {
        using var world = new World { FailOnError = true };
        var scene = world.CreateScene("test");
        var body = scene.Add(new Node("body"));
        var hip = body.AddChild(new Node("hip"));
        var knee = hip.AddChild(new Node("knee") { LocalPosition = new Vector3(0, -0.5f, 0) });
        var mesh = Primitives.Box(new Vector3(0.2f, 1, 0.2f));
        // Each vertex follows one bone fully. The number is an index into Bones, so the lower half
        // takes 1, the knee, and the upper half 0, the hip.
        mesh.BoneWeights = [.. mesh.Positions.Select(p => BoneWeight.Single(p.Y < 0 ? 1 : 0))];
        var shape = mesh.Positions.Select(_ => new Vector3(0, 0, 0.1f)).ToArray();
        mesh.BlendShapes.Add(new BlendShape("belly", shape, new Vector3[mesh.VertexCount]));
        var skin = body.Add(new SkinnedMeshRenderer { Mesh = mesh, Bones = [hip, knee] });
        // Takes the present pose as the rest pose, so it has to come before the knee turns; bound
        // afterwards, the turned knee would move nothing.
        skin.BindToCurrentPose();

        knee.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2);
        var palette = skin.SkinMatrices().ToArray();
        var foot = Array.FindIndex(mesh.Positions, p => p.Y < 0);
        var moved = Vector3.Transform(mesh.Positions[foot], palette[1]);
        // The same movement by hand: shift the knee to the origin, turn, shift back. Body and hip
        // stand unturned at the origin, so the knee's local position is also its place in the
        // world.
        var expected = Vector3.Transform(mesh.Positions[foot] - knee.LocalPosition, knee.LocalRotation) +
            knee.LocalPosition;
        Assert.True(Vector3.Distance(expected, moved) < 1e-4f);

        // With no blend shape weight set there is nothing to deform, and the source mesh itself is
        // returned, not a copy.
        Assert.Same(mesh, skin.DeformedMesh);
        skin.SetBlendShapeWeight("belly", 50);
        // An unknown name is ignored without an error.
        skin.SetBlendShapeWeight("no such shape", 50);
        var blended = skin.DeformedMesh!;
        Assert.NotSame(mesh, blended);
        // Weights are percentages: 50 of a shift of 0.1 moves the vertex by 0.05.
        Assert.Equal(mesh.Positions[0].Z + 0.05f, blended.Positions[0].Z, 4);
        skin.SetBlendShapeWeight(0, 0);
        Assert.Same(mesh, skin.DeformedMesh);
    }

    [Fact]
    public void APosedSkinsBoxHoldsEveryVertexAsTheBonesAndBlendShapesMoveIt()
    {
        using var world = new World { FailOnError = true };
        var body = world.CreateScene("test").Add(new Node("body"));
        var hip = body.AddChild(new Node("hip") { LocalPosition = new Vector3(0, 1, 0) });
        var knee = hip.AddChild(new Node("knee") { LocalPosition = new Vector3(0, -0.5f, 0) });
        var mesh = Primitives.Box(new Vector3(0.2f, 1, 0.2f));
        // Some vertices go with one bone, some blend both, as a knee's flesh does.
        mesh.BoneWeights = [.. mesh.Positions.Select((_, v) => BoneWeight.Blend(0, 1, v % 3 / 2f))];
        // Only the lower vertices move, 0.3 along z at full weight, so the box has to grow on that
        // side.
        var shape = mesh.Positions.Select(p => new Vector3(0, 0, p.Y < 0 ? 0.3f : 0)).ToArray();
        mesh.BlendShapes.Add(new BlendShape("boot", shape, new Vector3[mesh.VertexCount]));
        body.LocalPosition = new Vector3(2, 0, 0);
        var skin = body.Add(new SkinnedMeshRenderer { Mesh = mesh, Bones = [hip, knee] });
        skin.BindToCurrentPose();

        // Reads the box, palette and mesh afresh on each call, so a value kept from an earlier
        // pose or weight shows up as a vertex outside.
        void AssertHoldsEveryVertex()
        {
            // The small margin allows for rounding, since the outermost vertices lie right on the
            // faces of the box.
            var box = skin.PoseBounds().Expand(1e-4f);
            var palette = skin.SkinMatrices().ToArray();
            var drawn = skin.DeformedMesh!;
            for (var v = 0; v < drawn.VertexCount; v++)
            {
                // The weights were made by blending two bones, so the first two bones and weights
                // give the whole position.
                var w = drawn.BoneWeights[v];
                var at = Vector3.Transform(drawn.Positions[v], palette[w.Bone0]) * w.Weights.X +
                    Vector3.Transform(drawn.Positions[v], palette[w.Bone1]) * w.Weights.Y;
                Assert.True(box.Contains(at), $"vertex {v} at {at} lies outside {box}");
            }
            var culling = skin.WorldBounds;
            // A huge box would hold every vertex too, so it must also be smaller in X and Y than
            // the box used for culling.
            Assert.True(box.Size.X < culling.Size.X && box.Size.Y < culling.Size.Y, $"{box} is no tighter than {culling}");
        }

        AssertHoldsEveryVertex();
        knee.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2);
        // Turning the hip carries the knee along, so the lower vertices now go through both turns.
        hip.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.4f);
        AssertHoldsEveryVertex();
        skin.SetBlendShapeWeight("boot", 100);
        AssertHoldsEveryVertex();
    }

    [Fact]
    public void TexturesFromBitmapsKeepStraightAlphaWithTheBottomRowFirst()
    {
        // The bitmap stores colour already multiplied by alpha, so the half-transparent red is
        // kept as about half red. The texture has to divide it out again to give a red near 1
        // beside an alpha near 0.5.
        using var bitmap = new SKBitmap(new SKImageInfo(2, 2, SKColorType.Bgra8888, SKAlphaType.Premul));
        bitmap.Erase(SKColors.Blue);
        bitmap.SetPixel(0, 0, new SKColor(255, 0, 0, 128));
        var texture = Texture.FromBitmap(bitmap);
        // The bitmap's row 0 is at the top and the texture's at the bottom, so pixel (0, 0) of the
        // bitmap is found at (0, 1).
        var topLeft = texture.GetPixel(0, 1);
        Assert.Equal(1, topLeft.X, 1);
        Assert.Equal(0.5f, topLeft.W, 1);
        Assert.Equal(new Vector4(0, 0, 1, 1), texture.GetPixel(0, 0));
        Assert.Throws<InvalidDataException>(() => Texture.FromPng(new MemoryStream([1, 2, 3])));
    }
}

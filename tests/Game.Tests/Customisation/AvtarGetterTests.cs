/*
 * Checks that AvtarGetter puts the keeper's material on the four clothing meshes of a model, and
 * that it leaves them alone when the catalogue has no such material. Each test instance owns a
 * TestWorld and an empty AssetCatalog, registered as a service before SetModel runs.
 */
using Penalty.Engine;
using Penalty.Game.Customisation;
using Penalty.Tests.Game.Support;

namespace Penalty.Tests.Game.Customisation;

public sealed class AvtarGetterTests : IDisposable
{
    readonly TestWorld world = new();
    readonly AssetCatalog catalog = new();

    public AvtarGetterTests() => world.World.SetService(catalog);

    public void Dispose() => world.Dispose();

    /// <summary>A model laid out as the dressing expects, every mesh with two plain materials.</summary>
    static (Node Model, SkinnedMeshRenderer[] Meshes) Model()
    {
        // The node names matter: the body is named in ModelPath, and the meshes are told apart by
        // their part names.
        var body = new Node("Body_M");
        var meshes = new[] { "shirt", "shoes", "shorts", "socks" }.Select(part =>
        {
            var mesh = new SkinnedMeshRenderer { SharedMaterials = [new Material("a"), new Material("b")] };
            body.AddChild(new Node(part).With(mesh));
            return mesh;
        }).ToArray();
        return (new Node("Keeper").With(new Node("Geometry").With(body)), meshes);
    }

    [Fact]
    public void TheKeepersMaterialGoesOnEachPartsSlotAndAMissingOneChangesNothing()
    {
        var (model, meshes) = Model();
        world.Scene.Add(model);
        var getter = model.Add(new AvtarGetter { ModelPath = ["Body_M", "Body_F"] });
        // Nothing is registered yet, so this call can only log the miss and must leave both
        // materials on every mesh.
        getter.SetModel();
        Assert.Contains("Material not found", world.World.Log.Lines);
        Assert.All(meshes, m => Assert.Equal(["a", "b"], m.SharedMaterials.Select(x => x.Name)));

        var keeper = new Material(AvtarGetter.KeeperMaterial);
        catalog.Register(AvtarGetter.ResourceFolder + AvtarGetter.KeeperMaterial, () => keeper);
        getter.SetModel();
        // Meshes follow the order shirt, shoes, shorts, socks. The shoes take the keeper's
        // material in slot 1 and the other three in slot 0.
        Assert.Equal([keeper, keeper, keeper], new[] { meshes[0], meshes[2], meshes[3] }.Select(m => m.SharedMaterials[0]));
        Assert.Same(keeper, meshes[1].SharedMaterials[1]);
        Assert.Equal("a", meshes[1].SharedMaterials[0].Name);
    }
}

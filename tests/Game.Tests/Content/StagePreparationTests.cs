using System.Numerics;
using Penalty.Engine;
using Penalty.Engine.Ui;
using Penalty.Game.Content;

namespace Penalty.Tests.Game.Content;

public class StagePreparationTests
{
    /// <summary>A graphics device that takes what it is handed and says it is up once told to.</summary>
    sealed class Device : IGraphicsUploads
    {
        public List<GraphicsParts> Taken { get; } = [];
        public TaskCompletionSource Up { get; } = new();

        public Task Upload(GraphicsParts parts)
        {
            Taken.Add(parts);
            return Up.Task;
        }
    }

    [Fact]
    public void AWorldThatDoesNotPrepareAheadBuildsAtOnceAndHandsTheDeviceNothing()
    {
        using var world = new World();
        var device = new Device();
        world.SetService<IGraphicsUploads>(device);

        var waiting = StagePreparation.Await(world, StagePreparation.Start(world, [], [], stadium: 0));

        Assert.False(waiting.MoveNext());
        Assert.Empty(device.Taken);
    }

    [Fact]
    public async Task APreparedStageIsBuiltOnlyOnceTheDeviceHasTakenWhatWasMade()
    {
        using var world = new World();
        world.App.PrepareScenesAhead = true;
        var device = new Device();
        world.SetService<IGraphicsUploads>(device);
        var picture = Texture.Solid(Vector4.One, "Painted ahead");

        var work = StagePreparation.Start(world, [], [], more: made => made.Add(picture));
        var waiting = StagePreparation.Await(world, work);
        await work;

        Assert.True(waiting.MoveNext());
        var (meshes, textures) = Assert.Single(device.Taken).Snapshot();
        Assert.Contains(picture, textures);
        Assert.Contains(FootballerBuilder.MeshFor(BodyKind.Female, gloves: true), meshes);
        Assert.True(waiting.MoveNext());
        device.Up.SetResult();
        Assert.False(waiting.MoveNext());
    }

    /// <summary>A window that draws a scene's interface out of sight once told to.</summary>
    sealed class Warmup : IInterfaceWarmup
    {
        public List<Scene> Asked { get; } = [];
        public TaskCompletionSource Drawn { get; } = new();

        public Task Warm(Scene scene)
        {
            Asked.Add(scene);
            return Drawn.Task;
        }
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AScenePreparedAheadIsShownWholeOnceItsComponentsStartedAndItsInterfaceWasDrawn(bool windowDraws)
    {
        using var world = new World();
        world.App.PrepareScenesAhead = true;
        var warmup = new Warmup();
        world.SetService<IInterfaceWarmup>(warmup);
        var scene = world.CreateScene("coming");

        var building = StagePreparation.BuildHidden(scene, () =>
        {
            Assert.True(scene.Hidden);
            scene.Add(new Node("First part"));
            scene.Add(new Node("Last part"));
        });

        Assert.True(building.MoveNext());
        Assert.Equal(2, scene.Roots.Count);
        Assert.True(scene.Hidden);
        // The frame in which its components start.
        Assert.True(building.MoveNext());
        Assert.Empty(warmup.Asked);
        Assert.True(building.MoveNext());
        Assert.Same(scene, Assert.Single(warmup.Asked));
        Assert.True(scene.Hidden);
        if (windowDraws)
        {
            warmup.Drawn.SetResult();
            Assert.False(building.MoveNext());
        }
        else
        {
            // A window that draws none of the next frames does not keep the scene from being seen.
            var frames = 0;
            while (building.MoveNext()) frames++;
            Assert.Equal(2, frames);
        }
        Assert.False(scene.Hidden);
    }

    [Fact]
    public void ASceneNotPreparedAheadIsBuiltAndShownInTheFrameItIsAskedFor()
    {
        using var world = new World();
        var warmup = new Warmup();
        world.SetService<IInterfaceWarmup>(warmup);
        var scene = world.CreateScene("coming");

        var building = StagePreparation.BuildHidden(scene, () => scene.Add(new Node("Part")));

        Assert.False(building.MoveNext());
        Assert.Single(scene.Roots);
        Assert.False(scene.Hidden);
        Assert.Empty(warmup.Asked);
    }
}

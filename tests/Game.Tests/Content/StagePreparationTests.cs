using System.Numerics;
using Penalty.Engine;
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
}

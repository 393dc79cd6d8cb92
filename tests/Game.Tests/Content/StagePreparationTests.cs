/*
 * Drives StagePreparation's enumerators by hand, one MoveNext for each frame the game would wait,
 * to pin down when a stage is built and when its scene is shown. Start and Await cover making
 * assets and handing them to the graphics device; BuildHidden covers building a scene out of
 * sight, letting its components start and having its interface drawn. Fake services record what
 * they were asked and finish only when a test completes their task. PrepareScenesAhead decides
 * between this staged path and doing it all at once.
 */
using System.Collections;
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
        /// <summary>
        /// Stays incomplete until a test sets its result, which stands for a device still busy with
        /// the upload.
        /// </summary>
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

        // False on the first call means that not a single frame was spent waiting.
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

        // The extra callback adds its own picture to the collection that the preparation fills, so
        // both should reach the device in one hand-over.
        var work = StagePreparation.Start(world, [], [], more: made => made.Add(picture));
        var waiting = StagePreparation.Await(world, work);
        // Waits for the making to finish first, so that the steps below can only be waiting for
        // the device.
        await work;

        // This step hands the parts over, so the device's list must not be read before it.
        Assert.True(waiting.MoveNext());
        var (meshes, textures) = Assert.Single(device.Taken).Snapshot();
        Assert.Contains(picture, textures);
        Assert.Contains(FootballerBuilder.MeshFor(BodyKind.Female, gloves: true), meshes);
        // The upload is still unfinished, so the enumerator must go on waiting; it ends only after
        // SetResult.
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
            // The scene must already be hidden when its first part goes in, or a half-built scene
            // could be seen.
            Assert.True(scene.Hidden);
            scene.Add(new Node("First part"));
            scene.Add(new Node("Last part"));
        });

        // The first step runs the whole build, as the two roots show.
        Assert.True(building.MoveNext());
        Assert.Equal(2, scene.Roots.Count);
        Assert.True(scene.Hidden);
        // The frame in which its components start.
        Assert.True(building.MoveNext());
        // The interface is not asked for yet: components may still be changing it in the frame in
        // which they start.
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
            // With the drawing never reported, two more waiting frames are allowed and the next
            // step shows the scene.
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

        // With preparing ahead off, building and showing happen within one step, and the warm-up
        // service is passed over.
        Assert.False(building.MoveNext());
        Assert.Single(scene.Roots);
        Assert.False(scene.Hidden);
        Assert.Empty(warmup.Asked);
    }

    /// <summary>Notes when it wakes and starts, and how much of its scene it finds on starting.</summary>
    sealed class Part(List<string> heard) : Component
    {
        protected override void Awake() => heard.Add("wake " + Node.Name);
        /// <summary>
        /// The count of roots tells whether the scene was complete at the moment this part started.
        /// </summary>
        protected override void Start() => heard.Add($"start {Node.Name} with {Node.Scene!.Roots.Count} parts");
    }

    [Fact]
    public void AScenePutTogetherOverFramesStartsNothingUntilItsLastPartIsIn()
    {
        using var world = new World();
        world.App.PrepareScenesAhead = true;
        var scene = world.CreateScene("coming");
        var heard = new List<string>();
        IEnumerable Parts()
        {
            foreach (var name in new[] { "stage", "interface", "props" })
            {
                scene.Add(new Node(name).With(new Part(heard)));
                // No pause after the last part: the sequence ends in the same step that adds it,
                // so two steps are spent between parts and the third finishes the build.
                if (name != "props") yield return null;
            }
        }

        var building = StagePreparation.BuildHidden(scene, Parts);
        for (var part = 1; part <= 2; part++)
        {
            Assert.True(building.MoveNext());
            // A world frame would normally start new components, so running one between parts
            // shows that their start is really being held back.
            world.Frame(1.0 / 60);
            Assert.Equal(part, scene.Roots.Count);
            Assert.True(scene.Hidden);
            Assert.DoesNotContain(heard, h => h.StartsWith("start", StringComparison.Ordinal));
        }
        Assert.True(building.MoveNext());
        world.Frame(1.0 / 60);
        // Waking happens as parts are added, while starting waits for all three; hence every start
        // reports 3 parts, the first one included.
        Assert.Equal(["wake stage", "wake interface", "wake props", "start stage with 3 parts",
            "start interface with 3 parts", "start props with 3 parts"], heard);
        // Having started is not enough to be shown; the scene stays hidden for at least this
        // frame.
        Assert.True(scene.Hidden);
        while (building.MoveNext()) world.Frame(1.0 / 60);
        Assert.False(scene.Hidden);
    }
}

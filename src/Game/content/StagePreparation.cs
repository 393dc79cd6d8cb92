using System.Collections;
using Penalty.Engine;

namespace Penalty.Game.Content;

/// <summary>
/// Paints and builds on the thread pool what a stage of footballers will need (both bodies, their clips, the
/// outfits' pictures and hair, a stadium), so that the scene that puts the stage together while the scene before it
/// is still drawn finds everything made; the meshes and pictures made are listed, for the graphics device to take
/// before the scene is built. Only a world that prepares scenes ahead
/// (<see cref="AppSettings.PrepareScenesAhead"/>) starts the work; elsewhere the scene makes it as it builds.
/// </summary>
public static class StagePreparation
{
    /// <summary>Frames a scene built out of sight waits for its interface to be drawn where no one sees it.
    /// </summary>
    const int WarmupFrames = 3;

    /// <summary>Starts the work; where the world does not prepare scenes ahead, a finished task that lists nothing.
    /// The task never fails: what it did not make, the scene makes as it builds.</summary>
    /// <param name="stadium">The stadium's index, for a stage that stands in one.</param>
    /// <param name="more">Anything else the scene paints, run beside the rest; it lists what it makes.</param>
    public static Task<GraphicsParts> Start(World world, IReadOnlyList<Outfit> outfits,
        IReadOnlyList<Func<BodyKind, AnimatorController>> controllers, int? stadium = null,
        Action<GraphicsParts>? more = null)
    {
        var made = new GraphicsParts();
        if (!world.App.PrepareScenesAhead) return Task.FromResult(made);
        var kinds = Enum.GetValues<BodyKind>();
        var work = new List<Action>
        {
            () =>
            {
                foreach (var kind in kinds)
                {
                    made.Add(FootballerBuilder.MeshFor(kind, gloves: false));
                    made.Add(FootballerBuilder.MeshFor(kind, gloves: true));
                }
            },
            () =>
            {
                foreach (var controller in controllers)
                    foreach (var kind in kinds) controller(kind);
            },
            () =>
            {
                foreach (var outfit in outfits) Wardrobe.Prepare(outfit, made);
            },
        };
        if (stadium is { } index) work.Add(() => StadiumBuilder.Prepare(StadiumTable.Default[index], made));
        if (more != null) work.Add(() => more(made));
        return Settled(Task.WhenAll(work.Select(Task.Run)), made);
    }

    /// <summary>The stage's work together with other work (pictures) that the scene waits for too; never fails.
    /// </summary>
    public static async Task<GraphicsParts> With(this Task<GraphicsParts> stage, params Task[] others)
    {
        await Task.WhenAny(Task.WhenAll([stage, .. others])).ConfigureAwait(false);
        return await stage.ConfigureAwait(false);
    }

    /// <summary>Starts painting pictures of the world's asset catalogue on the thread pool (see
    /// <see cref="AssetCatalog.Prepare{T}"/>); a finished task where the world does not prepare scenes ahead.
    /// </summary>
    public static Task Pictures(World world, params string[] names) => Pictures(world, null, names);

    /// <summary>As <see cref="Pictures(World, string[])"/>, with more work on each picture made, on the thread pool:
    /// its raster at the size it will be drawn at.</summary>
    public static Task Pictures(World world, Action<Engine.Ui.Sprite>? then, params string[] names) =>
        world.App.PrepareScenesAhead && world.TryService<AssetCatalog>() is { } catalog
            ? Task.WhenAll(names.Select(name => catalog.Prepare(name, then)))
            : Task.CompletedTask;

    /// <summary>Starts drawing, on the thread pool, a full-bleed background of the catalogue at the size the
    /// world's screen shows it (see <see cref="Engine.Ui.Sprite.PrepareFullBleed"/>); a finished task where the
    /// world does not prepare scenes ahead. Loads the picture on the calling thread.</summary>
    public static Task Backdrop(World world, string name) =>
        world.App.PrepareScenesAhead && world.TryService<AssetCatalog>()?.Load<Engine.Ui.Sprite>(name) is { } sprite
            ? Task.Run(() => sprite.PrepareFullBleed(world.Screen.Width, world.Screen.Height))
            : Task.CompletedTask;

    /// <summary>Waits over frames until the work is over, however it ended, and then until the graphics device
    /// has taken what it made. Where nothing was made ahead it returns at once, so the scene builds in the frame
    /// it was asked for.</summary>
    public static IEnumerator Await(World world, Task<GraphicsParts> work)
    {
        while (!work.IsCompleted) yield return null;
        if (work.Result.IsEmpty || world.TryService<IGraphicsUploads>() is not { } device) yield break;
        var uploads = device.Upload(work.Result);
        while (!uploads.IsCompleted) yield return null;
    }

    /// <summary>Builds a scene out of sight where the world prepares scenes ahead: it is put together in one frame
    /// while the scene before is still drawn, its components start in the next, its interface is drawn once where
    /// no one sees it in the one after, and only then is it shown, whole, with its interface's drawing made.
    /// Elsewhere it is built and shown in the frame it was asked for.</summary>
    public static IEnumerator BuildHidden(Scene scene, Action build) => BuildHidden(scene, () => InOne(build));

    /// <summary>As <see cref="BuildHidden(Scene, Action)"/> for a scene put together part by part: where the world
    /// prepares scenes ahead, a frame passes after each part, and none of the scene's components starts until the
    /// last part is in (<see cref="Scene.Assembling"/>). Elsewhere every part is built in the frame asked for.
    /// </summary>
    public static IEnumerator BuildHidden(Scene scene, Func<IEnumerable> parts)
    {
        if (!scene.World.App.PrepareScenesAhead)
        {
            foreach (var _ in parts())
            {
            }
            yield break;
        }
        // A scene its loader holds out of sight stays so after the build; the loader shows it.
        var heldByLoader = scene.Hidden;
        scene.Hidden = true;
        try
        {
            scene.Assembling = true;
            try
            {
                foreach (var _ in parts()) yield return null;
            }
            finally
            {
                scene.Assembling = false;
            }
            yield return null;
            yield return null;
            if (scene.World.TryService<Engine.Ui.IInterfaceWarmup>() is { } warmup)
            {
                // A window that draws none of the next few frames shows the scene without it.
                var drawn = warmup.Warm(scene);
                for (var frame = 0; frame < WarmupFrames && !drawn.IsCompleted; frame++) yield return null;
            }
        }
        finally
        {
            scene.Hidden = heldByLoader;
        }
    }

    static IEnumerable InOne(Action build)
    {
        build();
        yield break;
    }

    /// <summary>What was made, once the work is over however it ended.</summary>
    static async Task<GraphicsParts> Settled(Task work, GraphicsParts made)
    {
        await Task.WhenAny(work).ConfigureAwait(false);
        return made;
    }
}

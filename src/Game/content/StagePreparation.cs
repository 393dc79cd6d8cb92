using System.Collections;
using Penalty.Engine;

namespace Penalty.Game.Content;

/// <summary>
/// Paints and builds on the thread pool what a stage of footballers will need (both bodies, their clips, the
/// outfits' pictures and hair, a stadium), so that the scene that puts the stage together while the scene before it
/// is still drawn finds everything made. Only a world that prepares scenes ahead
/// (<see cref="AppSettings.PrepareScenesAhead"/>) starts the work; elsewhere the scene makes it as it builds.
/// </summary>
public static class StagePreparation
{
    /// <summary>Starts the work; a finished task where the world does not prepare scenes ahead.</summary>
    /// <param name="stadium">The stadium's index, for a stage that stands in one.</param>
    /// <param name="more">Anything else the scene paints, run beside the rest.</param>
    public static Task Start(World world, IReadOnlyList<Outfit> outfits,
        IReadOnlyList<Func<BodyKind, AnimatorController>> controllers, int? stadium = null, Action? more = null)
    {
        if (!world.App.PrepareScenesAhead) return Task.CompletedTask;
        var kinds = Enum.GetValues<BodyKind>();
        var work = new List<Action>
        {
            () =>
            {
                foreach (var kind in kinds)
                {
                    FootballerBuilder.MeshFor(kind, gloves: false);
                    FootballerBuilder.MeshFor(kind, gloves: true);
                }
            },
            () =>
            {
                foreach (var controller in controllers)
                    foreach (var kind in kinds) controller(kind);
            },
            () =>
            {
                foreach (var outfit in outfits) Wardrobe.Prepare(outfit);
            },
        };
        if (stadium is { } index) work.Add(() => StadiumBuilder.Prepare(StadiumTable.Default[index]));
        if (more != null) work.Add(more);
        return Task.WhenAll(work.Select(Task.Run));
    }

    /// <summary>Starts painting pictures of the world's asset catalogue on the thread pool (see
    /// <see cref="AssetCatalog.Prepare{T}"/>); a finished task where the world does not prepare scenes ahead.
    /// </summary>
    public static Task Pictures(World world, params string[] names) =>
        world.App.PrepareScenesAhead && world.TryService<AssetCatalog>() is { } catalog
            ? Task.WhenAll(names.Select(catalog.Prepare<Engine.Ui.Sprite>))
            : Task.CompletedTask;

    /// <summary>Waits over frames until the work is over, however it ended: what it did not make, the scene makes
    /// as it builds.</summary>
    public static IEnumerator Await(Task work)
    {
        while (!work.IsCompleted) yield return null;
    }
}

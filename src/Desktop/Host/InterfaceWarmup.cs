using Penalty.Engine;
using Penalty.Engine.Ui;

namespace Penalty.Desktop.Host;

/// <summary>
/// Draws the interface of scenes asked for once into a picture of the window's size that is never shown, after
/// the frame's own drawing, on the window's context: Skia compiles its programs, fills its glyph atlases and
/// uploads the pictures there, and the scene's first frame on screen finds them made.
/// </summary>
sealed class InterfaceWarmup(SkiaLayer skia, World world) : IInterfaceWarmup
{
    readonly List<(Scene Scene, TaskCompletionSource Done)> pending = [];

    public Task Warm(Scene scene)
    {
        var done = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        pending.Add((scene, done));
        return done.Task;
    }

    /// <summary>Draws what was asked for since the last drawn frame; called once the frame's own drawing is done.
    /// </summary>
    public void DrawPending(int width, int height)
    {
        if (pending.Count == 0) return;
        var now = pending.ToArray();
        pending.Clear();
        skia.ResetState();
        foreach (var (scene, done) in now)
        {
            if (scene.Roots.Count > 0 && world.Scenes.Contains(scene))
                skia.DrawOutOfSight(width, height, canvas => UiRenderer.DrawScene(canvas, world, scene, width, height));
            done.SetResult();
        }
    }
}

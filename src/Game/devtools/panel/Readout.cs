using Penalty.Engine;
using Penalty.Engine.Ui;

namespace Penalty.Game.Devtools;

/// <summary>Rewrites a developer scene's read-out every frame from what the scene reports.</summary>
public sealed class Readout(Text target, Func<string> report) : Component
{
    public const int LogLines = 22;

    protected override void LateUpdate() => target.Content = report();

    /// <summary>A read-out of the newest lines of the world's log, so what a scene logs is seen on screen.</summary>
    public static Readout OfLog(World world, Text target, int lines = LogLines) => new(target, () => string.Join(
        "\n", world.Log.Lines.SelectMany(l => l.Split('\n')).Where(l => l.Length > 0).TakeLast(lines)));
}

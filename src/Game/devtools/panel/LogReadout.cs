using Penalty.Engine;
using Penalty.Engine.Ui;

namespace Penalty.Game.Devtools;

/// <summary>Shows the newest lines of the world's log in a read-out, so what a scene logs is seen on screen.</summary>
public sealed class LogReadout : Component
{
    public required Text Target { get; init; }
    public int Lines { get; init; } = 12;

    protected override void LateUpdate()
    {
        var lines = World.Log.Lines.SelectMany(l => l.Split('\n')).Where(l => l.Length > 0).TakeLast(Lines);
        Target.Content = string.Join("\n", lines);
    }
}

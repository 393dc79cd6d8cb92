using Penalty.Engine;
using Penalty.Game.Core;

namespace Penalty.Game.Devtools;

/// <summary>Whether the game was started for a developer scene: test keys act only then.</summary>
public static class DeveloperRun
{
    public static bool Active(World world) => world.TryService<BootSettings>()?.DeveloperScene != null;
}

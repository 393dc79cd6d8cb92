using Penalty.Engine;

namespace Penalty.Game.Core;

/// <summary>
/// The one switch for the test keys that player screens carry (Space skips a search, ends a match and the like):
/// they act only in a run started on a developer scene, never in a player's game.
/// </summary>
public static class DeveloperMode
{
    /// <summary>True when this world was started with <c>--scene NAME</c>.</summary>
    public static bool IsOn(World world) => world.TryService<BootSettings>()?.DeveloperScene != null;

    /// <summary>A test key's press, seen only in a developer run.</summary>
    public static bool TestKeyDown(World world, Key key) => IsOn(world) && world.Input.GetKeyDown(key);
}

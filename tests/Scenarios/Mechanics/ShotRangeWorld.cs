using Penalty.Engine;
using Penalty.Game.Devtools;
using Penalty.Rules.Mechanics;
using Penalty.Services;
using Penalty.Tests.Scenarios.Support;

namespace Penalty.Tests.Scenarios.Mechanics;

/// <summary>A world holding only the shot range in the first stadium, with a striker who kicks each swipe.
/// </summary>
static class ShotRangeWorld
{
    public static World Create(LaunchOptions _)
    {
        var world = new World(seed: 1) { FailOnError = true };
        world.MakeCurrent();
        var scene = world.CreateScene("shots");
        world.SetActiveScene(scene);
        ShotRangeScene.BuildOnStage(scene, ShotTuning.Default, PlayersWorld.Striker, PlayersWorld.Keeper);
        return world;
    }
}

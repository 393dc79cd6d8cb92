using Penalty.Engine;
using Penalty.Game.Devtools;
using Penalty.Rules.Mechanics;
using Penalty.Services;

namespace Penalty.Tests.Scenarios.Mechanics;

/// <summary>A world holding only the shot range.</summary>
static class ShotRangeWorld
{
    public static World Create(LaunchOptions _)
    {
        var world = new World { FailOnError = true };
        world.MakeCurrent();
        ShotRangeScene.Build(world.CreateScene("shots"), ShotTuning.Default);
        return world;
    }
}

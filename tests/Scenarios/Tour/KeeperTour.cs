using System.Numerics;
using Penalty.Engine;
using Penalty.Game.Devtools;
using Penalty.Game.Devtools.Keeper;
using Penalty.Game.Mechanics;
using Penalty.Rules.Mechanics;
using Penalty.Services;
using Penalty.Testing;
using Penalty.Tests.Scenarios.Support;

namespace Penalty.Tests.Scenarios.Tour;

/// <summary>The keeper scene in the real window: an eight-frame strip of the test keeper's save in every dive cell,
/// alternating the side, then a catch, a push away, and dives too early, too late and the wrong way.</summary>
public class KeeperTour
{
    /// <summary>The share of the picture's height the strips keep: the goal and a little around it.</summary>
    const float Band = 0.4f;

    const float DiveSeconds = 1.4f;

    [Fact]
    [Trait("Category", "Tour")]
    public void HighDives() => Scenario.InWindow(game =>
    {
        game.Draws = Tours.PicturesOnly;
        game.Step(30);
        game.Screenshot("keeper-01-scene");
        Saves(game, Anims.A, Anims.F);
    }, createWorld: Create);

    [Fact]
    [Trait("Category", "Tour")]
    public void MiddleDives() => Scenario.InWindow(game => Saves(game, Anims.G, Anims.L), createWorld: Create);

    [Fact]
    [Trait("Category", "Tour")]
    public void LowDives() => Scenario.InWindow(game => Saves(game, Anims.M, Anims.Q), createWorld: Create);

    /// <summary>A save in each cell from one to another, alternating the side.</summary>
    static void Saves(GameDriver game, Anims first, Anims last)
    {
        game.Draws = Tours.PicturesOnly;
        var panel = game.World.Find<MockerKeeperRD>()!;
        for (var cell = first; cell <= last; cell++)
        {
            var template = KeeperDiveTable.Default[cell]!;
            panel.Mirror((int)cell % 2 == 1);
            panel.PointAt(template.DefaultRegion);
            Dive(game, panel, SaveType.SAVE, speed: 3, $"keeper-02-save-{cell}-{template.Name}");
        }
    }

    [Fact]
    [Trait("Category", "Tour")]
    public void CatchesAndMisses() => Scenario.InWindow(game =>
    {
        game.Draws = Tours.PicturesOnly;
        var panel = game.World.Find<MockerKeeperRD>()!;
        panel.PointAt(new Vector2(0.5f, 4.5f));
        Dive(game, panel, SaveType.SAVE, speed: 1, "keeper-03-catch");
        Dive(game, panel, SaveType.SAVE, speed: 3, "keeper-04-push-away");
        panel.PointAt(new Vector2(7, 5));
        Dive(game, panel, SaveType.TOO_EARLY, speed: 2, "keeper-05-too-early");
        Dive(game, panel, SaveType.TOO_LATE, speed: 3, "keeper-06-too-late");
        panel.SetAngle(180);
        Dive(game, panel, SaveType.NOT_SAVE, speed: 3, "keeper-07-wrong-way");
    }, createWorld: Create);

    static void Dive(GameDriver game, MockerKeeperRD panel, SaveType save, int speed, string name)
    {
        panel.SetSaveType((int)save + 3);
        panel.UpdateSpeed(speed);
        panel.ResetAniamtionTest();
        game.Step(6);
        panel.PlayAnimationTest();
        var lead = MathF.Max(0, panel._reachTime - 0.7f);
        game.Step((int)(lead * 60));
        TourStrip.Save(game, name, DiveSeconds, Band);
    }

    static World Create(LaunchOptions _)
    {
        var world = new World(seed: 1);
        DeveloperScenes.Open(world, "keeper");
        return world;
    }
}

/*
 * Sets up a stadium scene with goal boards, stoppers, bulls-eyes and wind, and keeps the parts in
 * static properties that stay null until Create has run. The wind manager and its panel are tied
 * both ways: the panel holds the manager, and the manager calls the panel's ShowWind. Create gives
 * the camera no position or direction, so StrikerView or PlayersWorld.Aim must be called before a
 * picture is taken.
 */
using System.Numerics;
using Penalty.Engine;
using Penalty.Engine.Ui;
using Penalty.Game.Content;
using Penalty.Game.Core;
using Penalty.Game.Practice;
using Penalty.Game.Ui;
using Penalty.Services;

namespace Penalty.Tests.Scenarios.Support;

/// <summary>The first stadium with the practice goal's boards, the level props and a wind panel on a HUD
/// canvas, for the tour to set up and picture.</summary>
static class PropsWorld
{
    public static MatchStage Stage { get; private set; } = null!;
    public static PracticeModeGoalPost Goal { get; private set; } = null!;
    public static StarStopperManager Stoppers { get; private set; } = null!;
    public static StarBullsEyeManager BullsEyes { get; private set; } = null!;
    public static StarWindManager Wind { get; private set; } = null!;
    public static FSWindPanel WindPanel { get; private set; } = null!;
    public static Node Hud { get; private set; } = null!;
    public static Node Multiplier { get; private set; } = null!;

    public static World Create(LaunchOptions _)
    {
        var world = new World(seed: 3);
        GameAssets.Install(world);
        var scene = world.CreateScene("props");
        world.SetActiveScene(scene);
        Stage = MatchStage.Build(scene, 0, PlayersWorld.Striker, PlayersWorld.Keeper);
        // Switches off the parent of the striker's body, which takes the whole figure out of the
        // view from behind the ball; the keeper is left as built.
        Stage.Striker.Body.Parent!.SetActive(false);
        PracticeGoalBoards.Attach(Stage.Goal);
        Goal = Stage.Goal.Add(new PracticeModeGoalPost());
        Multiplier = scene.Add(MultiplierTextLook.Build());
        Stoppers = scene.Add(new Node("Stoppers")).Add(new StarStopperManager());
        BullsEyes = scene.Add(new Node("Bulls-eyes")).Add(new StarBullsEyeManager());
        Wind = scene.Add(new Node("Wind")).Add(new StarWindManager());
        var panelNode = WindPanelLayout.Build(out var panel);
        // Anchored to the top right corner. Half the panel's size is taken off together with
        // margins of 40 and 420, so a panel placed by its centre keeps those gaps whatever its
        // width and height.
        panelNode.Place(new Vector2(1, 1), new Vector2(WindPanelLayout.Width, WindPanelLayout.Height),
            new Vector2(-WindPanelLayout.Width / 2 - 40, -WindPanelLayout.Height / 2 - 420));
        WindPanel = panelNode.Add(new FSWindPanel { panel = panel, wind = Wind });
        // Must follow the panel's creation, because the delegate is bound to that one instance.
        Wind.ShowWind = WindPanel.ShowWind;
        panel.Node.SetActive(false);
        Hud = scene.Add(Penalty.Game.Ui.Ui.Screen("Props HUD", 1, panelNode));
        // PlayersWorld.Aim looks a camera up by type, so a second camera in this world could be
        // the one it moves instead.
        scene.Add(new Node(PlayersWorld.CameraNode)).Add(new Camera
        {
            FieldOfView = 50,
            Near = 0.05f,
            Far = 600,
            Priority = 10
        });
        return world;
    }

    /// <summary>The striker's view from behind the ball.</summary>
    public static void StrikerView(World world, float fieldOfView = 46) =>
        PlayersWorld.Aim(world, new Vector3(0, 1.75f, 32.6f), new Vector3(0, 1.15f, 52.45f), fieldOfView);
}

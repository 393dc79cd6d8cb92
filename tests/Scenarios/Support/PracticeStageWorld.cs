/*
 * Builds one world holding the pitch, a fixed camera and the practice screens, and publishes the
 * pieces through static properties for a scenario in the same process to show, hide and drive.
 * Create has to run first, since the properties it fills are null until then, and a second call
 * points them at the newer world. ShotReset is the exception: it is made with the type and carries
 * over from one world to the next.
 */
using System.Numerics;
using Penalty.Engine;
using Penalty.Engine.Ui;
using Penalty.Game.Content;
using Penalty.Game.Core;
using Penalty.Game.Practice;
using Penalty.Game.Tutorial;
using Penalty.Game.Ui;
using Penalty.Rules.Core;
using Penalty.Services;

namespace Penalty.Tests.Scenarios.Support;

using Ui = Penalty.Game.Ui.Ui;

/// <summary>The practice screens over the pitch seen from the striker's place: the heads-up display's race strip,
/// tutorial overlay and caption, the ball offer and the race panel, then the level-end page, the three level
/// popups on a canvas in front and the offline panel, with the popup layer for toasts.</summary>
static class PracticeStageWorld
{
    public static MatchStage Stage { get; private set; } = null!;
    public static Node Hud { get; private set; } = null!;
    public static Node Overlay { get; private set; } = null!;
    public static Node Caption { get; private set; } = null!;
    public static Node RaceStrip { get; private set; } = null!;
    public static Node Balls { get; private set; } = null!;
    public static Node RacePanel { get; private set; } = null!;
    public static Node EndPage { get; private set; } = null!;
    public static LevelPopups Popups { get; private set; } = null!;
    public static CelebratoryAnim Confetti { get; private set; } = null!;
    public static Node Offline { get; private set; } = null!;
    public static ActionManager ShotReset { get; } = new();

    public static World Create(LaunchOptions _)
    {
        var world = new World(seed: 5);
        var folder = Path.Combine(Path.GetTempPath(), "penalty-tour-practice-" + Environment.ProcessId);
        Directory.CreateDirectory(folder);
        // The folder name carries the process id, so two runs at the same time do not write over
        // each other's settings; a folder left from before is reused as it is.
        world.SetService(new Settings(folder, world.Log));
        GameAssets.Install(world);
        var scene = world.CreateScene("practice");
        world.SetActiveScene(scene);
        Stage = MatchStage.Build(scene, 0, PlayersWorld.Striker, PlayersWorld.Keeper);
        // The eye stands 5.2 behind the ball along Z and 1.75 up. The camera's direction is target
        // minus eye, so aiming at height 1.3 on the goal plane tilts the view slightly down.
        var eye = new Vector3(0, 1.75f, Constants.BALL_POSITION.Z - 5.2f);
        var camera = scene.Add(new Node("Camera"));
        camera.Add(new Camera { FieldOfView = 46, Near = 0.05f, Far = 600, Priority = 10 });
        camera.LocalPosition = eye;
        camera.Rotation = Rotations.LookRotation(new Vector3(0, 1.3f, Constants.goalZPlane) - eye);

        Confetti = Game.Practice.Confetti.Celebration(scene, () => Constants.BALL_POSITION.Z);

        Overlay = TutorialOverlay.Build();
        Caption = TutorialCaption.Build();
        RaceStrip = RacerPanels.TopPanel();
        Balls = BallSelectionPanel.Build(ShotReset);
        RacePanel = RacerPanels.RacePanel(() => 3);
        // Hidden but still added to the Hud below, so a scenario needs no more than
        // SetActive(true) to show it.
        RacePanel.SetActive(false);
        Hud = scene.Add(Ui.Screen("Hud", 0, RaceStrip, Overlay, Caption, Balls, RacePanel));
        EndPage = scene.Add(LevelEndPage.Build());
        Popups = LevelPopups.Build();
        // The popups hang on their own canvas rather than under Hud, so hiding Hud leaves them
        // alone.
        scene.Add(Popups.Canvas);
        Offline = scene.Add(OfflinePanel.Build(out var retry, out var home));
        scene.Add(PopupLayer.Build());
        return world;
    }
}

/*
 * Shows the winner board twice on a plain screen without a window, first for a race the player won
 * and then for one he failed. Create makes the world and the screen, Racer fills in one
 * contestant, and the test runs the board's manager through Initiate, Reset and Initiate again.
 */
using Penalty.Engine;
using Penalty.Game.Core;
using Penalty.Game.Practice;
using Penalty.Game.SignIn;
using Penalty.Game.Ui;
using Penalty.Services;
using Penalty.Testing;

namespace Penalty.Tests.Scenarios.Tour;

/// <summary>The winner board of a race: the player first with gold, the opponent second with silver, rows fading
/// in; then a race the player failed.</summary>
public class PracticeBoardsTour
{
    static World Create(LaunchOptions _)
    {
        var world = new World(seed: 5);
        GameAssets.Install(world);
        var scene = world.CreateScene("boards");
        world.SetActiveScene(scene);
        scene.Add(Ui.Screen("Board", Ui.Background()));
        return world;
    }

    /// <summary>
    /// The time is text ready for display, such as "0:41", and face is the number of a profile
    /// picture.
    /// </summary>
    static PlayerOpponentInfo Racer(string name, bool player, int rank, bool failed, string time, int medals,
        int face) => new()
        {
            Name = name,
            IsPlayer = player,
            Rank = rank,
            isLevelFailed = failed,
            GameTimerInSecs = time,
            MedalsCount = medals,
            ImageSprite = Art.Sprite(FSProfileImages.Profile(face)),
        };

    [Fact]
    [Trait("Category", "Tour")]
    public void WinnerBoard() => Scenario.Headless(game =>
    {
        var scene = game.World.ActiveScene!;
        var racers = (Racer("Player_7f2a", true, 1, false, "0:41", 4, 3), Racer("Maren", false, 2, false, "0:57", 2, 12));
        // The callback captures the variable racers, not its present value, so the pair assigned
        // later reaches the same board without building it again.
        var board = scene.Add(WinnerBoardLayout.Build(
            () => new WinnerBoardDataProvider(racers.Item1, racers.Item2, RacerPictures.RankBadge), out var manager));
        scene.Find("Board")!.AddChild(board);
        manager.Initiate();
        game.Step(40);
        game.Screenshot("practice-boards-01-winner-board-first-row");
        game.Step(60);
        game.Screenshot("practice-boards-02-winner-board");
        manager.Reset();
        // The failed player has rank 0, no time and minus two medals, while the opponent moves up
        // to rank 1. The pair is replaced before Initiate, so the second showing starts with it.
        racers = (Racer("Player_7f2a", true, 0, true, "", -2, 3), Racer("Maren", false, 1, false, "0:38", 4, 12));
        manager.Initiate();
        game.Step(120);
        game.Screenshot("practice-boards-03-winner-board-failed");
    }, createWorld: Create);
}

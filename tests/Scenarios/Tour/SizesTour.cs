using Penalty.Game.Ads;
using Penalty.Game.Core;
using Penalty.Game.Mechanics;
using Penalty.Game.SignIn;
using Penalty.Game.Ui;
using Penalty.Rules.Match;
using Penalty.Services;
using Penalty.Testing;
using Penalty.Tests.Scenarios.Practice;
using GameManager = Penalty.Game.Match.GameManager;

namespace Penalty.Tests.Scenarios.Tour;

/// <summary>The home, a popup and a practice level at a small phone's size, a landscape window and the usual
/// one: every screen lays out on its canvas at whatever size and shape the window takes.</summary>
public class SizesTour
{
    [Theory]
    [Trait("Category", "Tour")]
    [InlineData("360", "640")]
    [InlineData("900", "600")]
    [InlineData("540", "960")]
    public void TheHomeAPopupAndALevelAtASize(string width, string height)
    {
        var (w, h) = (int.Parse(width), int.Parse(height));
        var folder = Path.Combine(Path.GetTempPath(), "penalty-scenarios", Guid.NewGuid().ToString("N"));
        Scenario.InWindow(game =>
        {
            Tours.PicturesInRealTime(game);
            // With consent given, so that the home carries its banner as a player's does.
            game.UntilInRealTime(() => GameSceneManager.Instance?.ActiveScene == GameSceneManager.Scenes.GAME_START
                || LoadingDependencyManager.Instance?.canvasManager?.NamePanel is { ActiveInHierarchy: true }, 120);
            if (GameSceneManager.Instance!.ActiveScene != GameSceneManager.Scenes.GAME_START)
                GameSceneManager.Instance.LoadGameStart();
            var stage = AdServices.Of(game.World).Stage;
            game.Until(() => stage.ConsentForm != null, 30);
            game.Tap("ACCEPT");
            game.Until(() => stage.Banner != null, 20);
            game.Step(60);
            game.Screenshot($"95-size-{w}x{h}-home");
            var practice = HomeFit.Faults(game.World);
            Assert.True(practice.Count == 0, $"At {w}x{h} the practice home: " + string.Join("; ", practice));
            TopPanel.instance!.SpawnProfile();
            game.Step(40);
            game.Screenshot($"96-size-{w}x{h}-popup");
            DependencyManager.instance!.ClosePopup();
            game.Step(30);
            // The duel's home, with its bag row under the play buttons, and back to practice from it.
            TabSwitch.Instance!.aTabs.SetToggle(0);
            game.UntilInRealTime(() => game.Shows("ONLINE DUEL"), 60);
            game.Step(60);
            game.Screenshot($"95-size-{w}x{h}-home-tab");
            var faults = HomeFit.Faults(game.World);
            Assert.True(faults.Count == 0, $"At {w}x{h} the home tab: " + string.Join("; ", faults));
            game.Tap("PRACTICE");
            game.Step(30);
            PracticeDriving.ToLevel(game);
            game.Step(30);
            game.Screenshot($"97-size-{w}x{h}-level");
        }, new LaunchOptions { DataFolder = folder, Width = w, Height = h }, arguments: [width, height]);
        GameDriver.DeleteFolder(folder);
    }

    /// <summary>The online match at the same sizes: the striker's turn with its wind, tip and special moves, and
    /// the keeper's turn with the side-step bar, under the match's header.</summary>
    [Theory]
    [Trait("Category", "Tour")]
    [InlineData("360", "640")]
    [InlineData("900", "600")]
    [InlineData("540", "960")]
    public void TheMatchAtASize(string width, string height)
    {
        var (w, h) = (int.Parse(width), int.Parse(height));
        var folder = Path.Combine(Path.GetTempPath(), "penalty-scenarios", Guid.NewGuid().ToString("N"));
        Scenario.InWindow(game =>
        {
            game.Draws = Tours.PicturesOnly;
            var manager = GameManager.Instance!;
            game.Step(40);
            MatchTour.Turn(manager, 1, MatchTour.Me, turn =>
            {
                turn.wind = 12;
                turn.availableMoves =
                [
                    new GameplayConsumableObject(7, 1, 0, 0, 10), new GameplayConsumableObject(9, 0, 0, 1, 20),
                    new GameplayConsumableObject(10, 2, 0, 3, 30),
                ];
            });
            game.Step(150);
            game.Screenshot($"98-size-{w}x{h}-match-striker");
            DataManager.GamePlayData.ShowMyKeeperMovement = true;
            try
            {
                manager.World.Find<KeeperMoverBar>(includeInactive: true)!.Node.SetActive(true);
                MatchTour.Turn(manager, 2, MatchTour.Them, turn => turn.wind = -8);
                game.Step(150);
                game.Screenshot($"98-size-{w}x{h}-match-keeper");
            }
            finally
            {
                DataManager.GamePlayData.ShowMyKeeperMovement = false;
            }
        }, new LaunchOptions { DataFolder = folder, Width = w, Height = h }, createWorld: MatchTour.Create,
            arguments: [width, height]);
        GameDriver.DeleteFolder(folder);
    }
}

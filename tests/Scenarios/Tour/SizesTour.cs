using Penalty.Game.Ads;
using Penalty.Game.Core;
using Penalty.Game.SignIn;
using Penalty.Game.Ui;
using Penalty.Services;
using Penalty.Testing;
using Penalty.Tests.Scenarios.Practice;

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
            game.Tap("PRACTICE");
            game.Step(30);
            PracticeDriving.ToLevel(game);
            game.Step(30);
            game.Screenshot($"97-size-{w}x{h}-level");
        }, new LaunchOptions { DataFolder = folder, Width = w, Height = h }, arguments: [width, height]);
        if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
    }
}

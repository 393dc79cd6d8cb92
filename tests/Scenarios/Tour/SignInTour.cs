/*
 * Drives the game's sign-in in a real window and takes a numbered picture at each stage: the
 * loading bar, the no-internet panel, the update panel, name entry and consent. The scenarios
 * share one shape: they set the drawing and clock mode first, wait for a state in the world, step
 * some more frames, then take the picture. Three start offline in a folder of their own; the last
 * starts online and follows the typed name to the home scene.
 */
using Penalty.Desktop;
using Penalty.Engine;
using Penalty.Game.Core;
using Penalty.Game.SignIn;
using Penalty.Game.SignIn.Loading;
using Penalty.Services;
using Penalty.Testing;

namespace Penalty.Tests.Scenarios.Tour;

/// <summary>The first start: the loading bar, the no-internet panel, and name entry with consent.</summary>
public class SignInTour
{
    /// <summary>
    /// Each call names a new folder from a fresh Guid, so no scenario finds an account or settings
    /// that another one saved.
    /// </summary>
    static LaunchOptions Offline() => new()
    {
        DataFolder = Path.Combine(Path.GetTempPath(), "penalty-scenarios", Guid.NewGuid().ToString("N")),
        Offline = true,
    };

    /// <summary>
    /// A null node counts as not shown, so a wait can poll this before the panel exists.
    /// </summary>
    static bool Shows(Node? node) => node is { ActiveInHierarchy: true };

    [Fact]
    [Trait("Category", "Tour")]
    public void ANewInstallationOffline() => Scenario.InWindow(game =>
    {
        Tours.PicturesInRealTime(game);
        game.Until(() => game.World.Find<LoadingScreenBar>() is { FillAmount: > 0.3f }, 5);
        game.Screenshot("10-loading-bar");
        game.Until(() => Shows(game.World.Find<CanvasManager>()?.NoInternetPanel), 10);
        game.Step(30);
        game.Screenshot("11-no-internet");
    }, Offline());

    /// <summary>The panel a version refused by the server leads to.</summary>
    [Fact]
    [Trait("Category", "Tour")]
    public void ARefusedVersion() => Scenario.InWindow(game =>
    {
        Tours.PicturesInRealTime(game);
        game.Until(() => game.World.Find<CanvasManager>() != null, 10);
        // Offline there is no server to refuse the version, so the result is handed straight to
        // the manager, which must exist by now.
        game.World.Find<CanvasManager>()!.LoginUI(Penalty.Game.Net.LOGIN_RESULT.VERSION_MISMATCH);
        game.Step(30);
        game.Screenshot("15-update-required");
    }, Offline());

    /// <summary>A guest whose account is not on this device yet starts at name entry even offline.</summary>
    [Fact]
    [Trait("Category", "Tour")]
    public void NameEntryAndConsent() => Scenario.InWindow(game =>
    {
        Tours.PicturesInRealTime(game);
        game.Until(() => Shows(game.World.Find<EditProfileScript>(includeInactive: true)?.panel), 10);
        game.Step(40);
        game.Screenshot("12-name-entry");
        var names = game.World.Find<EditProfileScript>()!;
        names.inputField!.Value = "Striker9";
        names.checkToggle!.IsOn = false;
        game.Step(30);
        game.Screenshot("13-privacy");
    }, Offline(), options =>
    {
        // The guest id has to be saved before the world is created, so that the game finds it when
        // it starts.
        var stored = new Settings(options.DataFolder);
        stored.SetString(PlayerPrefsConstant.GuestUserID, "7f3a90c2e1");
        stored.Save();
        return GameWorld.Create(options);
    });

    [Fact]
    [Trait("Category", "Tour")]
    public void AFirstStartOnlineSignsInNamesThePlayerAndGoesHome() => Scenario.InWindow(game =>
    {
        Tours.PicturesInRealTime(game);
        game.Until(() => Shows(game.World.Find<EditProfileScript>(includeInactive: true)?.panel), 20);
        game.Step(20);
        var names = game.World.Find<EditProfileScript>()!;
        names.inputField!.Value = "Striker9";
        game.Step(10);
        game.Screenshot("14-name-typed");
        names.saveButton!.Press();
        // Until the manager exists the left side is null, which equals no scene, so the wait goes
        // on.
        game.Until(() => GameSceneManager.Instance?.ActiveScene == GameSceneManager.Scenes.GAME_START, 20);
        Assert.Equal("Striker9", DataManager.UIData.playerDetails.userName);
    });
}

using System.Numerics;
using Penalty.Desktop;
using Penalty.Engine.Ui;
using Penalty.Game.Core;
using Penalty.Game.SignIn;
using Penalty.Game.Ui;
using Penalty.Rules.Core;
using Penalty.Services;
using Penalty.Testing;

namespace Penalty.Tests.Scenarios.Tour;

/// <summary>The profile and settings popup reached from the home header, and the screens it leads to.</summary>
public class ProfileTour
{
    static readonly Vector2 ProfilePlate = new(260, 1920 - 115);

    /// <summary>A server port of the tour's own, so another scenario's game on the usual port never answers it.
    /// </summary>
    const int TourServerPort = 19742;

    static Penalty.Engine.World OwnServer(LaunchOptions options) => GameWorld.Create(options, TourServerPort);

    static void ToHome(GameDriver game)
    {
        game.Until(() => GameSceneManager.Instance?.ActiveScene == GameSceneManager.Scenes.LOADING, 10);
        GameSceneManager.Instance!.LoadGameStart();
        game.Until(() => TabSwitch.Instance != null && !GameSceneManager.Instance.IsChanging, 15);
        ConsentAnswer.DeclineIfAsked(game);
        var player = DataManager.UIData.playerDetails;
        player.userId = "Qm3xT0aZ8vLrK2pW9yBn4cEeH1dF";
        player.deviceId = "f3a9c1d7e5b2";
        player.userName = "Striker_7";
        player.level = 12;
        player.xpFill = 64;
        player.currentCoins = 12_450;
        player.totalCoins = 48_200;
        player.totalMatchPlayed = 100;
        player.totalWinings = 53;
        player.winStreak = 4;
        player.userPlayingAttributes = new UserPlayingAttributes
        {
            power = new UserPlayingAttributesContent { playerLevel = 4 },
            accuracy = new UserPlayingAttributesContent { playerLevel = 3 },
            curve = new UserPlayingAttributesContent { playerLevel = 2 },
            goalKeeping = new UserPlayingAttributesContent { playerLevel = 5 },
        };
        player.ballDetails = new BallDetails
        {
            selectedBall = new BallDetailsContent { stats = new BallStats(2, 3, 1) },
        };
        DataManager.UIData.totalMedalsEarned = 37;
        DataManager.UIData.playerProfile = Art.Sprite(FSProfileImages.Profile(7));
        var header = TopPanel.instance!.Node;
        header.SetActive(false);
        header.SetActive(true);
        game.Step(60);
    }

    [Fact]
    [Trait("Category", "Tour")]
    public void TheProfileAndSettingsFromTheHeader() => Scenario.InWindow(game =>
    {
        ToHome(game);
        game.Screenshot("30-home-header-picture");
        game.Tap(ProfilePlate);
        game.Until(() => game.Shows("CAREER"), 5);
        game.Step(40);
        game.Screenshot("31-profile");

        game.Tap("SETTINGS");
        game.Until(() => game.Shows("SOUND EFFECTS"), 5);
        game.Step(40);
        game.Screenshot("32-settings");

        game.Tap("ACCOUNT & INFO");
        game.Until(() => game.Shows("Terms of Service"), 5);
        game.Step(40);
        game.Screenshot("33-info");

        game.Tap("VIEW");
        game.Until(() => game.Shows("PRIVACY POLICY"), 5);
        game.Step(40);
        game.Screenshot("34-privacy-page");
        game.Tap("OK");
        game.Step(40);

        game.Tap("DELETE");
        game.Until(() => game.Shows("Delete Account?"), 5);
        game.Step(40);
        game.Screenshot("35-delete-first");
        game.Tap("DELETE");
        game.Until(() => game.Shows("Are You Sure?"), 5);
        game.Step(40);
        game.Screenshot("36-delete-second");
    }, createWorld: OwnServer);

    [Fact]
    [Trait("Category", "Tour")]
    public void TheProfileEditorAndTheSocialLogin() => Scenario.InWindow(game =>
    {
        ToHome(game);
        game.Tap(ProfilePlate);
        game.Until(() => game.World.Find<ProfileInfo>() != null, 5);
        game.Step(40);
        game.World.Find<ProfileInfo>()!.EditUserDetailsButtonFunction();
        game.Until(() => game.Shows("EDIT PROFILE"), 5);
        game.Step(40);
        game.Screenshot("37-edit-profile");
        game.World.Find<ChangeUserNameImage>()!.CloseButtonFunction();
        game.Step(30);

        game.Tap("SETTINGS");
        game.Until(() => game.Shows("SOCIAL LOGIN"), 5);
        game.Step(20);
        game.Tap("LOG IN");
        game.Until(() => game.Shows("NEW ACCOUNT"), 5);
        game.Step(40);
        game.Screenshot("38-social-login");
        var dialog = game.World.Find<SocialLoginDialog>()!;
        dialog.nameField.Value = "keeper.one";
        dialog.passwordField.Value = "hunter22";
        dialog.Submit(create: false);
        game.Until(() => game.Shows("do not match") || game.Shows("cannot be reached"), 10);
        game.Step(20);
        game.Screenshot("39-social-login-refused");
    }, createWorld: OwnServer);
}

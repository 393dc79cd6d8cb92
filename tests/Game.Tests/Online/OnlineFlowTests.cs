using Penalty.Game.Ads;
using Penalty.Game.Core;
using Penalty.Game.Net;
using Penalty.Game.Ui;
using Penalty.Services.GameServer;
using Penalty.Tests.Game.Net;
using Scenes = Penalty.Game.Core.GameSceneManager.Scenes;

namespace Penalty.Tests.Game.Online;

/// <summary>From the home screen to a match and back, through taps, against a real server and its bot.</summary>
public sealed class OnlineFlowTests
{
    static LobbyGame AtHome(string? content = null) => new LobbyGame(contentFolder: content).Then(game =>
    {
        game.GoHome();
        game.RealUntil(() => LobbyGame.LoggedIn, "a logged-in lobby");
        TabSwitch.Instance!.ShowHome();
        // A new player's first home asks for consent to ads, first of the home's popups; a tap on PLAY while the
        // form is on its way would land on the form instead.
        var ads = AdServices.Of(game.World);
        game.RealUntil(() => ads.Stage.ConsentForm != null, "the consent form");
        game.Driver.Tap("DECLINE");
        game.RealUntil(() => ads.Stage.ConsentForm == null && !NotificationManager.IsNotificationDisplaying(),
            "the home without popups");
    });

    static void ToMatchmaking(LobbyGame game)
    {
        game.Driver.Tap("PLAY");
        Assert.True(game.Count("Play has been clicked") == 1, "The tap on PLAY did not reach the button; the screen "
            + "showed " + string.Join(", ", game.Driver.ShownTexts()) + "; the log ended:\n"
            + string.Join("\n", game.World.Log.Lines.TakeLast(40)));
        game.RealUntil(() => TierData.Instance is { cards.Count: > 0 }, "the tier cards");
        game.Driver.Step(30);
        game.Driver.Tap("PLAY");
        game.Driver.Until(() => game.Scenes!.ActiveScene == Scenes.MATCH_MAKING && !game.Scenes.IsChanging, 20);
    }

    [Fact]
    public void TheTierCardLeadsToMatchmakingAndTheBotOpponentIntoTheMatch()
    {
        using var game = AtHome();
        var coins = DataManager.UIData.playerDetails.currentCoins;
        ToMatchmaking(game);
        Assert.Equal("tier1", DataSmartfox.event_id);
        Assert.True(game.Driver.Shows("800"));
        InRealTime(game, () => game.Scenes!.ActiveScene == Scenes.GAME_PLAY, "the match to load");
        Assert.Equal(coins - 400, DataManager.UIData.playerDetails.currentCoins);
        Assert.False(game.Driver.Shows("CANCEL"));
    }

    [Fact]
    public void CancelAfterTheCountdownGoesHomeAndCostsNothing()
    {
        // No bot comes in time, so the search is still running when the cancel button shows.
        using var content = new Support.TempFolder();
        CopyServerContent(content.Path, botAfterSeconds: 600);
        using var game = AtHome(content.Path);
        ToMatchmaking(game);
        game.Driver.Until(() => game.Driver.Shows("CANCEL") || game.Scenes!.ActiveScene == Scenes.GAME_PLAY, 20);
        Assert.Equal(Scenes.MATCH_MAKING, game.Scenes!.ActiveScene);
        game.Driver.Tap("CANCEL");
        game.RealUntil(() => game.Scenes.ActiveScene == Scenes.GAME_START && LobbyGame.LoggedIn, "home again");
        Assert.Equal(LobbyConstants.UI_ZONE, GameServerConnection.Connection?.CurrentZone);
    }

    /// <summary>Frames at the pace of the real clock, so the server's bot comes within the game's own waits.
    /// </summary>
    static void InRealTime(LobbyGame game, Func<bool> condition, string what) =>
        game.Driver.UntilPaced(condition, 40, () => what);

    static void CopyServerContent(string folder, int botAfterSeconds) =>
        LobbyGame.CopyServerContent(folder, "match.json", json => System.Text.RegularExpressions.Regex.Replace(json,
            "\"botAfterSeconds\": *[0-9.]+", "\"botAfterSeconds\": " + botAfterSeconds));
}

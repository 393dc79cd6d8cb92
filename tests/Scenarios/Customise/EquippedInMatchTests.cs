using Penalty.Engine;
using Penalty.Engine.Ui;
using Penalty.Game.Content;
using Penalty.Game.Core;
using Penalty.Game.Customisation;
using Penalty.Game.Mechanics;
using Penalty.Game.Net;
using Penalty.Game.Ui;
using Penalty.Rules.Core;
using Penalty.Services.GameServer;
using Penalty.Testing;
using Scenes = Penalty.Game.Core.GameSceneManager.Scenes;

namespace Penalty.Tests.Scenarios.Customise;

/// <summary>What the player chooses on the customise screens is what plays: a shirt put on in My Styles and a ball
/// equipped in My Attributes are worn and kicked in an online match against the server's bot.</summary>
public class EquippedInMatchTests
{
    /// <summary>Real seconds for the server's answers, its bot and the home's parts made on the thread pool.</summary>
    const double BesideTheGame = 120;

    /// <summary>Frames at the pace of the real clock, so the server's bot and its turns come within the game's
    /// waits.</summary>
    static void Paced(GameDriver game, Func<bool> condition, double seconds, string what) =>
        game.UntilPaced(condition, seconds, () => what);

    static void Paced(GameDriver game, Func<bool> condition, double seconds, Func<string> what) =>
        game.UntilPaced(condition, seconds, what);

    static void ToCustomise(GameDriver game)
    {
        game.Tap(TabSwitch.Instance!.aTabs.toggleList[1].Node);
        game.UntilInRealTime(() => game.World.Find<CustomisationManager>() is { Node.ActiveInHierarchy: true },
            BesideTheGame);
        game.Step(20);
    }

    /// <summary>One tap on the sub-screen's back button leaves it, whatever shows over the screen meanwhile (a
    /// challenge's progress toast comes with the reply to the save).</summary>
    static void Back(GameDriver game)
    {
        var back = game.World.Find<CustomiseTopPanel>()!.backButton.Node;
        game.Tap(back);
        game.Step(20);
        if (back.IsAlive)
            throw new TimeoutException($"The back button took no tap; a tap there reaches {Reached(game, back)}");
    }

    /// <summary>The path of what a tap on the centre of <paramref name="node"/> reaches.</summary>
    static string Reached(GameDriver game, Node node)
    {
        var hit = Penalty.Engine.Ui.UiSystem.Of(game.World).Raycast(Penalty.Engine.Ui.UiQuery.ScreenRect(node, game.World).Center);
        var path = "";
        for (var n = hit?.Node; n != null; n = n.Parent) path = n.Name + "/" + path;
        return hit is null ? "nothing" : path;
    }

    /// <summary>A wait that ran out, with what the game showed and said last.</summary>
    static TimeoutException Explained(GameDriver game, TimeoutException e) => new(
        $"{e.Message}\nscene {GameSceneManager.Instance?.ActiveScene}, tab {TabSwitch.Instance?.currentTab}, " +
        $"popup {DependencyManager.instance?.IsOpen}, lobby {GameServerConnection.Connection?.IsConnected} " +
        $"{GameServerConnection.Connection?.CurrentZone}, ball {BallMaterial.PlayerBallId()}, account replies " +
        $"{game.World.Log.Lines.Count(l => l.StartsWith("dataReceive", StringComparison.Ordinal))}\nshown: {string.Join(" | ", game.ShownTexts())}\n" +
        string.Join("\n", game.World.Log.Lines.TakeLast(120).Select(l => "  " + l)), e);

    [Fact]
    public void The_shirt_put_on_and_the_ball_equipped_are_worn_and_kicked_online() => Scenario.Headless(game =>
    {
        try
        {
            Play(game);
        }
        catch (TimeoutException e)
        {
            throw Explained(game, e);
        }
    }, timeout: TimeSpan.FromMinutes(6));

    static void Play(GameDriver game)
    {
        Practice.PracticeDriving.ToHome(game);
        game.UntilInRealTime(() => LoginResponseHandler.AccountTaken && DataManager.UIData.isTierVisible,
            BesideTheGame);
        game.UntilInRealTime(() => DataManager.UIData.customisationTable?.balls?.Count == 50, BesideTheGame);
        var account = DataManager.UIData.playerDetails;
        account.currentCoins = 25_000;

        // My Styles: the T-shirts, and the owned shirt not worn yet.
        ToCustomise(game);
        game.Tap(game.World.Find<CustomisationManager>()!.myStylesButton.Node);
        game.UntilInRealTime(() => StylesManager.Instance is { Node.ActiveInHierarchy: true }, BesideTheGame);
        game.Step(20);
        game.Tap(StylesManager.Instance!.clothingCategory.setters[1].Node);
        game.Step(40);
        var worn = account.maleStriker!.shirt!.selectedId;
        var shirt = StylesManager.Instance.contentGenerator.items.First(i => i.isOutfitEnabled && i.id != worn);
        game.Tap(shirt.Node);
        game.Step(40);
        Assert.Equal(shirt.id, account.maleStriker.shirt.selectedId);
        Back(game);

        // My Attributes: an owned ball other than the one in use, equipped from its popup; nor the default ball, which
        // the match's ball wears before any texture has loaded.
        ToCustomise(game);
        game.Tap(game.World.Find<CustomisationManager>()!.displayBallCard.Node);
        game.UntilInRealTime(() => game.World.Find<BallManager>() is { allBallsCards.Count: 50 }, BesideTheGame);
        game.Step(20);
        var inUse = account.ballDetails!.selectedBall!.id;
        var card = game.World.Find<BallManager>()!.allBallsCards
            .Select(c => c.Require<BallCard>())
            .First(c => c.isBallEnabled && c.data?.id is { } id && id != inUse && id != Constants.DEFAULT_BALL);
        var ball = card.data!.id!;
        game.Tap(card.Node);
        game.Step(30);
        game.Tap("Equip");
        game.Step(20);
        Assert.Equal(ball, account.ballDetails.selectedBall!.id);
        DependencyManager.instance!.ClosePopup();
        game.Until(() => !DependencyManager.instance!.IsOpen, 5);
        Back(game);

        // The first tier, matchmaking with the server's bot, and the match up to the player's own turn.
        // A popup that the home raised meanwhile (an offer at a fresh opening) takes the first tap beside it.
        game.TapUntil(() => TabSwitch.Instance!.aTabs.toggleList[0].Node,
            () => TabSwitch.Instance is { currentTab: Tabs.HOME }, BesideTheGame);
        game.Step(60);
        // A reply heard between the press and the release (the home's notifications, asked for as it shows) may
        // open a popup over the button, which then takes the release: the player taps again.
        game.TapUntil(() => UiQuery.FindButton(game.World, "PLAY")?.Node ?? TabSwitch.Instance!.aTabs.toggleList[0].Node,
            () => TierData.Instance is { Node.ActiveInHierarchy: true, cards.Count: > 1 }, BesideTheGame);
        GamePlayLogin.Select(1);
        Paced(game, () => GameSceneManager.Instance!.ActiveScene == Scenes.GAME_PLAY
            && !GameSceneManager.Instance.IsChanging, BesideTheGame, "the match");
        var stage = Game.Match.DependencyManager.Instance!.stage!;
        var striker = stage.Striker.Body.Parent!.Require<CharacterModifier>();
        var inPlay = stage.Ball.Require<BallMaterial>();
        // What of the turn was seen, for a wait that runs out.
        bool myTurn = false, ready = false, kicked = false;
        Paced(game, () =>
        {
            myTurn |= DataManager.GamePlayData.IsMyTurn;
            ready |= DataManager.GamePlayData.IsMyTurn && striker.canProcess;
            kicked |= inPlay.ballMaterial.BaseMap == BallTexture.For(ball);
            return DataManager.GamePlayData.IsMyTurn && striker.canProcess
                && inPlay.ballMaterial.BaseMap == BallTexture.For(ball);
        }, BesideTheGame, () => $"the player's turn with the ball {ball} (seen: the player's turn {myTurn}, " +
            $"the striker ready on it {ready}, that ball in play {kicked})");
        game.Step(30);

        Assert.Same(BallTexture.For(ball), inPlay.ballMaterial.BaseMap);
        var shown = striker.Node.Require<CharacterBodies>().Shown;
        Assert.Equal(BodyKind.Male, shown.Kind);
        Assert.Same(Wardrobe.KitTexture(shirt.id), shown.Skin.Materials[(int)BodySlot.Shirt].BaseMap);
    }
}

using Penalty.Game.Core;
using Penalty.Game.Ui;
using Penalty.Rules.Core;
using Penalty.Rules.Mechanics;
using Penalty.Testing;
using Scenes = Penalty.Game.Core.GameSceneManager.Scenes;

namespace Penalty.Tests.Scenarios.Tour;

/// <summary>The screens around the online match: the tier choice, matchmaking against the server's bot and the
/// mode it chose, the game end won and lost with the quick chat, a level up, a friendly match's rematch, and the
/// coin popups.</summary>
public class OnlineTour
{
    sealed class Finished(int result) : IRunningMatch
    {
        public IMatchTurn? switchTurnData => null;
        public StrikerOutputValues StrikerOutputValues => default;
        public StrikerInputValues StrikerInputVales => default;
        public KeeperOutputValues KeeperOutputValues => default;
        public int GameResult => result;
        public float BotSaveRation => 0;
        public int[] GetShots() => [];
    }

    /// <summary>Frames at the pace of the real clock, so the server's bot comes within the game's waits.</summary>
    static void Paced(GameDriver game, Func<bool> condition, double seconds)
    {
        var deadline = DateTime.UtcNow.AddSeconds(seconds);
        while (!condition() && DateTime.UtcNow < deadline)
        {
            game.Step();
            Thread.Sleep(16);
        }
    }

    /// <summary>The game end as a finished match and the server's update leave it.</summary>
    static void ToGameEnd(GameDriver game, int result, bool levelUp = false, bool friendly = false)
    {
        if (GameSceneManager.Instance!.ActiveScene == Scenes.GAME_END) GameSceneManager.Instance.LoadGameStart();
        game.Until(() => !GameSceneManager.Instance.IsChanging, 20);
        // The home forgets a friendly match as it opens; a friendly match is one from there on.
        DataManager.UIData.isFriendlyMatch = friendly;
        RunningMatch.Current = new Finished(result);
        var now = DataManager.UIData.playerDetails;
        var before = now.DeepCopy();
        before.userXP = 200;
        before.xpFill = levelUp ? 85 : 35;
        if (levelUp) now.level = before.level + 1;
        DataManager.UIData.previousPlayerDetails = before;
        DataManager.UIData.levelUpReward = levelUp ? 10 : 0;
        now.userXP = 260;
        now.xpFill = levelUp ? 20 : 78;
        DataManager.UIData.tierNumber = 1;
        DataManager.UIData.medalsEarned = result > 0 ? 5 : 0;
        GameSceneManager.Instance.GameEnd();
        game.Until(() => GameSceneManager.Instance.ActiveScene == Scenes.GAME_END
            && !GameSceneManager.Instance.IsChanging, 20);
    }

    [Fact]
    [Trait("Category", "Tour")]
    public void TierMatchmakingGameEndAndCoins() => Scenario.InWindow(game =>
    {
        // In the window, for the home's and the match's 3D scenes behind the interface; only the pictures are drawn.
        game.Draws = Tours.PicturesOnly;
        Practice.PracticeDriving.ToHome(game);
        // The lobby's login reply says whether the tier screen shows.
        Paced(game, () => DataManager.UIData.isTierVisible, 90);
        DataManager.UIData.playerDetails.userName = "Striker_7";
        DataManager.UIData.playerDetails.profileImage = Game.SignIn.FSProfileImages.Profile(3);
        TabSwitch.Instance!.ShowHome();
        // Tab screens are loaded on the thread pool, which a busy machine holds up by real seconds.
        game.UntilInRealTime(() => Engine.Ui.UiQuery.FindButton(game.World, "PLAY") != null, 60);
        game.Step(60);
        game.Screenshot("60-online-home-free-coins");

        game.Tap("PLAY");
        game.UntilInRealTime(() => TierData.Instance is { cards.Count: > 0 }, 60);
        game.Step(60);
        game.Screenshot("61-online-tier");

        var coins = DataManager.UIData.playerDetails.currentCoins;
        DataManager.UIData.playerDetails.currentCoins = 100;
        GamePlayLogin.Select(1);
        game.Step(40);
        game.Screenshot("62-online-not-enough-coins");
        DependencyManager.instance!.ClosePopup();
        DataManager.UIData.playerDetails.currentCoins = coins;
        game.Step(30);

        game.Tap("PLAY");
        game.Until(() => GameSceneManager.Instance!.ActiveScene == Scenes.MATCH_MAKING
            && !GameSceneManager.Instance.IsChanging, 20);
        Paced(game, () => false, 2);
        game.Screenshot("63-online-matchmaking");
        // Once paired, the banner announces the mode the server chose, then leaves.
        Paced(game, () => game.World.Find<GameModeMatchmakingPanel>() is { Node.ActiveInHierarchy: true }, 20);
        Assert.NotNull(game.World.Find<GameModeMatchmakingPanel>());
        game.Step(30);
        game.Screenshot("63a-online-game-mode-banner");
        // The opponent's face comes from the picture store, which a busy machine holds up by real seconds.
        Paced(game, () => game.Shows("MATCH STARTS") && game.World.FindAll<PlayerMatchMaking>()
            .All(card => card.profile.Sprite != Game.Practice.SearchArt.UnknownFace), 20);
        game.Screenshot("64-online-opponent-found", readmeName: "opponent-found");
        Paced(game, () => GameSceneManager.Instance!.ActiveScene == Scenes.GAME_PLAY, 10);

        foreach (var (result, name) in new[] { (1, "65-online-game-end-won"), (-1, "66-online-game-end-lost") })
        {
            ToGameEnd(game, result);
            game.Step(150);
            game.Screenshot(name);
        }
        game.Tap("CHAT");
        game.Step(20);
        Game.Ui.GameEnd.CanvasManager.Instance!.SetOpponentChat(0);
        game.Step(30);
        game.Screenshot("67-online-game-end-chat");

        // A win that takes the player up a level: the level-up popup over the game end, then its gems collected.
        ToGameEnd(game, 1, levelUp: true);
        game.Until(() => game.World.Find<Game.Ui.GameEnd.LevelUpAnimation>() != null, 10);
        game.Step(90);
        game.Screenshot("67a-online-game-end-level-up");
        game.Tap(game.World.Find<Game.Ui.GameEnd.LevelUpAnimation>()!.collectReward.Node);
        game.Until(() => game.World.Find<Game.Ui.GameEnd.LevelUpAnimation>() == null, 10);

        // A friendly match's end: no stake, the rematch button counting down, then the friend asking for one.
        DataManager.UIData.OName = "Rival Ray";
        ToGameEnd(game, -1, friendly: true);
        game.Until(() => RematchLogic.Instance is { Node.ActiveInHierarchy: true }, 10);
        var rematch = RematchLogic.Instance!;
        // The tour answers nothing: leaving the screen would otherwise decline the friend's request.
        rematch.Send = _ => { };
        game.Step(150);
        game.Screenshot("67b-online-friendly-game-end-rematch");
        rematch.OnRequestReceived();
        game.Step(30);
        game.Screenshot("67c-online-friendly-rematch-asked");

        // A free reward due at a friendly match's end: its popup would stand over the rematch button, so it waits
        // until the rematch has gone (here cut short; its countdown ends it). The offer is paid for by a video:
        // ads consented to, and one loaded.
        var ads = Game.Ads.AdServices.Of(game.World);
        var front = Game.Ads.AdManager.Instance!;
        if (!ads.Consent.CanRequestAds())
        {
            ads.Consent.ShowPrivacyOptionsForm(_ => { });
            game.UntilInRealTime(() => ads.Stage.ConsentForm != null, 20);
            game.Tap("ACCEPT");
        }
        game.UntilInRealTime(() => front.GetRewardedAd().IsRewardedAdLoaded(), 30);
        game.World.Service<Engine.Settings>().SetString(Game.Economy.DailyFreeRewardManager.LastShownKey, "");
        DataManager.UIData.playerDetails.totalMatchPlayed = Math.Max(1, DataManager.UIData.playerDetails.totalMatchPlayed);
        ToGameEnd(game, 1, friendly: true);
        game.Until(() => RematchLogic.Instance is { Node.ActiveInHierarchy: true }, 10);
        RematchLogic.Instance!.Send = _ => { };
        game.Step(180);
        game.Screenshot("67d-online-friendly-rematch-with-a-free-reward-due");
        Assert.Null(game.World.Find<RewardPopup>());
        game.World.Destroy(RematchLogic.Instance!.Node);
        game.Until(() => game.World.Find<RewardPopup>() is not null, 10);
        // Its close button fades in after two seconds.
        game.Step(200);
        game.Screenshot("67e-online-friendly-free-reward-after-the-rematch");
        DependencyManager.instance!.ClosePopup();
        game.Step(30);
        game.Tap("HOME");
        game.Until(() => GameSceneManager.Instance!.ActiveScene == Scenes.GAME_START
            && !GameSceneManager.Instance.IsChanging, 20);
        game.Step(30);
        game.Screenshot("68-online-home-again");

        // The match's quick chat, emojis first, as the match screen carries it.
        var chatView = QuickChatView.Build(new(0.25f, 0.7f), new(0.75f, 0.7f), emojis: true, out var chat);
        GameStartDependencyManager.Instance!.SubPanel!.AddChild(chatView);
        game.Step(5);
        chat._toggle.IsOn = true;
        chat.ShowOpponentMessage(1);
        chat.ShowPlayerPersistantMessage(7);
        game.Step(20);
        game.Screenshot("69-online-match-chat");
    });
}

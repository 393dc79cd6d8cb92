using Penalty.Engine;
using Penalty.Game.Ads;
using Penalty.Game.Competition;
using Penalty.Game.Core;
using Penalty.Game.Ui;
using Penalty.Rules.Competition;
using Penalty.Rules.Net.Lobby;
using Penalty.Testing;
using Scenes = Penalty.Game.Core.GameSceneManager.Scenes;

namespace Penalty.Tests.Scenarios.Tour;

/// <summary>The challenges: the pass offered by the home button at a fresh opening, the button in its four looks, the list in every card look with the offer of a
/// further set, a claim in mid-animation, a progress toast at home and one in a match.</summary>
public class ChallengesTour
{
    static void Paced(GameDriver game, Func<bool> condition, double seconds)
    {
        var deadline = DateTime.UtcNow.AddSeconds(seconds);
        while (!condition() && DateTime.UtcNow < deadline)
        {
            game.Step();
            Thread.Sleep(16);
        }
    }

    static ChallengeObject Challenge(string id, string heading, string description, string icon, int parts,
        int total, int medals, int gems, bool premium = false, bool claimed = false) =>
        new(id, heading, description, id, icon, heading, claimed, premium, parts, total, [medals, gems],
            ChallengeType.Gameplay);

    /// <summary>A season of 21 tiers at tier 3, every reward claimed, and a day of challenges in every state.</summary>
    static void Hold(bool pass = false)
    {
        DataManager.UIData.seasonObject = new SeasonObject
        {
            isCurrentSeason = true,
            premiumEnabled = pass,
            seasonRewards = [.. Enumerable.Range(0, 21).Select(_ => new SeasonRewardObject { rewardClaimed = true })],
            premiumRewards = [.. Enumerable.Range(0, 21).Select(_ => new SeasonRewardObject { rewardClaimed = true })],
        };
        DataManager.UIData.seasonRewardProgress = 3;
        DataManager.UIData.medalsCount = 18;
        DataManager.UIData.achievementRewardBagType = "ADVANCE";
        DataManager.UIData.challengesObjectList =
        [
            Challenge("t-win2", "Winner", "Win 2 online matches", "rewards", 2, 2, 8, 3),
            Challenge("t-goals12", "Goal Machine", "Score 12 goals in online matches", "striker", 12, 12, 12, 5,
                premium: true),
            Challenge("t-saves3", "Safe Hands", "Save 3 shots as the keeper", "goalkeeper", 1, 3, 6, 2),
            Challenge("t-bags1", "Unboxing", "Open a bag", "bags", 0, 1, 4, 1),
            Challenge("t-play3", "Warm Up", "Play 3 online matches", "match", 3, 3, 5, 2, claimed: true),
        ];
        DataManager.UIData.achievementObjectList =
            [Challenge("veteran", "Veteran", "Play 25 online matches", "level", 9, 25, 0, 0)];
    }

    static ChallengesButton HomeButton() =>
        GameStartDependencyManager.Instance?.CurrentPanel is { } panel && ChallengesButton.Of(panel) is { } button
            ? button
            : throw new InvalidOperationException("the home shows no challenges button");

    static bool HomeShown() =>
        GameStartDependencyManager.Instance?.CurrentPanel is { } panel && ChallengesButton.Of(panel) is not null;

    [Fact]
    [Trait("Category", "Tour")]
    public void ButtonLooksListClaimAndToasts() => Scenario.InWindow(game =>
    {
        // In the window, for the home's and the match's 3D scenes behind the interface; only the pictures are drawn.
        game.Draws = Tours.PicturesOnly;
        Practice.PracticeDriving.ToHome(game);
        Paced(game, () => DataManager.UIData.isTierVisible, 90);
        // The server's own season comes with the home's requests; the tour's season replaces it once it is here.
        Paced(game, () => DataManager.UIData.challengesObjectList is not null, 60);
        var me = DataManager.UIData.playerDetails;
        me.totalMatchPlayed = Math.Max(1, me.totalMatchPlayed);
        me.challengeEnabled = true;
        me.cash = 20;
        TabSwitch.Instance!.ShowHome();
        // The home's screen is loaded on the thread pool, which a busy machine holds up by real seconds.
        game.UntilInRealTime(HomeShown, 60);
        game.Step(30);

        // A fresh opening in the first days of the season: the button offers the pass a moment after it starts,
        // and the player closes the offer.
        Hold();
        DataManager.UIData.seasonRefreshTimeLeft =
            World.Current!.Clock.GetUtcNow().AddDays(18).ToUnixTimeMilliseconds();
        SeasonPassPopupManager.Instance.IsFreshOpen = true;
        HomeButton().Refresh();
        Paced(game, () => game.World.Scenes.Any(s => s.Find<PurchaseProPassPopup>() != null), 10);
        game.Step(40);
        game.Screenshot("129-challenges-button-pass-nudge");
        var offer = game.World.Scenes.Select(s => s.Find<PurchaseProPassPopup>()).First(p => p != null)!;
        game.Tap(offer.closeButton.Node);
        Paced(game, () => !DependencyManager.instance!.IsOpen, 10);
        game.Step(20);

        var looks = new (Action Set, string Name)[]
        {
            (() => DataManager.UIData.challengesObjectList = [], "130-challenges-button-first-stage"),
            (() => { Hold(); DataManager.UIData.challengesObjectList!.RemoveRange(0, 2); }, "131-challenges-button-progress"),
            (() => Hold(), "132-challenges-button-claim-challenge"),
            (() => DataManager.UIData.seasonObject!.seasonRewards![3].rewardClaimed = false,
                "133-challenges-button-claim-reward"),
        };
        foreach (var (set, name) in looks)
        {
            set();
            HomeButton().Refresh();
            game.Step(30);
            game.Screenshot(name);
        }

        Hold();
        HomeButton().Refresh();
        game.Step(10);
        // What the home's queue put up meanwhile (a new day's popups) is put away, and the button pressed until the
        // list is up.
        if (DependencyManager.instance!.IsOpen) DependencyManager.instance.ClosePopup();
        Paced(game, () => !DependencyManager.instance!.IsOpen, 10);
        game.TapUntil(() => HomeButton().Node, () => ChallengesManager.Instance != null, 30);
        game.Step(120);
        game.Screenshot("134-challenges-list-top");
        var list = ChallengesManager.Instance ?? throw new InvalidOperationException(
            "the challenges list closed by itself; the screen shows " + string.Join(", ", game.ShownTexts()));
        list.scroll.VerticalNormalizedPosition = 0.5f;
        game.Step(30);
        game.Screenshot("135-challenges-list-middle");
        list.scroll.VerticalNormalizedPosition = 0;
        game.Step(30);
        game.Screenshot("136-challenges-list-claimed");

        list.scroll.VerticalNormalizedPosition = 1;
        game.Step(20);
        var winner = list.GetChallengesList().Select(n => n.Get<ChallengesPrefab>()!)
            .First(c => c.GetChallengeObject()?.challengeId == "t-win2");
        game.Tap(winner.GetClaimButton()!.Node);
        game.Step(12);
        game.Screenshot("137-challenges-claim-mid-animation");
        game.Step(120);
        game.Screenshot("138-challenges-claimed-moved-down");

        DataManager.UIData.unlockChallengesGemCount = 30;
        list.InstantiateChallenges();
        list.scroll.VerticalNormalizedPosition = 1;
        game.Step(40);
        game.Screenshot("139-challenges-unlock-offer");
        list.BackButtonFunction();
        game.Step(30);

        // Progress pushed to the lobby shows at once at home.
        var saves = DataManager.UIData.challengesObjectList!.First(c => c.challengeId == "t-saves3");
        ChallengeReplies.NotifyMyChallenges(NotifyDailyChallenges.LobbyMessage([new ChallengeNotified("t-saves3", 2)]));
        game.Step(40);
        game.Screenshot("140-challenges-toast-home");
        game.Step(150);

        // In a match, the toasts wait their turn over the HUD.
        game.Tap("PLAY");
        // The tier screen is loaded on the thread pool.
        game.UntilInRealTime(() => TierData.Instance is { cards.Count: > 0 }, 60);
        game.Tap("PLAY");
        Paced(game, () => GameSceneManager.Instance!.ActiveScene == Scenes.GAME_PLAY
            && !GameSceneManager.Instance.IsChanging && GameSceneManager.Instance.isStadiumLoaded
            && Game.Match.GameManager.Instance?.CanvasManager != null, 60);
        Paced(game, () => false, 3);
        Game.Match.GameManager.Instance!.game!.ReceiveDailyChallenges(NotifyDailyChallenges.Message(
            [new ChallengeNotified("t-saves3", saves.partCompleted + 1), new ChallengeNotified("t-bags1", 1)]));
        game.Step(40);
        game.Screenshot("141-challenges-toast-match");
    });
}

using Penalty.Game.Core;
using Penalty.Game.Economy;
using Penalty.Game.Net;
using Penalty.Game.Ui;
using Penalty.Game.Ui.Audio;
using Penalty.Rules.Competition;
using Penalty.Rules.Net;
using Penalty.Rules.Net.Lobby;
using UI = Penalty.Game.Core.DataManager.UIData;

namespace Penalty.Game.Competition;

/// <summary>
/// The challenges' replies and the server's word of progress, read into the shared state and handed to the
/// challenge screen, the home button, the header and the bag scene where they are up; a step whose object is gone
/// is skipped.
/// </summary>
public static class ChallengeReplies
{
    /// <summary>The claim's gems and the next set's price. The medals were counted by the claim's animation.
    /// </summary>
    public static void ClaimedRewardsForChallenge(ParamObject parameters)
    {
        var (gems, price) = ClaimRewardsForChallenge.ReadReply(parameters);
        UI.unlockChallengesGemCount = price;
        // The header hears of the gems and counts them up.
        UI.AddGems(gems);
        if (ChallengesManager.Instance is not null && ChallengesAnimationManager.Instance is { } animations)
            animations.ClaimReplyReceived();
        ChallengesButton.RefreshAtHome();
        if (GameStartDependencyManager.Instance?.TopPanel is not null)
            AudioManager.Instance?.Play(AudioConstants.GEM_SHORT);
    }

    /// <summary>The challenges just bought, which the unlock animation brings in. A refusal (no challenges: the
    /// day turned, or the set was bought already) charged nothing on the server: the device gives the gems it took
    /// back and the offer stays.</summary>
    public static void GetNewChallengesByGem(ParamObject parameters)
    {
        var bought = Rules.Net.Lobby.GetNewChallengesByGem.ReadReply(parameters);
        var pending = Ads.RunLocal.Get<PendingChallengeSet>();
        var price = pending.Price;
        pending.Price = 0;
        if (bought.Count == 0 && price > 0)
        {
            Refused(price);
            return;
        }
        UI.gemUnlockedChallengesList = bought;
        ChallengesAnimationManager.Instance?.UnlockChallengesWithGemAnimation();
    }

    static void Refused(int price)
    {
        GameLog.Info("The further set of challenges was refused");
        UI.unlockChallengesGemCount = price;
        UI.AddGems(price);
        if (ChallengesAnimationManager.Instance?.lockedStatePrefab?.Node is { IsAlive: true } block
            && block.Get<ChallengesPrefab>() is { } offer)
            offer.unlockButton.Interactable = true;
    }

    /// <summary>Progress pushed to the lobby: each daily challenge named takes its count, and at home a toast shows
    /// it at once, one toast per entry.</summary>
    public static void NotifyMyChallenges(ParamObject parameters)
    {
        foreach (var challenge in Updated(parameters))
        {
            if (GameStartDependencyManager.Instance is null || TabSwitch.Instance is not { } tabs) continue;
            ChallengeNotificaiton.Create(tabs.Node, Prefabs.ChallengesNotification)?.ShowNotification(challenge);
        }
    }

    /// <summary>The daily challenges the message names, each with its new count and state; ids that name no
    /// daily challenge are passed over, and achievements are not looked at.</summary>
    public static List<ChallengeObject> Updated(ParamObject parameters)
    {
        var moved = new List<ChallengeObject>();
        foreach (var entry in NotifyDailyChallenges.Read(parameters) ?? [])
            foreach (var challenge in UI.challengesObjectList ?? [])
            {
                if (!string.Equals(challenge.challengeId, entry.challengeId, StringComparison.Ordinal)) continue;
                challenge.partCompleted = entry.partCompleted;
                challenge.GetChallengeState();
                moved.Add(challenge);
            }
        return moved;
    }

    /// <summary>A medals bag: the medals left, the account, and the bag scene with its cards; a reply without
    /// cards opens nothing.</summary>
    public static void ClaimedMedalsBag(ParamObject parameters)
    {
        var (cards, next, medals, account) = BagOpenOnCollectMedals.ReadReply(parameters);
        UI.nextRewardBagType = next;
        UI.medalsCount = medals;
        if (account != null)
        {
            UserDetailsUtil.TakeFromServer(account);
            LocalData.Current?.User.UpdateUserDetails(account);
        }
        if (cards.Count == 0) return;
        BagOpening.Show(cards, OpenBagData.GetBagType(UI.rewardBagType), OpenBagData.BagSource.CHALLENGE_BAG);
        UI.openChallengeBag = true;
    }

    /// <summary>An achievement's bag: the account, then the bag scene with the cards, of the type the season reply
    /// named. A refusal carries no cards and opens nothing.</summary>
    public static void ClaimedAchievementBag(ParamObject parameters)
    {
        var (cards, next, account) = BagOpenOnAchievement.ReadReply(parameters);
        UI.nextAchievementRewardType = next;
        if (account != null) UserDetailsUtil.TakeFromServer(account);
        if (cards.Count > 0)
        {
            UI.achievementBagOpen = true;
            BagOpening.Show(cards, OpenBagData.GetBagType(UI.achievementRewardBagType),
                OpenBagData.BagSource.ACHIEVEMENT_BAG);
        }
        if (account != null) LocalData.Current?.User.UpdateUserDetails(account);
    }
}

using Penalty.Engine;
using Penalty.Game.Core;
using Penalty.Game.Economy;
using Penalty.Game.Net;
using Penalty.Game.Ui;
using Penalty.Rules.Competition;
using Penalty.Rules.Net;
using Penalty.Rules.Net.Lobby;

namespace Penalty.Game.Competition;

/// <summary>
/// The season's replies: a claim's grant by its reward type, the next season after an ended one, and the pass's
/// purchase report. Each lands in the shared state first; a screen that has gone meanwhile is skipped.
/// </summary>
public static class SeasonReplies
{
    public const string SpecialCards = "Special Cards";
    const int FreeSeasonBag = 3, PremiumSeasonBag = 4;

    /// <summary>Reads the reply when it is one of these; false for any other name.</summary>
    public static bool Received(string name, ParamObject reply)
    {
        if (name == ClaimSeasonReward.Exchange.Name) Claimed(reply);
        else if (name == RemovePreviousSeason.Exchange.Name) NextSeason(reply);
        else if (name == PurchasePremiumSeason.Exchange.Name) PassReported(reply);
        else return false;
        return true;
    }

    public static void Claimed(ParamObject reply)
    {
        var result = ClaimSeasonReward.ReadReply(reply);
        var account = DataManager.UIData.playerDetails;
        switch ((SeasonRewardType)result.Type)
        {
            case SeasonRewardType.COINS or SeasonRewardType.GEMS:
                // Granted on the device at the tap already.
                break;
            case SeasonRewardType.BAG:
                if (result.Account is { } server)
                {
                    UserDetailsUtil.TakeFromServer(server);
                    LocalData.Current?.User.UpdateUserDetails(server);
                }
                if (result.BagCards.Count == 0) return;
                OpenBag(result);
                break;
            case SeasonRewardType.SPIN:
                // The whole season and challenges screen goes before the wheel opens; the wheel goes home after.
                if (SeasonsManager.Instance is { } screen) Component.Destroy(screen.Node);
                if (ChallengesManager.Instance is { } list)
                {
                    DataManager.UIData.challengeRefreshQueue.Clear();
                    list.DestroyThis();
                }
                if (result.Wheel is { } wheel) RewardReplies.ShowWheel(wheel, seasonSpin: true);
                break;
            case SeasonRewardType.ATTRIBUTE:
                if (result.Attributes is { } attributes) account.userPlayingAttributes = attributes;
                break;
            case SeasonRewardType.BALL:
                if (result.Balls is { } balls) account.ballDetails = balls;
                break;
            case SeasonRewardType.BOOSTER or SeasonRewardType.SPECIAL_SHOT or SeasonRewardType.SPECIAL_EFFECT
                or SeasonRewardType.SPECIAL_CARDS:
                NotificationManager.Instance?.ShowItemNotification(SpecialCards, Art.Sprite(NonRetina.specialCardIcon),
                    result.Consumables.Sum(c => c.consumableCount));
                break;
            default:
                GameLog.Warn("Invalid reward type: " + result.Type);
                break;
        }
    }

    /// <summary>A bag on the last tier shows the season bag of its side instead of its type's own.</summary>
    static void OpenBag(SeasonClaimResult result)
    {
        short bagType;
        try
        {
            bagType = OpenBagData.GetBagType(result.BagType);
        }
        catch (ArgumentException e)
        {
            GameLog.Error(e.Message);
            return;
        }
        var tiers = DataManager.UIData.seasonObject?.seasonRewards?.Count ?? 0;
        if (result.Level == tiers - 1)
            DataManager.UIData.seasonRewardBag = result.Side != 0 ? PremiumSeasonBag : FreeSeasonBag;
        BagOpening.Show(result.BagCards, bagType, OpenBagData.BagSource.SEASON_BAG);
    }

    static void NextSeason(ParamObject reply)
    {
        if (RemovePreviousSeason.ReadReply(reply) is var (season, end))
        {
            SeasonState.Take(season, end);
            // The home's button took its look from the ended season as the screen closed.
            ChallengesButton.RefreshAtHome();
        }
        else GameLog.Error("The next season does not read");
    }

    /// <summary>Today's challenges replace those held; the screen, when it is open, is built again: the track with
    /// the premium side unlocked, or the challenge list with its premium cards claimable. The pass may be bought
    /// with the screen closed, from the nudge.</summary>
    static void PassReported(ParamObject reply)
    {
        DataManager.UIData.challengesObjectList = PurchasePremiumSeason.ReadReply(reply);
        UILogin.Instance?.RaiseChallengesDataReceived();
        if (SeasonsManager.Instance is { } track) track.SetSeasonRewards();
        else ChallengesManager.Instance?.InstantiateChallenges();
        if (DataManager.UIData.seasonObject?.premiumEnabled == true && ChallengesAnimationManager.Instance is { } cover)
            cover.proPassButton.SetActive(false);
    }
}

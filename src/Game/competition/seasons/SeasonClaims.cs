using System.Globalization;
using Penalty.Game.Core;
using Penalty.Game.Net;
using Penalty.Game.Ui;
using Penalty.Game.Ui.Audio;
using Penalty.Rules.Competition;
using Penalty.Rules.Net.Lobby;
using UI = Penalty.Game.Core.DataManager.UIData;

namespace Penalty.Game.Competition;

/// <summary>
/// What claiming a season reward does on the device, by its type, before the server answers: coins and gems are
/// counted at once, a card shows its popup, a spin waits for the wheel; every claim goes to the server, lights the
/// next tier's reward when it has become claimable, and is logged by the claimed reward's own content.
/// </summary>
public static class SeasonClaims
{
    public static void Claim(SeasonRewardSectionPrefab row, SeasonRewardObject reward, bool isPremium, bool byVideo)
    {
        var tier = row.rewardLevel;
        var amount = SeasonContent.Amount(reward);
        var text = reward.content ?? "";
        switch ((SeasonRewardType)reward.rewardType)
        {
            case SeasonRewardType.COINS:
                UI.AddCoins(amount, countInTotal: false);
                AudioManager.Instance?.Play(AudioConstants.COIN_SHORT);
                row.Mark(isPremium);
                Send(tier, isPremium, byVideo);
                Next(tier, isPremium);
                Log("coin " + text);
                break;
            case SeasonRewardType.GEMS:
                UI.AddGems(amount);
                AudioManager.Instance?.Play(AudioConstants.GEM_SHORT);
                row.Mark(isPremium);
                Send(tier, isPremium, byVideo);
                Next(tier, isPremium);
                Log("gem " + text);
                break;
            case SeasonRewardType.BAG:
                Send(tier, isPremium, byVideo);
                row.Mark(isPremium);
                Next(tier, isPremium);
                var bag = SeasonContent.Bag(reward);
                var index = SeasonContent.BagTypeIndex(reward);
                var name = index >= 0 && index < UIConstants.bagTypes.Count ? UIConstants.bagTypes[index] : "";
                Log(name + " Tier " + (bag?.tier ?? 0).ToString(CultureInfo.InvariantCulture));
                break;
            case SeasonRewardType.SPIN:
                // Claimed when the wheel starts to turn, not here.
                UI.isSeasonRewardSpin = true;
                Send(tier, isPremium, byVideo);
                Next(tier, isPremium);
                Log("spin");
                break;
            case SeasonRewardType.ATTRIBUTE or SeasonRewardType.BALL:
                SeasonRewardClaimPopUp.Open(reward);
                row.Mark(isPremium);
                Send(tier, isPremium, byVideo);
                Next(tier, isPremium);
                var kind = reward.rewardType == (int)SeasonRewardType.BALL ? "ball card: " : "attribute card: ";
                Log(kind + SeasonContent.Card(reward)?.cardId);
                break;
            default:
                Send(tier, isPremium, byVideo);
                row.Mark(isPremium);
                Next(tier, isPremium);
                Log(text + " " + ((SeasonRewardType)reward.rewardType).ToString());
                break;
        }
    }

    static void Send(int tier, bool isPremium, bool byVideo)
    {
        UI.claimSeasonRewardObject = new ClaimSeasonRewardObject(SeasonRewardSectionPrefab.GetRewardPremiumType(isPremium),
            tier, isPremium && byVideo);
        RequestHandlerManager.SendRequest(ClaimSeasonReward.Exchange.Name);
    }

    static void Next(int tier, bool isPremium)
    {
        var tiers = UI.seasonObject?.seasonRewards?.Count ?? 0;
        if (tier < tiers - 1) SeasonsManager.Instance?.EnableClaimRewardAnim(tier + 1, isPremium);
    }

    static void Log(string rewardName) => FirebaseUtilsUI.SeasonNChallengesEvents.SeasonPassEvent(rewardName);
}

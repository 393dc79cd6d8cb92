using Microsoft.Extensions.Logging;
using Penalty.Rules.Competition;
using Penalty.Rules.Net;
using Penalty.Rules.Net.Lobby;
using Penalty.Server.Lobby.Seasons;
using Penalty.Server.Storage;

namespace Penalty.Server.Lobby.Operations;

/// <summary>
/// The claim of one reward of the player's season, by the claim rules: the tier reached, the reward unclaimed, the
/// same side's tier before claimed, and the pass for the premium side. A premium reward paid by a rewarded video
/// needs none of these but one: it is the premium reward of the tier whose free reward was claimed last, and it is
/// unclaimed. The rewards of an ended season stay claimable until the player moves on. A refused or repeated claim
/// grants nothing and names no reward type.
/// </summary>
public sealed class ClaimSeasonRewardOperation : ILobbyOperation
{
    public string Name => ClaimSeasonReward.Exchange.Name;

    public ParamObject Run(LobbyCall call)
    {
        var claim = ClaimSeasonReward.ReadRequest(call.Request);
        var table = call.Content.Season;
        if (claim is null || claim.rewardLevel < 0 || claim.rewardLevel >= table.TierCount)
            return Refused(call, "names no reward of the track");
        var place = SeasonTrack.Place(call);
        var tier = claim.rewardLevel;
        var side = claim.rewardPremiumType;
        var premium = side == SeasonRewardPremiumType.PREMIUM_REWARD;
        var claimed = SeasonTrack.Claimed(call, place.Season, side, tier);
        if (premium && claim.isRewardedAdSeenForPremium)
        {
            if (claimed || place.LastFreeTier != tier) return Refused(call, "the video pays only the last free tier's");
        }
        else
        {
            var verdict = SeasonClaimRules.Check(claimed, premium, SeasonTrack.HasPass(call, place.Season),
                place.Level, tier, tier > 0 && SeasonTrack.Claimed(call, place.Season, side, tier - 1));
            if (verdict != SeasonClaimVerdict.Claimable) return Refused(call, verdict.ToString());
        }
        var row = premium ? table.premium[tier] : table.free[tier];
        var reply = SeasonGrants.Grant(call, row, claim, SeasonTrack.ClaimKey(place.Season, side, tier));
        if (reply is null) return Refused(call, "granted before");
        // The video offer moves to the tier whose free reward was claimed last.
        if (!premium) call.Tx.SaveSeasonPlace(call.UserId, place with { LastFreeTier = tier });
        return reply;
    }

    static ParamObject Refused(LobbyCall call, string why)
    {
        call.Services.Logs.CreateLogger(nameof(ClaimSeasonRewardOperation)).LogInformation(
            "Season claim of {User} refused: {Why}", call.UserId, why);
        return ClaimSeasonReward.RefusedReply();
    }
}

using Penalty.Game.Core;
using Penalty.Rules.Competition;
using Penalty.Rules.Net;
using Penalty.Rules.Net.Lobby;

namespace Penalty.Game.Net;

/// <summary>
/// The meta game's lobby requests that the home screens leave their inputs for in the shared state: the spin
/// wheel, the boards, the season and its pass, the consumables, the customisation purchase and save, and the
/// player's place. Each name builds one command and its parameters; a name it does not know builds none.
/// </summary>
public static class MetaRequests
{
    const string UserModule = "user_operation";
    const string BoardModule = "leader_board_module";

    static string? Uid => DataManager.UIData.user_id;
    static string? Pid => DataManager.UIData.playerDetails.userId;

    /// <summary>The command and parameters of <paramref name="name"/>, or null for a name built elsewhere or
    /// whose inputs are missing. Building changes nothing; <see cref="Sent"/> does what follows a send.</summary>
    public static (string Command, ParamObject Body)? Build(string name) => name switch
    {
        "customisation_transaction" => (CustomisationTransaction.Exchange.Command,
            CustomisationTransaction.Request(Pid, DataManager.UIData.customisationRequestUID ?? "")),
        "country_name_update" => (name, CountryUpdate()),
        _ when name == SpinList.Exchange.Name => (SpinList.Exchange.Command, SpinList.Request(Uid)),
        _ when name == ClaimSpinReward.Exchange.Name => (ClaimSpinReward.Exchange.Command,
            ClaimSpinReward.Request(Uid, Flags, DataManager.UIData.IsUpgradedByRewardedAd)),
        _ when name == SpinInitiated.Exchange.Name => (SpinInitiated.Exchange.Command, SpinStart()),
        // Both boards go out under the daily board's command; the operation tells them apart.
        "get_daily_leader_board_list" or "get_weekly_leader_board_list" =>
            ("get_daily_leader_board_list", Standard(Uid, BoardModule, name)),
        "get_inventory" => (Inventory.Exchange.Command, Inventory.Request(Uid)),
        _ when name == RemovePreviousSeason.Exchange.Name => (RemovePreviousSeason.Exchange.Command,
            RemovePreviousSeason.Request(Uid)),
        _ when name == ClaimSeasonReward.Exchange.Name && DataManager.UIData.claimSeasonRewardObject is { } claim =>
            (ClaimSeasonReward.Exchange.Command, ClaimSeasonReward.Request(Uid, claim)),
        _ when name == PurchasePremiumSeason.Exchange.Name => (PurchasePremiumSeason.Exchange.Command,
            PurchasePremiumSeason.Request(Uid, DataManager.UIData.proPassTransactionSuccess)),
        _ => null,
    };

    static ParamObject CountryUpdate()
    {
        var account = DataManager.UIData.playerDetails;
        return new ParamObject()
            .PutUtfString("country_name", account.country ?? "")
            .PutUtfString("country_code", account.countryCode ?? "")
            .PutUtfString("city", account.city ?? "")
            .PutUtfString("continent", account.continent ?? "")
            .PutUtfString(LobbyConstants.MODULE, UserModule)
            .PutUtfString(LobbyConstants.OPERATION, "country_name_update");
    }

    static SpinFlags Flags => new(DataManager.UIData.isSeasonRewardSpin, DataManager.UIData.IsFreeRewardSpin);

    static ParamObject SpinStart()
    {
        var claim = DataManager.UIData.isSeasonRewardSpin ? DataManager.UIData.claimSeasonRewardObject : null;
        return SpinInitiated.Request(Uid, Flags, claim is null ? SpinInitiated.NoClaim : (int)claim.rewardPremiumType,
            claim?.rewardLevel ?? SpinInitiated.NoClaim);
    }

    /// <summary>After a request has gone: a season reward's spin has claimed that reward.</summary>
    public static void Sent(string name)
    {
        if (name == "spin_initiated" && DataManager.UIData.isSeasonRewardSpin
            && DataManager.UIData.claimSeasonRewardObject is { } claim)
            MarkClaimed(claim);
    }

    /// <summary>The season reward a spin pays is claimed at once; a premium type outside the two tracks leaves
    /// the season as it is, and so does a level outside its track.</summary>
    static void MarkClaimed(ClaimSeasonRewardObject claim)
    {
        var track = claim.rewardPremiumType switch
        {
            SeasonRewardPremiumType.FREE_REWARD => DataManager.UIData.seasonObject?.seasonRewards,
            SeasonRewardPremiumType.PREMIUM_REWARD => DataManager.UIData.seasonObject?.premiumRewards,
            _ => null,
        };
        if (track is not null && claim.rewardLevel >= 0 && claim.rewardLevel < track.Count
            && track[claim.rewardLevel] is { } reward)
            reward.rewardClaimed = true;
    }

    static ParamObject Standard(string? userId, string module, string name) =>
        LobbySend.Standard(userId, module, name);
}

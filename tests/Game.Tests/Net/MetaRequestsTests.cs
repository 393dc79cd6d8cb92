/*
 * Checks what MetaRequests.Build makes of the static UIData state: a command and a body of typed
 * keys for a request name, or null when a season claim has no reward to name. The constructor puts
 * known ids into that state and Dispose puts plain values back, because it outlives the test
 * object. Shape and Value flatten a body into one line of text, so a changed key, type, value or
 * key order fails the comparison. The season spin test follows the order of calls a sender needs:
 * Build first, then MetaRequests.Sent, which marks the reward as claimed.
 */
using Penalty.Game.Core;
using Penalty.Game.Net;
using Penalty.Rules.Competition;
using Penalty.Rules.Net;
using UI = Penalty.Game.Core.DataManager.UIData;

namespace Penalty.Tests.Game.Net;

/// <summary>The meta game's requests, built from the shared state the screens leave them.</summary>
public sealed class MetaRequestsTests : IDisposable
{
    public MetaRequestsTests()
    {
        // A season claim made by an earlier test stays in the shared state until a reply clears it.
        UI.claimSeasonRewardObject = null;
        // The two ids differ so that a body shows which one it was built from:
        // customisation_transaction carries pid-1, while the other bodies with a user_id carry
        // uid-1.
        UI.user_id = "uid-1";
        UI.playerDetails.userId = "pid-1";
    }

    /// <summary>
    /// The test framework calls this after each case. Whatever a test here writes to the static
    /// state and another test could read has to be put back in this method.
    /// </summary>
    public void Dispose()
    {
        UI.user_id = null;
        UI.isSeasonRewardSpin = UI.IsFreeRewardSpin = UI.IsUpgradedByRewardedAd = false;
        UI.claimSeasonRewardObject = null;
        UI.seasonObject = null;
        UI.hasBallChanged = UI.hasCostumeChanged = false;
        UI.playerDetails = new Penalty.Rules.Core.UserDetails();
        Array.Fill(UI.pStrikerModelId, "");
    }

    /// <summary>
    /// Keys are written in the order the body lists them, so an Int of 1 under "type" comes out as
    /// "type:Int=1", followed by a space and the next key.
    /// </summary>
    static string Shape(ParamObject body) =>
        string.Join(" ", body.Keys.Select(k => k + ":" + body.TypeOf(k) + "=" + Value(body, k)));

    /// <summary>
    /// A null text and an empty one both come out as nothing, so Shape cannot tell them apart.
    /// Types other than Int and Bool are read as text.
    /// </summary>
    static string Value(ParamObject body, string key) => body.TypeOf(key) switch
    {
        ParamType.Int => body.GetInt(key).ToString(System.Globalization.CultureInfo.InvariantCulture),
        ParamType.Bool => body.GetBool(key) ? "true" : "false",
        _ => body.GetUtfString(key) ?? "",
    };

    /// <summary>
    /// The command can differ from the request's name: get_weekly_leader_board_list travels as
    /// get_daily_leader_board_list, and customisation_transaction as transaction_object. In both,
    /// database_operation_type keeps the name that was asked for.
    /// </summary>
    [Theory]
    [InlineData("get_spin_list", "get_spin_list",
        "user_id:Text=uid-1 database_operation_on_module:Text=spin_wheel_module database_operation_type:Text=get_spin_list")]
    [InlineData("claim_spin_reward", "claim_spin_reward",
        "user_id:Text=uid-1 database_operation_on_module:Text=spin_wheel_module database_operation_type:Text=claim_spin_reward is_season_reward_spin:Bool=false isFreRS:Bool=true iubra:Bool=false")]
    [InlineData("spin_initiated", "spin_initiated",
        "user_id:Text=uid-1 is_season_reward_spin:Bool=false isFreRS:Bool=true season_claim_type:Int=-1 season_claim_level:Int=-1 database_operation_on_module:Text=spin_wheel_module database_operation_type:Text=spin_initiated")]
    [InlineData("get_weekly_leader_board_list", "get_daily_leader_board_list",
        "user_id:Text=uid-1 database_operation_on_module:Text=leader_board_module database_operation_type:Text=get_weekly_leader_board_list")]
    [InlineData("get_inventory", "get_inventory",
        "user_id:Text=uid-1 database_operation_on_module:Text=consumable_operation database_operation_type:Text=get_inventory")]
    [InlineData("customisation_transaction", "transaction_object",
        "type:Int=1 user_id:Text=pid-1 item_uid:Text=kit7 database_operation_on_module:Text=customisation_table_operation database_operation_type:Text=customisation_transaction")]
    [InlineData("country_name_update", "country_name_update",
        "country_name:Text=Wales country_code:Text=GB city:Text= continent:Text=Europe database_operation_on_module:Text=user_operation database_operation_type:Text=country_name_update")]
    public void EachRequestCarriesItsKeysWithTheirTypes(string name, string command, string shape)
    {
        // State for all the rows is set each time, whichever request is built. The free spin flag
        // gives isFreRS its true in the two spin rows, and with no season claim held the spin's
        // claim type and level are both -1.
        UI.IsFreeRewardSpin = true;
        UI.customisationRequestItemType = 1;
        // The null city below still has to appear in the country_name_update body, as "city:Text="
        // with nothing after it.
        UI.customisationRequestUID = "kit7";
        (UI.playerDetails.country, UI.playerDetails.countryCode, UI.playerDetails.city, UI.playerDetails.continent) =
            ("Wales", "GB", null, "Europe");
        var built = MetaRequests.Build(name);
        Assert.NotNull(built);
        Assert.Equal((command, shape), (built.Value.Command, Shape(built.Value.Body)));
    }

    [Fact]
    public void ASeasonSpinNamesItsRewardAndClaimsItOnlyOnceSent()
    {
        // Two rewards on each track let the test see that level 1 marks the second entry and
        // leaves the first, and that the other track stays untouched.
        UI.seasonObject = new SeasonObject
        {
            seasonRewards = [new SeasonRewardObject(), new SeasonRewardObject()],
            premiumRewards = [new SeasonRewardObject(), new SeasonRewardObject()],
        };
        UI.isSeasonRewardSpin = true;
        UI.claimSeasonRewardObject = new ClaimSeasonRewardObject(SeasonRewardPremiumType.PREMIUM_REWARD, 1, false);

        var body = MetaRequests.Build("spin_initiated")!.Value.Body;
        // PREMIUM_REWARD goes out as 1; the level is sent as it stands and also serves as the
        // zero-based index into the track.
        Assert.Equal((1, 1), (body.GetInt("season_claim_type"), body.GetInt("season_claim_level")));
        // Building alone must not claim: a request that was built but not sent would otherwise
        // leave the reward marked as taken.
        Assert.False(UI.seasonObject.premiumRewards[1].rewardClaimed);
        MetaRequests.Sent("spin_initiated");
        Assert.Equal([false, true], UI.seasonObject.premiumRewards.Select(r => r.rewardClaimed));
        Assert.DoesNotContain(UI.seasonObject.seasonRewards, r => r.rewardClaimed);

        // A level outside the track claims nothing and breaks nothing.
        UI.claimSeasonRewardObject = new ClaimSeasonRewardObject(SeasonRewardPremiumType.FREE_REWARD, 9, false);
        // Level 9 is past the end of a track of two, so Sent has to check the range before it
        // indexes.
        MetaRequests.Sent("spin_initiated");
        Assert.DoesNotContain(UI.seasonObject.seasonRewards, r => r.rewardClaimed);
    }

    [Fact]
    public void ASeasonClaimWithoutItsRewardSendsNothing()
    {
        // The constructor cleared the claim, so there is no reward to name and Build answers null
        // instead of a body with made-up values.
        Assert.Null(MetaRequests.Build("claim_season_reward"));
        UI.claimSeasonRewardObject = new ClaimSeasonRewardObject(SeasonRewardPremiumType.FREE_REWARD, 3, true);
        var body = MetaRequests.Build("claim_season_reward")!.Value.Body;
        // FREE_REWARD goes out as 0, and the claim's third argument comes back under irasfp.
        Assert.Equal((0, 3, true),
            (body.GetInt("season_claim_type"), body.GetInt("season_claim_level"), body.GetBool("irasfp")));
    }
}

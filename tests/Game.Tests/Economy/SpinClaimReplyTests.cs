using Penalty.Game.Core;
using Penalty.Game.Economy;
using Penalty.Game.Net;
using Penalty.Rules.Core;
using Penalty.Rules.Economy;
using Penalty.Rules.Net.Lobby;
using Penalty.Tests.Game.Core.Analytics;

namespace Penalty.Tests.Game.Economy;

/// <summary>The server's answer to a spin's claim: the account and next spin time taken, and a bag's cards opened
/// and reported.</summary>
public sealed class SpinClaimReplyTests : IDisposable
{
    readonly AnalyticsFixture analytics = new();

    /// <summary>A bag another test opened may have left its cards behind.</summary>
    public SpinClaimReplyTests() => DataManager.UIData.openBagData.ClearOpenBagDetails();

    public void Dispose()
    {
        DataManager.UIData.openSpinBag = false;
        DataManager.UIData.spinRewardState = SpinWheelRewardClaim.RewardState.PreviousUnclaimedReward;
        DataManager.UIData.firebaseRewardType = SpinWheelRewardClaim.FirebaseRewardType.bag;
        DataManager.UIData.openBagData.ClearOpenBagDetails();
        analytics.Dispose();
    }

    static CardDetailsContent Card(string id, string type, string value) =>
        new() { cardId = id, cardType = type, value = value };

    [Fact]
    public void A_bags_cards_are_reported_with_the_claims_state_and_open_in_the_bag_scene()
    {
        DataManager.UIData.spinRewardState = SpinWheelRewardClaim.RewardState.CurrentSpinReward;
        // The claim set the reward's kind, the bag's type (raised by a watched video) and source before the reply
        // came; another test's wheel may have left a coin reward's kind behind.
        DataManager.UIData.firebaseRewardType = SpinWheelRewardClaim.FirebaseRewardType.bag;
        DataManager.UIData.openBagData.SetBagType(OpenBagData.PRO);
        DataManager.UIData.openBagData.SetBagSource(OpenBagData.BagSource.SPIN_WHEEL);
        var cards = new[] { Card("777a1", "ball", "2"), Card("201", "coin", "300") };

        var events = analytics.During(() => RequestHandlerManager.ResponseReceived(
            ClaimSpinReward.Reply(1_000, cards, new UserDetails { currentCoins = 40 }), ClaimSpinReward.Exchange.Name));

        var claim = Assert.Single(events, e => e.Event == EventsConstant.SPIN_CLAIM_BUTTON_CLICK_EVENT);
        Assert.Equal(["reward_collect_click=int:1", "reward_type=int:0", "reward_name=text:777a1 ball 2, 201 coin 300, "],
            claim.Body);
        Assert.True(DataManager.UIData.openSpinBag);
        var bag = DataManager.UIData.openBagData;
        Assert.Equal(((short)OpenBagData.PRO, OpenBagData.BagSource.SPIN_WHEEL), (bag.BagType, bag.Source));
        Assert.Equal(["777a1", "201"], bag.Cards!.Select(c => c.cardId));
        Assert.Equal((40L, 1_000L), (DataManager.UIData.playerDetails.currentCoins,
            DataManager.UIData.playerDetails.timerForSpinList));
    }

    [Fact]
    public void A_claim_without_cards_reports_nothing_here_and_opens_no_bag()
    {
        var events = analytics.During(() => RequestHandlerManager.ResponseReceived(
            ClaimSpinReward.Reply(0, [], new UserDetails()), ClaimSpinReward.Exchange.Name));

        Assert.DoesNotContain(events, e => e.Event == EventsConstant.SPIN_CLAIM_BUTTON_CLICK_EVENT);
        Assert.False(DataManager.UIData.openSpinBag);
        Assert.Empty(DataManager.UIData.openBagData.Cards ?? []);
    }

    [Fact]
    public void A_bag_the_server_did_not_raise_opens_as_the_server_names_it_not_as_the_popup_raised_it()
    {
        // The popup raised a basic bag after a video; the day's raises were used up, so the server opened it basic.
        DataManager.UIData.openBagData.SetBagType(OpenBagData.ADVANCE);
        RequestHandlerManager.ResponseReceived(ClaimSpinReward.Reply(1_000, [Card("201", "coin", "300")],
            new UserDetails(), "BASIC"), ClaimSpinReward.Exchange.Name);

        Assert.Equal((short)OpenBagData.BASIC, DataManager.UIData.openBagData.BagType);
    }
}

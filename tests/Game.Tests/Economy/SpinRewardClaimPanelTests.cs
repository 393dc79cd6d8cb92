/*
 * Claims a waiting reward through the wheel screen's panel and checks the account, the text and
 * how long the panel lives. Each test opens the panel over a fresh account and presses its claim
 * button directly. Gems are credited on the device at once and the panel closes by itself, while a
 * bag only sets the shared open-bag data and leaves the panel standing.
 */
using Penalty.Engine;
using Penalty.Game.Core;
using Penalty.Game.Economy;
using Penalty.Rules.Core;
using Penalty.Rules.Economy;
using Penalty.Tests.Game.Support;
using Penalty.Tests.Game.Ui;

namespace Penalty.Tests.Game.Economy;

/// <summary>The wheel screen's own claim panel, for a reward an earlier spin left waiting.</summary>
public sealed class SpinRewardClaimPanelTests : IDisposable
{
    readonly KitFixture kit = new();

    public void Dispose()
    {
        DataManager.UIData.playerDetails = new UserDetails();
        DataManager.UIData.openBagData.ClearOpenBagDetails();
        kit.Dispose();
    }

    SpinRewardClaimPopUp Open(DeserialiseReward waiting)
    {
        // The account must hold the reward before the panel is built and stepped. Its 20 gems and
        // 100 coins are the base for the sums below.
        DataManager.UIData.playerDetails = new UserDetails { cash = 20, currentCoins = 100, unclaimedSpinRewards = waiting };
        var panel = kit.Screen.AddChild(SpinWheelLayout.ClaimPanel());
        kit.Step(2);
        return panel.Require<SpinRewardClaimPopUp>();
    }

    [Fact]
    public void Gems_are_added_at_the_claim_counted_down_and_the_panel_goes()
    {
        var panel = Open(new DeserialiseReward("""{"amount":1500,"type":1,"stack":2}""", 0));
        Assert.Equal("1,500", panel.rewardText.Content);
        Assert.NotNull(panel.rewardImage.Sprite);
        // Listens from before the claim, so a second credit would show up as a second entry.
        using var ears = new BalanceEars();

        panel.claimButton.OnClick.Invoke();
        // The second press must add nothing: 20 + 1500 gives 1520, where a double claim would give
        // 3020.
        panel.claimButton.OnClick.Invoke();

        var account = DataManager.UIData.playerDetails;
        Assert.Equal((1520, 100L), (account.cash, account.currentCoins));
        Assert.Equal([1500L], ears.Gems);
        Assert.Null(account.unclaimedSpinRewards);
        Assert.False(panel.claimButton.Interactable);
        // The tenth of a second extra carries the count past its end despite frame rounding.
        kit.Seconds(SpinRewardClaimPopUp.CountSeconds + 0.1);
        Assert.Equal("0", panel.rewardText.Content);
        kit.Seconds(SpinRewardClaimPopUp.AfterCountSeconds + 0.1);
        Assert.False(panel.Node.IsAlive);
    }

    [Fact]
    public void A_bag_is_set_to_open_and_the_panel_waits_for_the_servers_cards()
    {
        var panel = Open(new DeserialiseReward("""{"type":"ADVANCE","tier":2}""", 1));
        Assert.Equal("Tier 2", panel.rewardText.Content);

        panel.claimButton.OnClick.Invoke();
        // No server reply is given in these three seconds, so the panel has to be still there
        // afterwards.
        kit.Seconds(3);

        Assert.Equal((OpenBagData.ADVANCE, OpenBagData.BagSource.SPIN_WHEEL),
            (DataManager.UIData.openBagData.BagType, DataManager.UIData.openBagData.Source));
        Assert.Equal(20, DataManager.UIData.playerDetails.cash);
        Assert.True(panel.Node.IsAlive);
    }
}

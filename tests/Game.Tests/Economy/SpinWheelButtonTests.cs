/*
 * Checks the home screen's wheel button as it counts down, becomes ready and survives being
 * hidden, and the free reward's claim when there is no lobby. The countdown tests set the next
 * spin time from the test world's clock. That clock is moved by hand, apart from the frames that
 * Seconds runs, so a test must do both before the button shows a new time.
 */
using Penalty.Engine;
using Penalty.Game.Core;
using Penalty.Game.Economy;
using Penalty.Game.Ui;
using Penalty.Rules.Core;
using Penalty.Rules.Economy;
using Penalty.Tests.Game.Support;

namespace Penalty.Tests.Game.Economy;

public sealed class SpinWheelButtonTests
{
    [Fact]
    public void Refreshing_keeps_one_countdown_and_queues_a_waiting_reward_once()
    {
        // The popup queue is static, so it is emptied first, and again at the end because the
        // waiting reward may have put a popup there.
        FlowGame.DrainPopupQueue();
        using var test = new TestWorld();
        DataManager.UIData.playerDetails = new UserDetails
        {
            totalMatchPlayed = 2,
            timerForSpinList = test.Clock.GetUtcNow().AddMinutes(61).ToUnixTimeMilliseconds(),
            unclaimedSpinRewards = new DeserialiseReward("""{"amount":50,"type":0,"stack":0}""", 0),
        };
        test.Scene.Add(SpinWheelButtonLayout.Build(out var button));
        test.World.Frame(0.02);
        button.Refresh();
        button.Refresh();

        // Two more refreshes after the first frame must still leave one scheduled notification,
        // not one for each refresh.
        Assert.Equal(1, NotificationManager.ScheduledNotification.Count);
        Assert.Equal("1h 1m", button.timerText.Content);
        Assert.False(button.isReadyToSpin);
        Assert.True(button.timer.ActiveSelf);
        Assert.False(button.spinNowLabel.ActiveSelf);

        // At 61 minutes on, the next spin time is reached exactly; the frames after it let the
        // button notice.
        test.Clock.Now += TimeSpan.FromMinutes(61);
        test.Seconds(61);
        Assert.True(button.isReadyToSpin);
        Assert.True(button.spinNowLabel.ActiveSelf);
        FlowGame.DrainPopupQueue();
    }

    [Fact]
    public void Shown_again_after_being_hidden_the_button_counts_down_once_more()
    {
        FlowGame.DrainPopupQueue();
        using var test = new TestWorld();
        DataManager.UIData.playerDetails = new UserDetails
        {
            totalMatchPlayed = 2,
            timerForSpinList = test.Clock.GetUtcNow().AddSeconds(30).ToUnixTimeMilliseconds(),
        };
        test.Scene.Add(SpinWheelButtonLayout.Build(out var button));
        test.World.Frame(0.02);

        // Hiding the node interrupts the countdown, so showing it must start one again.
        button.Node.SetActive(false);
        test.Seconds(2);
        button.Node.SetActive(true);
        test.Clock.Now += TimeSpan.FromSeconds(10);
        test.Seconds(2);
        // 30 seconds less the 10 moved by hand leaves 20; the four seconds of frames do not count.
        // The next 20 bring it to zero.
        Assert.Equal("20s", button.timerText.Content);

        test.Clock.Now += TimeSpan.FromSeconds(20);
        test.Seconds(2);
        Assert.True(button.isReadyToSpin);
        Assert.True(button.spinNowLabel.ActiveSelf);
    }

    [Fact]
    public void Without_a_lobby_a_free_reward_adds_nothing()
    {
        using var test = new TestWorld();
        // The claim has no lobby to go to, and the error from that must not fail the test.
        test.World.FailOnError = false;
        var account = DataManager.UIData.playerDetails = new UserDetails { currentCoins = 1000, totalCoins = 1000 };
        var actions = new FreeRewardPopupActions(new FreeRewardObject(0, 500, "", ""));
        // The popup credits coins itself before it reports the claim.
        account.currentCoins += 500;
        account.totalCoins += 500;

        actions.ClaimButtonFunction();

        Assert.Equal((1000L, 1000L), (account.currentCoins, account.totalCoins));
    }
}

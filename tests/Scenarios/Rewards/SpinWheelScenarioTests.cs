using Penalty.Game.Core;
using Penalty.Game.Economy;
using Penalty.Game.Net;
using Penalty.Game.Ui;
using Penalty.Rules.Economy;
using Penalty.Testing;
using Penalty.Tests.Scenarios.Practice;

namespace Penalty.Tests.Scenarios.Rewards;

/// <summary>The wheel through the game and its own server: the home button asks for the wheel, the disc lands on
/// the server's winner, and the claim pays it and starts the countdown to the next spin.</summary>
public class SpinWheelScenarioTests
{
    /// <summary>Real seconds for the server's answers and the home's parts made on the thread pool, which a busy
    /// machine holds up; the wheel's own motion is waited for in game time.</summary>
    const double BesideTheGame = 120;

    [Fact]
    public void A_due_spin_opens_the_wheel_lands_on_the_servers_winner_and_its_claim_pays_once() => Scenario.Headless(game =>
    {
        PracticeDriving.ToHome(game);
        // The home can come up on the device's first account before the server's arrives; the match played is
        // set on the server's, or its arrival would take it away again mid-spin.
        game.UntilInRealTime(() => LoginResponseHandler.AccountTaken, BesideTheGame);
        // With a match played a free reward is offered as soon as a video has loaded, at a moment of the video's
        // own, and its popup would come over the wheel; this player has just been offered one.
        var freeRewards = DailyFreeRewardManager.Instance!;
        freeRewards.popUpIntervalTimeInSecs = int.MaxValue;
        freeRewards.UpdateLastFreeRewardShownTime();
        DataManager.UIData.playerDetails.totalMatchPlayed = 1;
        TabSwitch.Instance!.SetHomeToggle();
        game.UntilInRealTime(() => SpinWheelButton.Instance is { isReadyToSpin: true }, BesideTheGame);
        var before = DataManager.UIData.playerDetails.currentCoins + DataManager.UIData.playerDetails.cash;

        game.Tap(SpinWheelButton.Instance!.spinPanelOpenButton.Node);
        game.UntilInRealTime(() => SpinWheelManager.Instance is not null, BesideTheGame);
        var wheel = SpinWheelManager.Instance!;
        var winner = wheel.currentReward;
        var spin = wheel.Node.Get<SpinWheelAnimation>()!;
        // The button answers once the wheel has been readied with the server's draw.
        game.TapUntil(() => spin.spinButton!.Node, () => spin.motion is not null, BesideTheGame);
        // A spin ends on its segment within its bounded time, whatever the machine's load.
        game.Until(() => spin.IsFlapOpen, 30);
        game.Until(() => SpinPopup(game) is not null, 10);
        SpinPopup(game)!.ClaimReward();
        // The claim's reply sets the next spin time. On a busy machine the wheel can close and the home come back
        // with a new button, not yet set up, before the reply arrives: the wait is for the reply itself.
        game.UntilInRealTime(() => DataManager.UIData.playerDetails.timerForSpinList > NowMs(game), BesideTheGame);

        var account = DataManager.UIData.playerDetails;
        Assert.Null(account.unclaimedSpinRewards);
        if (winner is CurrencyReward money) Assert.Equal(before + money.amount, account.currentCoins + account.cash);
        if (winner is BagReward)
        {
            // A bag opens in the bag scene with the server's cards.
            game.UntilInRealTime(() => BagOpenSceneManager.Instance is { cardsData.Count: > 0 }, BesideTheGame);
            return;
        }
        // The wheel closes once the coins or gems have flown, and the home tab comes back with a fresh button set
        // up from the reply's time: not ready, with the interval left. (The server's account counts no match for
        // this player, so the button then hides, as for any player who has not played.)
        game.Until(() => SpinWheelManager.Instance is null, 10);
        game.UntilInRealTime(() => SpinWheelButton.Instance is { isReadyToSpin: false, nextSpinTimeLeft: > 60 },
            BesideTheGame);
    });

    static long NowMs(GameDriver game) => game.World.Clock.GetUtcNow().ToUnixTimeMilliseconds();

    /// <summary>The reward popup of the spin, not another that the home queue put up.</summary>
    static RewardPopup? SpinPopup(GameDriver game) => game.World.FindAll<RewardPopup>()
        .FirstOrDefault(p => p.popUpRewardParams?.PopUpTypeEnum == PopUpType.PopUpTypeEnum.SPIN_WHEEL);
}

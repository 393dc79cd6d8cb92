/*
 * Shows the daily rewards, the spin wheel and the free reward's offer over a home built from the
 * kit gallery, with rewards made up here instead of fetched. The player, the home and the registry
 * with its SubPanel are set up first, because the popups and the wheel open into them. Shared data
 * in DataManager.UIData carries the state: the tour writes the spin timer, the wheel's rewards and
 * the final index there before it refreshes or opens what reads them. Each popup is closed before
 * the next part begins.
 */
using System.Text.Json;
using Penalty.Engine;
using Penalty.Engine.Ui;
using Penalty.Game.Core;
using Penalty.Game.Economy;
using Penalty.Game.Ui;
using Penalty.Rules.Core;
using Penalty.Rules.Economy;
using Penalty.Testing;
using Penalty.Tests.Scenarios.Support;

namespace Penalty.Tests.Scenarios.Tour;

/// <summary>The daily strip, the wheel's button, the wheel before, during and after a spin with its claim, and the
/// free reward's offer, over the home in the real window.</summary>
public class RewardsTour
{
    const long Coins = 12500, Gems = 340;

    /// <summary>
    /// Reward content is kept as a JSON element, so a plain value is serialised first: Day(1, 500)
    /// holds one content of type 1 with the JSON number 500.
    /// </summary>
    static DailyRewardObject Day(int type, object content, bool claimed = false) =>
        new(type, [new DailyRewardContent(type, JsonSerializer.SerializeToElement(content))], claimed);

    /// <summary>
    /// Seven days in mixed states: the first and third are claimed while the second is not, so a
    /// day that was passed over shows as well. The last day is built by hand because it carries
    /// three contents, and Day makes only one.
    /// </summary>
    static DailyRewardListAndIndex Strip() => new(
    [
        Day(1, 500, claimed: true), Day(2, 10), Day(1, 1000, claimed: true), Day(4, 2), Day(2, 25), Day(1, 2500),
        new DailyRewardObject(1, [new(1, JsonSerializer.SerializeToElement(3000)),
            new(2, JsonSerializer.SerializeToElement(50)), new(4, JsonSerializer.SerializeToElement(3))], false),
    ], 3);

    /// <summary>
    /// Eight rewards for the wheel. The item at list index 6, the final index set by the tour, is
    /// the bag, the only one that is not currency.
    /// </summary>
    static List<SpinObject> Wheel() =>
    [
        new CurrencyReward(250, 0, 0), new CurrencyReward(5, 1, 0), new CurrencyReward(750, 0, 1),
        new CurrencyReward(15, 1, 1), new CurrencyReward(1500, 0, 2), new CurrencyReward(40, 1, 2),
        new BagReward("ADVANCE", 2), new CurrencyReward(10, 1, 0),
    ];

    [Fact]
    [Trait("Category", "Tour")]
    public void DailyRewardsAndTheWheel() => Scenario.InWindow(game =>
    {
        Tours.PicturesInRealTime(game);
        var world = game.World;
        // Taken from the world's clock and not the machine's, so that the spin timer is measured
        // against the time the game itself sees.
        var now = world.Clock.GetUtcNow().ToUnixTimeMilliseconds();
        DataManager.UIData.playerDetails = new UserDetails
        {
            userId = "tour",
            currentCoins = Coins,
            totalCoins = Coins,
            cash = (int)Gems,
            totalMatchPlayed = 12,
            level = 4,
            timerForSpinList = now,
        };
        var home = KitGallery.Home(Coins, Gems);
        var screen = home.Children[0];
        var button = SpinWheelButtonLayout.Build(out var spinButton)
            .Place(new System.Numerics.Vector2(0, 1), new System.Numerics.Vector2(240, 270),
                new System.Numerics.Vector2(150, -330));
        var sub = new Node("SubPanel").Stretch();
        screen.With(button, sub);
        KitGallery.Show(world, home);
        world.ActiveScene!.Add(new Node("Registry").With(new GameStartDependencyManager { SubPanel = sub }));
        game.Step(5);

        DailyRewardPopup.Open(Strip());
        game.Step(40);
        game.Screenshot("rewards-01-daily-strip");
        DependencyManager.instance!.ClosePopup();
        game.Step(30);

        game.Screenshot("rewards-02-spin-button-ready");
        // 185 minutes is 11,100,000 milliseconds, which puts the next spin 3 hours and 5 minutes
        // ahead. The button is refreshed by hand so that the tap meets the waiting state.
        DataManager.UIData.playerDetails.timerForSpinList = now + (long)TimeSpan.FromMinutes(185).TotalMilliseconds;
        spinButton.Refresh();
        game.Step(2);
        game.Tap(spinButton.spinPanelOpenButton.Node);
        game.Step(12);
        game.Screenshot("rewards-03-spin-time-left");

        DataManager.UIData.spinRewards = Wheel();
        // The rewards and the landing index must be in place before the screen opens and the wheel
        // is spun.
        DataManager.UIData.spinRewardFinalIndex = 6;
        SpinWheelScreen.Open();
        // The home tab's own content makes way for the wheel, as the game's current panel does.
        foreach (var part in screen.Children.Skip(1).Where(c => c != sub)) part.SetActive(false);
        game.Step(10);
        game.Screenshot("rewards-04-wheel");
        var wheel = world.ActiveScene.Find<SpinWheelAnimation>()!;
        wheel.Spin();
        game.Step(200);
        game.Screenshot("rewards-05-wheel-spinning");
        // Landing has two stages: the wheel settles first and the flap opens later. Both are
        // waited for, since the claim is photographed only after the flap.
        game.Until(() => wheel.IsSettled, 30);
        game.Step(20);
        game.Screenshot("rewards-06-wheel-landed");
        game.Until(() => wheel.IsFlapOpen, 10);
        game.Step(200);
        game.Screenshot("rewards-07-spin-claim");
        DependencyManager.instance!.ClosePopup();
        // Closing the popup may leave the wheel's screen in the scene; if so it is removed at
        // once, so that the free reward appears over the home.
        if (world.ActiveScene.Find<SpinWheelManager>() is { } open) world.DestroyImmediate(open.Node);
        game.Step(10);

        // The offer can be null, and the tour relies on this player getting one: without it,
        // reading Value would throw here.
        var offer = new FreeRewardClaimProcessor(PopUpRewardTypeEnum.GEMS, 4, 12)
            .Offer(DataManager.UIData.playerDetails, null, world.Random)!.Value;
        offer.Show(RewardPopUpManager.Instance!, new FreeRewardPopupActions(offer.Reward));
        game.Step(200);
        game.Screenshot("rewards-08-free-reward");
    }, createWorld: KitGallery.Create);
}

/*
 * Checks the daily reward popup: how it draws a seven-day strip, hands out a claim's rewards, and
 * closes or frees its button when a claim goes wrong. Open builds a world, sets the player's
 * balance, runs a frame and feeds the strip to the popup; each test then drives claims and frames
 * itself. The balance lives in the static DataManager.UIData, so Open sets it afresh every time.
 */
using System.Text.Json;
using Penalty.Engine;
using Penalty.Game.Core;
using Penalty.Game.Economy;
using Penalty.Rules.Core;
using Penalty.Rules.Economy;
using Penalty.Tests.Game.Support;

namespace Penalty.Tests.Game.Economy;

public sealed class DailyRewardPopupTests
{
    /// <summary>
    /// The same type number goes on the day and on its single content. The content is serialised to
    /// a JSON element, so a test can pass either an amount or a bag name.
    /// </summary>
    static DailyRewardObject Day(int type, object content, bool claimed = false) =>
        new(type, [new DailyRewardContent(type, JsonSerializer.SerializeToElement(content))], claimed);

    /// <summary>
    /// The index is today's place counted from zero. Days at 0 and 2 are claimed and the one at 1
    /// is not, which gives both a missed and a claimed day before index 3. The last day holds two
    /// rewards, for the multi-reward card.
    /// </summary>
    static DailyRewardListAndIndex Strip(int index) => new(
    [
        Day(1, 500, claimed: true), Day(2, 10), Day(1, 1000, claimed: true), Day(4, 2), Day(3, "PRO"), Day(1, 2500),
        new DailyRewardObject(1, [new(1, JsonSerializer.SerializeToElement(3000)),
            new(3, JsonSerializer.SerializeToElement("ADVANCE"))], false),
    ], index);

    /// <summary>
    /// The caller owns the returned world and must dispose it. The popup gets a frame in the scene
    /// before DailyRewardLogic fills it.
    /// </summary>
    static (TestWorld Test, DailyRewardManager Popup) Open(int index)
    {
        var test = new TestWorld();
        DataManager.UIData.playerDetails = new UserDetails { userId = "p", currentCoins = 100, cash = 5 };
        var node = DailyRewardLayout.Build(out var popup);
        test.Scene.Add(node);
        test.World.Frame(0.02);
        popup.DailyRewardLogic(Strip(index));
        return (test, popup);
    }

    [Fact]
    public void The_cards_show_claimed_missed_today_and_days_to_come()
    {
        var (test, popup) = Open(index: 3);
        using var _ = test;

        // With today at index 3, the unclaimed day before it reads "Missed", today reads
        // "Collect", and later ones show their index plus one: 4 gives "Day 5".
        Assert.Equal(["Claimed", "Missed", "Claimed", "Collect", "Day 5", "Day 6"],
            popup.cards.Select(c => c.bottomText.Content));
        Assert.Equal([true, false, true, false, false, false], popup.cards.Select(c => c.tickIcon.ActiveSelf));
        Assert.Equal("Pro Bag", popup.cards[4].titleText.Content);
        Assert.Equal("2 Special Cards", popup.cards[3].titleText.Content);
        Assert.Equal("Day 7", popup.multiCard.bottomText.Content);
        Assert.Equal([true, true, false, false], popup.multiCard.slots.Select(s => s.Slot.ActiveSelf));
        Assert.Equal("3,000 <sprite=0>", popup.multiCard.slots[0].Title.Content);
    }

    [Fact]
    public void A_claim_hands_out_coins_then_gems_and_ends_with_the_bag()
    {
        var (test, popup) = Open(index: 6);
        using var _ = test;
        // This account already includes the rewards: 3100 coins and 12 gems. Adding the separate
        // gem entry on top of it would give 19. Level 4 appears nowhere else, so it shows that the
        // account was taken over.
        var account = new UserDetails { userId = "p", currentCoins = 100 + 3000, cash = 5 + 7, level = 4 };

        popup.ClaimResponse(
        [
            new((int)DailyRewardType.COINS, "3000"),
            new((int)DailyRewardType.BAG, "[]", Json.Write(account), "ADVANCE"),
            new((int)DailyRewardType.GEMS, "7"),
        ]);
        test.World.Frame(0.02);

        Assert.Equal((3100L, 12, 4), (DataManager.UIData.playerDetails.currentCoins,
            DataManager.UIData.playerDetails.cash, DataManager.UIData.playerDetails.level));
        Assert.False(popup.IsAlive);
        // The default of -1 keeps an unwritten setting from passing as today.
        Assert.Equal(DateTimeLogic.GetDaysFirstOpened(), test.Settings.GetInt(PlayerPrefsConstant.DAILY_REWARD_DAY, -1));
    }

    [Fact]
    public void A_reward_that_cannot_be_handed_out_closes_the_popup()
    {
        var (test, popup) = Open(index: 1);
        using var _ = test;
        test.World.FailOnError = false;

        // The amount is not a number, so handing it out fails. The popup must still close, and the
        // balance must stay at 100.
        popup.ClaimResponse([new((int)DailyRewardType.COINS, "lots")]);
        test.World.Frame(0.02);

        Assert.False(popup.IsAlive);
        Assert.Equal(100, DataManager.UIData.playerDetails.currentCoins);
    }

    [Fact]
    public void A_claim_whose_reply_never_comes_can_be_pressed_again_and_an_answered_one_cannot()
    {
        var (test, popup) = Open(index: 1);
        using var _ = test;
        test.World.FailOnError = false;

        popup.ProcessClaim();
        // Runs to about one second before the reply limit, where the button is still locked. The
        // next loop adds two seconds and so crosses the limit.
        for (var t = 0.0; t < DailyRewardManager.ClaimReplySeconds - 1; t += 0.1) test.World.Frame(0.1);
        Assert.False(popup.button.Interactable);
        for (var t = 0.0; t < 2; t += 0.1) test.World.Frame(0.1);
        Assert.True(popup.IsAlive);
        Assert.True(popup.button.Interactable);

        popup.ProcessClaim();
        popup.ClaimResponse([new((int)DailyRewardType.CONSUMABLES, "[]")]);
        for (var t = 0.0; t < DailyRewardManager.ClaimReplySeconds + 1 && popup.IsAlive; t += 0.1) test.World.Frame(0.1);
        // Either outcome is accepted after an answered claim: the popup is gone, or it is open
        // with its button locked. What must not happen is the timeout unlocking the button again.
        Assert.False(popup.IsAlive && popup.button.Interactable);
    }

    [Fact]
    public void A_claim_reply_that_grants_nothing_closes_the_popup_and_lets_the_queue_move_on()
    {
        var (test, popup) = Open(index: 1);
        using var _ = test;
        test.World.FailOnError = false;

        // The empty reply takes the route of a lobby response, found by its exchange name, instead
        // of calling the popup directly.
        Penalty.Game.Net.RequestHandlerManager.ResponseReceived(Penalty.Rules.Net.Lobby.ClaimDailyReward.Reply([]),
            Penalty.Rules.Net.Lobby.ClaimDailyReward.Exchange.Name);
        test.World.Frame(0.02);

        Assert.False(popup.IsAlive);
        Assert.False(Penalty.Game.Ui.NotificationManager.IsNotificationDisplaying());
    }
}

using System.Globalization;
using Penalty.Engine;
using Penalty.Engine.Ui;
using Penalty.Game.Core;
using Penalty.Game.Ui;
using Penalty.Rules.Core;
using Penalty.Rules.Customisation;
using Penalty.Rules.Economy;
using RewardQueue = Penalty.Game.Core.PriorityQueue<Penalty.Rules.Economy.ClaimDailyRewardObject, int>;

namespace Penalty.Game.Economy;

/// <summary>
/// The daily-login popup: shows the seven days with today to collect, sends the claim, and hands the granted
/// rewards out one at a time, coins first, then gems, consumables and last a bag. It closes when all are out, or
/// when the claim brings nothing or a reward cannot be handed out, and the home queue then moves on.
/// </summary>
public sealed class DailyRewardManager : Component
{
    public const string ItemName = "SP Cards";

    static DailyRewardManager? instance;

    public Button button = null!;
    public DailyRewardSingleCard[] cards = [];
    public DailyRewardMultiCard multiCard = null!;
    public DailyRewardListAndIndex? data;
    RewardQueue? rewards;

    /// <summary>The live popup, or none.</summary>
    public static DailyRewardManager? Instance => instance is { IsAlive: true } ? instance : null;

    protected override void Awake()
    {
        if (Instance is { } other && other != this)
        {
            Destroy(this);
            return;
        }
        instance = this;
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    public DailyRewardListAndIndex? GetData() => data;

    public static CardStatus GetCardStatus(bool itemIsRewardClaimed, int dataIndex, int cardIndex) =>
        itemIsRewardClaimed ? CardStatus.CLAIMED
        : cardIndex < dataIndex ? CardStatus.MISSED
        : cardIndex == dataIndex ? CardStatus.COLLECT
        : CardStatus.TO_CLAIM;

    /// <summary>Fills the cards from the strip, today to collect, and arms the claim button.</summary>
    public void DailyRewardLogic(DailyRewardListAndIndex record)
    {
        data = record;
        var days = record.dailyRewardObjectList ?? [];
        for (var day = 0; day < cards.Length && day < days.Count; day++)
            cards[day].GetCardDetails(days[day], GetCardStatus(days[day].isRewardClaimed, record.index, day), day);
        if (days.Count > DailyStrip.LastDay)
        {
            var last = days[DailyStrip.LastDay];
            multiCard.SetItemData(last);
            multiCard.SetCardStatus(GetCardStatus(last.isRewardClaimed, record.index, DailyStrip.LastDay),
                DailyStrip.LastDay);
        }
        button.AddSingleEvent(ProcessClaim);
        FirebaseUtilsUI.HomeScreenEvents.DailyLoginRewardEvent(record);
    }

    /// <summary>Seconds the claim button stays dead waiting for the claim's reply: a reply lost with the
    /// connection would leave the popup over the home for ever. The server grants each day once, so a claim sent
    /// again after a lost reply grants nothing and closes the popup.</summary>
    public const float ClaimReplySeconds = 15;

    /// <summary>The claim button: it goes dead and the claim is sent; with no reply in
    /// <see cref="ClaimReplySeconds"/> it can be pressed again.</summary>
    public void ProcessClaim()
    {
        button.Interactable = false;
        Net.RequestHandlerManager.SendRequest(Rules.Net.Lobby.ClaimDailyReward.Exchange.Name);
        StartRoutine(RearmUnanswered());
    }

    System.Collections.IEnumerator RearmUnanswered()
    {
        yield return Wait.Seconds(ClaimReplySeconds);
        if (rewards is null) button.Interactable = true;
    }

    /// <summary>The granted rewards: today is stored as claimed and they are handed out in order.</summary>
    public void ClaimResponse(IReadOnlyList<ClaimDailyRewardObject> response)
    {
        StoredSettings.Current.SetInt(PlayerPrefsConstant.DAILY_REWARD_DAY, DateTimeLogic.GetDaysFirstOpened());
        StoredSettings.Current.Save();
        rewards = new RewardQueue();
        foreach (var reward in response)
        {
            if (GetPriority(reward.rewardType) is { } priority) rewards.Enqueue(reward, priority);
            else World.Log.Warn($"Daily reward of unknown type {reward.rewardType} left out");
        }
        ShowReward();
    }

    /// <summary>The order of the hand-out: coins, gems, consumables, a bag; null for another kind.</summary>
    public static int? GetPriority(int type) => (DailyRewardType)type switch
    {
        DailyRewardType.COINS => 3,
        DailyRewardType.GEMS => 2,
        DailyRewardType.CONSUMABLES => 1,
        DailyRewardType.BAG => 0,
        _ => null,
    };

    /// <summary>Hands out the next reward; with none left, or one that cannot be handed out, the popup closes.
    /// </summary>
    public void ShowReward()
    {
        if (rewards is null || rewards.IsEmpty)
        {
            CloseUp();
            return;
        }
        var reward = rewards.Dequeue();
        World.Log.Info("DAILY_REWARD_TEST=>reward.claimedReward: " + reward.claimedReward);
        try
        {
            HandOut(reward);
        }
        catch (Exception e) when (e is FormatException or OverflowException or System.Text.Json.JsonException
            or ArgumentException or InvalidCastException)
        {
            World.Log.Error($"Daily reward {reward.rewardType} cannot be handed out: {e.Message}");
            CloseUp();
        }
    }

    void HandOut(ClaimDailyRewardObject reward)
    {
        switch ((DailyRewardType)reward.rewardType)
        {
            case DailyRewardType.COINS:
                DataManager.UIData.AddCoins(long.Parse(reward.claimedReward ?? "", CultureInfo.InvariantCulture));
                ShowReward();
                break;
            case DailyRewardType.GEMS:
                DataManager.UIData.AddGems(int.Parse(reward.claimedReward ?? "", CultureInfo.InvariantCulture));
                ShowReward();
                break;
            case DailyRewardType.CONSUMABLES:
                var count = (Json.Read<List<ConsumableObject?>>(reward.claimedReward ?? "") ?? [])
                    .Sum(c => c?.consumableCount ?? 0);
                if (NotificationManager.Instance is { } toasts)
                    toasts.ShowItemNotification(ItemName, Art.Sprite(NonRetina.specialCardIcon), count, ShowReward);
                else ShowReward();
                break;
            case DailyRewardType.BAG:
                // A bag ends the hand-out: the bag's account is taken and the bag opens in its scene.
                var cards = Json.Read<List<CardDetailsContent>>(reward.claimedReward ?? "") ?? [];
                var type = OpenBagData.GetBagType(reward.bagType);
                if (Json.Read<UserDetails>(reward.userObject ?? "") is { } account)
                {
                    Net.UserDetailsUtil.TakeFromServer(account);
                    LocalData.Current?.User.UpdateUserDetails(account);
                }
                rewards = null;
                CloseUp();
                BagOpening.Show(cards, type);
                break;
        }
    }

    /// <summary>Closes the popup; the home queue shows its next popup.</summary>
    public void CloseUp()
    {
        if (DependencyManager.instance is { } layer && Node.IsAlive) layer.ClosePopup(Node);
        else Destroy(Node);
    }
}

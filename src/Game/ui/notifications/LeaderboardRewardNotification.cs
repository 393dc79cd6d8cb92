using Penalty.Engine;
using Penalty.Game.Core;
using Penalty.Game.Economy;
using Penalty.Rules.Competition;
using Penalty.Rules.Core;
using Penalty.Rules.Social;

namespace Penalty.Game.Ui;

/// <summary>A leaderboard reward won: it queues the reward popup and reads on at once, without waiting for it.
/// </summary>
public sealed class LeaderboardRewardNotification : NotificationBase
{
    public const int Daily = 0, Weekly = 1;

    public readonly LeaderRewardBag _leaderRewardBag;
    public Node? _popup;
    bool collected;

    /// <exception cref="System.Text.Json.JsonException">The content is not a reward.</exception>
    /// <exception cref="ArgumentException">The reward names no leaderboard or bag that exists.</exception>
    public LeaderboardRewardNotification(string? userId, string? notificationId, string? notificationContent)
        : base(userId, notificationId, notificationContent)
    {
        _leaderRewardBag = Json.Read<LeaderRewardBag>(notificationContent ?? "")
            ?? throw new ArgumentException("The reward is empty", nameof(notificationContent));
        // Checked here, before any popup opens: a reward that cannot be shown or collected is skipped instead of
        // failing inside a popup that cannot be closed.
        GetLeaderboard(_leaderRewardBag.leaderBoardType);
        OpenBagData.GetBagType(_leaderRewardBag.bagName);
    }

    public LeaderboardRewardNotification(NotificationClass n) : this(n.userId, n.notificationId, n.notificationContent)
    {
    }

    public override void SetNotification()
    {
        NotificationManager.SchedulePopup(new NotificationObject(ShowPopup, NotificationPriority.P1));
        ReadNext();
    }

    /// <summary>The popup's state for a leaderboard: 0 the daily one, 1 the weekly one.</summary>
    public static int GetLeaderboard(int type) => type switch
    {
        Daily => ILeaderboardRewardPopup.ShowingDaily,
        Weekly => ILeaderboardRewardPopup.ShowingWeekly,
        _ => throw new ArgumentOutOfRangeException(nameof(type)),
    };

    void ShowPopup()
    {
        var layer = DependencyManager.instance;
        var template = UiTemplate.Load(Prefabs.LEADERBOARD_REWARD_POPUP);
        if (layer is null || template is null)
        {
            NotificationManager.ForgetOffer(NotificationId);
            NotificationManager.ShowNextPopup();
            return;
        }
        var popup = layer.OpenPopup(template, canClose: false);
        _popup = popup;
        NotificationManager.Tie(popup).Gone = () =>
        {
            if (!collected) NotificationManager.ForgetOffer(NotificationId);
        };
        popup.Require<ILeaderboardRewardPopup>()
            .SetPopup(_leaderRewardBag.rank, GetLeaderboard(_leaderRewardBag.leaderBoardType), CollectReward);
    }

    /// <summary>The collect button: the bag to open is this reward's, the claim names this reward, and the queue
    /// moves on once, when the popup has gone.</summary>
    public void CollectReward()
    {
        collected = true;
        var bag = DataManager.UIData.openBagData;
        bag.SetBagType(OpenBagData.GetBagType(_leaderRewardBag.bagName));
        bag.SetBagSource(OpenBagData.BagSource.LEADERBOARD_REWARD);
        NotificationManager.Instance?.SetCollectedReward(this);
        // The reply to the claim opens the bag.
        Net.RequestHandlerManager.SendRequest(Net.NetworkConstants.CLAIM_LEADER_REWARD);
        if (_popup is { IsAlive: true } popup) DependencyManager.instance?.ClosePopup(popup);
        World.Current?.Log.Info("Closing Notification");
        FirebaseUtilsUI.LeaderboardEvents.LeaderboardRewardEvent(_leaderRewardBag);
        if (_popup?.Get<QueuedPopup>() is { } tie) tie.Release();
        else NotificationManager.ShowNextPopup();
    }
}

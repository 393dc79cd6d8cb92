using Penalty.Game.Core;
using Penalty.Game.Net;
using Penalty.Game.Ui;
using Penalty.Game.Ui.Audio;
using Penalty.Rules.Core;
using Penalty.Rules.Economy;
using Penalty.Services.GameServer;

namespace Penalty.Game.Economy;

/// <summary>
/// What the free reward's popup does on its claim: the reward is reported to the server, which grants it, and the
/// device shows it at once. Without a lobby connection nothing is reported, so nothing is added either: the coins
/// or gems the popup put on the balance are taken back and the player is told.
/// </summary>
public sealed class FreeRewardPopupActions(FreeRewardObject reward) : IPopUpActionsParams
{
    public const string NotClaimed = "No connection: the reward could not be claimed";

    public FreeRewardObject Reward { get; } = reward;

    public void OnRewardedWatched(bool status)
    {
    }

    public void ClaimButtonFunction()
    {
        if (DailyFreeRewardManager.Instance is { } scheduler) scheduler.FreeRewardObject = Reward;
        var spin = Reward.rewardType == (int)PopUpRewardTypeEnum.SPIN_WHEEL;
        DataManager.UIData.IsFreeRewardSpin = spin;
        DataManager.UIData.isSeasonRewardSpin = false;
        AudioManager.Instance?.Play(AudioConstants.NAVIGATION);
        if (GameServerConnection.Connection is null)
        {
            TakeBack(Reward);
            DependencyManager.instance?.ShowFadingFeedback("", NotClaimed, isAnimating: false);
            return;
        }
        Net.RequestHandlerManager.SendRequest(Rules.Net.Lobby.ClaimFreeReward.Exchange.Name);
        FreeRewardClaimProcessor.ApplyLocally(Reward, DataManager.UIData.playerDetails,
            DataManager.UIData.customisationTable);
    }

    public void BackToHome()
    {
        DependencyManager.instance?.ClosePopup();
        NotificationManager.ShowNextPopup();
    }

    /// <summary>The server refused the claim being reported: what the popup added is taken back, and the server's
    /// account, when it sent one, replaces the device's with the cards the claim put on it.</summary>
    public static void Refused(UserDetails? account)
    {
        if (DailyFreeRewardManager.Instance is { FreeRewardObject: { } pending } scheduler)
        {
            scheduler.FreeRewardObject = null;
            TakeBack(pending);
        }
        if (account is null) return;
        UserDetailsUtil.TakeFromServer(account);
        LocalData.Current?.User.UpdateUserDetails(account);
    }

    /// <summary>Undoes what the popup added, through the account's own operations, so the header counts back too.
    /// </summary>
    static void TakeBack(FreeRewardObject reward)
    {
        switch ((PopUpRewardTypeEnum)reward.rewardType)
        {
            case PopUpRewardTypeEnum.COINS:
                DataManager.UIData.AddCoins(-reward.rewardAmount);
                break;
            case PopUpRewardTypeEnum.GEMS:
                DataManager.UIData.RemoveGems(reward.rewardAmount);
                break;
        }
    }
}

using Penalty.Engine.Ui;
using Penalty.Game.Core;
using Penalty.Game.Net;
using Penalty.Game.Ui;
using Penalty.Game.Ui.Audio;
using Penalty.Rules.Economy;

namespace Penalty.Game.Economy;

/// <summary>
/// The base of the two bag popups, which fill the bag prompt. They never close themselves: the reply to their
/// request rebuilds the row, which closes the bag popups.
/// </summary>
public abstract class BagPopUp : BagState
{
    public BagPromptParts parts { get; set; } = null!;
    public BagSlotData data { get; protected set; }

    public virtual void OnFeatureButtonClicked()
    {
    }

    /// <summary>The common parts: the face, tier and name, the bag, what it holds, the close button, and the unlock
    /// text, which is set once and does not count down.</summary>
    protected void SetCommon()
    {
        BagPromptLayout.Tint(parts.Face, data.type);
        parts.Tier.Content = GetTierNum(data.tier);
        parts.Type.Content = GetBagType(data.type);
        parts.Bag.Sprite = Art.Sprite(GetBagSprite(data.type));
        parts.Rewards.SetRewards(data.tier, data.type, data.uptoCoins);
        parts.CardCount.Content = (data.type == 0 ? 3 : 4).ToString(System.Globalization.CultureInfo.InvariantCulture);
        parts.Close.OnClick.RemoveAllListeners();
        parts.Close.OnClick.AddListener(() =>
        {
            DependencyManager.instance?.ClosePopup();
            AudioManager.Instance?.Play(AudioConstants.BACK);
        });
        parts.UnlockText.Content = UIConstants.BAG_UNLOCK_TAKES
            + (data.isLocked ? GetUnlockTime(data) : GetRemainingTime(data.timeLeft));
    }

    public void SetButtonText(bool bagLocked) => parts.SecondText.Content =
        "Open Now " + (bagLocked ? GetGemsToOpen(data.type, true) : GetGemsToOpen(data.timeLeft, false)) +
        " <sprite=1>";

    /// <summary>Shows a rewarded ad; once earned the server is asked to shorten the bag, at once or, when the
    /// lobby went away during the ad, once it is back. Without an ad loaded nothing happens; without the lobby
    /// the player is told and no ad is shown.</summary>
    protected void ShowRewardedAd()
    {
        if (!BagsManager.LobbyTakesRequests()) return;
        if (World.Find<IRewardedAdFront>()?.GetRewardedAd() is not { } ad || !ad.IsRewardedAdLoaded()) return;
        var uid = data.uid;
        ad.ShowRewardedAd(() =>
        {
            if (BagsManager.Instance is { } bags) bags.AdWatched(uid);
            else GameLog.Error("BagsManager Instance is null at Rewarded Ad");
            FirebaseUtilsUI.AdEvents.RewardedAdEvent(FirebaseUtilsUI.AdEvents.AdStatus.USER_REWARDED,
                ParamsConstant.AD_REWARD[(int)FirebaseUtilsUI.AdEvents.AdRewards.BAG_SKIP], null);
        });
    }
}

/// <summary>A locked bag with no other unlocking: start the unlock, or skip part of it with a rewarded ad.
/// </summary>
public sealed class LockedBagPopUp : BagPopUp
{
    public SkipButton? skip { get; private set; }

    public override void SetData(BagSlotData slotData)
    {
        data = slotData;
        SetCommon();
        parts.SecondText.Content = BagPromptLayout.StartUnlocking;
        skip = new SkipButton(parts.Skip, parts.SkipText, parts.SkipIcon);
        skip.SetSkip(DataManager.UIData.bagSkipTimeInMinutes);
        if (BagsManager.Instance?.SkipsUsedUp(data.uid) == true) skip.SetUsedUp();
        OnFeatureButtonClicked();
    }

    public override void OnFeatureButtonClicked()
    {
        parts.Second.OnClick.RemoveAllListeners();
        parts.Second.OnClick.AddListener(StartUnlocking);
        parts.Skip.OnClick.RemoveAllListeners();
        parts.Skip.OnClick.AddListener(ShowRewardedAd);
    }

    /// <summary>Without the lobby nothing could be sent: the player is told, and the prompt stays for another try.
    /// </summary>
    void StartUnlocking()
    {
        if (!BagsManager.LobbyTakesRequests()) return;
        BagsManager.Instance?.SendBagUnlockRequest(data.uid);
        AudioManager.Instance?.Play(AudioConstants.BACK);
        FirebaseUtilsUI.BagEvents.BagUnlockStartedEvent(data.type, data.tier, data.uid);
    }
}

/// <summary>An unlocking bag, or a locked one while another unlocks: open it now for gems, or skip with an ad
/// when the bag may be skipped.</summary>
public sealed class UnlockedBagpopUp : BagPopUp
{
    public const string NotEnoughMoneyLocation = "Bag unlock pop up";

    public SkipButton? _skip { get; private set; }

    public override void SetData(BagSlotData slotData)
    {
        data = slotData;
        SetCommon();
        _skip = new SkipButton(parts.Skip, parts.SkipText, parts.SkipIcon);
        if (data.canSkip) _skip.SetSkip(DataManager.UIData.bagSkipTimeInMinutes);
        else _skip.SetAnotherBagUnlocking();
        if (data.canSkip && BagsManager.Instance?.SkipsUsedUp(data.uid) == true) _skip.SetUsedUp();
        OnFeatureButtonClicked();
        SetButtonText(data.isLocked);
    }

    public override void OnFeatureButtonClicked()
    {
        parts.Second.OnClick.RemoveAllListeners();
        parts.Second.OnClick.AddListener(OpenNow);
        parts.Skip.OnClick.RemoveAllListeners();
        parts.Skip.OnClick.AddListener(ShowRewardedAd);
    }

    public int GetGemsToOpen(BagSlotData slotData) => slotData.isLocked
        ? GetGemsToOpen(slotData.type, true)
        : GetGemsToOpen(slotData.timeLeft, false);

    /// <summary>The server takes the gems; short of them, the shop's offers for gems open instead. Without the
    /// lobby the player is told and nothing is sent.</summary>
    void OpenNow()
    {
        if (!BagsManager.LobbyTakesRequests()) return;
        var price = GetGemsToOpen(data);
        if (DataManager.UIData.playerDetails.cash < price)
        {
            ShopTransactionHandler.Instance?.ShowNotEnoughMoneyFor(ShopTransactionHandler.GemsCurrency,
                NotEnoughMoneyLocation);
            return;
        }
        AudioManager.Instance?.Play(AudioConstants.BACK);
        BagsManager.Instance?.SendReadyBagRequest(data.uid, data.cost, false, price);
    }
}

using System.Globalization;
using System.Numerics;
using Penalty.Engine;
using Penalty.Engine.Ui;
using Penalty.Game.Core;
using Penalty.Game.Economy;
using Penalty.Game.Net;
using Penalty.Game.Ui;
using Penalty.Game.Ui.Audio;
using Penalty.Rules.Competition;
using C = Penalty.Game.Core.UIConstants.ColourPallet;
using UI = Penalty.Game.Core.DataManager.UIData;

namespace Penalty.Game.Competition;

/// <summary>
/// One card of the challenge list: a challenge or an achievement in the look of its state, or the offer of more
/// challenges for gems. A claim marks the challenge claimed at once and plays out on the screen; the card is
/// redrawn claimed once the server's reply and the animation are both done.
/// </summary>
public sealed class ChallengesPrefab : Component
{
    /// <summary>The claim's flash on the card, which is also how long the claimed card takes to travel down.</summary>
    public const float ClaimClipSeconds = 0.6f;

    const float ClaimPulse = 1.04f;

    public required ChallengeLook progressLook { get; init; }
    public required ChallengeLook finishedLook { get; init; }
    public required ChallengeLook claimedLook { get; init; }
    public required Node lockedState { get; init; }
    public required Button unlockButton { get; init; }
    public required Text unlockLabel { get; init; }

    public ChallengeObject? challengeObject { get; private set; }
    public ChallengeState challengeState { get; private set; }
    public bool achievementChallenge { get; private set; }

    /// <summary>Set by the finished look; absent otherwise.</summary>
    Button? claimButton;

    /// <summary>The achievement's claim was sent from this look's set-up.</summary>
    bool alreadyClaimed;

    public void SetChallenge(ChallengeObject record, bool achievement)
    {
        achievementChallenge = achievement;
        record.GetChallengeState();
        challengeObject = record;
        challengeState = record.challengeState;
        SetChallenge();
    }

    /// <summary>Draws the look of the card's own state.</summary>
    public void SetChallenge()
    {
        DisableAll();
        switch (challengeState)
        {
            case ChallengeState.NotStarted or ChallengeState.Progress: SetProgressState(); break;
            case ChallengeState.Finished: SetFinishedState(); break;
            case ChallengeState.Claimed: SetClaimedState(); break;
        }
    }

    public void UpdateChallenge() => SetChallenge();

    public ChallengeState GetChallengeState() => challengeState;

    public ChallengeObject? GetChallengeObject() => challengeObject;

    public Button? GetClaimButton() => claimButton;

    void DisableAll()
    {
        foreach (var look in new[] { progressLook.Root, finishedLook.Root, claimedLook.Root, lockedState })
            look.SetActive(false);
        claimButton = null;
    }

    void Show(Node look, float height)
    {
        look.SetActive(true);
        var element = Node.Part<LayoutElement>();
        element.PreferredHeight = height;
        var rect = Node.Rect();
        rect.SizeDelta = new Vector2(rect.SizeDelta.X, height);
    }

    void SetProgressState()
    {
        var look = progressLook;
        Show(look.Root, look.Height);
        Fill(look);
        var record = challengeObject!;
        look.ProgressText!.Content = record.GetProgress();
        // No parts to do counts as nothing done: the bar stays empty.
        var share = record.totalParts > 0 ? Math.Clamp((float)record.partCompleted / record.totalParts, 0, 1) : 0;
        look.Fill!.AnchorMax = new Vector2(share, 1);
        look.Fill.SizeDelta = Vector2.Zero;
        look.Fill.Node.SetActive(share > 0);
    }

    void SetFinishedState()
    {
        var look = finishedLook;
        Show(look.Root, look.Height);
        claimButton = look.ClaimButton;
        Fill(look);
        alreadyClaimed = false;
        claimButton!.Interactable = true;
        look.ClaimLabel!.Content = challengeObject!.premiumChallenge && !HasPass ? "Subscribe to Claim" : "CLAIM";
        claimButton.OnClick.AddListener(Claim);
    }

    void SetClaimedState()
    {
        var look = claimedLook;
        Show(look.Root, look.Height);
        Fill(look);
        Node.Part<UiGroup>().Alpha = 0.8f;
    }

    /// <summary>The parts every look of a challenge shares: its frame and mark, icon, texts and reward.</summary>
    void Fill(ChallengeLook look)
    {
        var record = challengeObject!;
        SetPremiumChallenge(look);
        look.Icon.Sprite = ChallengeArt.Sprite(record.subCategory);
        look.Title.Content = record.challengeHeading ?? "";
        if (look.Description is { } description) description.Content = record.description ?? "";
        if (look.RewardText is { } reward)
        {
            reward.Node.SetActive(!achievementChallenge);
            reward.Content = RewardText(record);
        }
        if (look.BagImage is { } bag)
        {
            bag.Node.SetActive(achievementChallenge);
            bag.Sprite = achievementChallenge ? SetBagRewardedImage() : null;
        }
    }

    /// <summary>The medals on the first line and the gems on the second, each after its picture.</summary>
    public static string RewardText(ChallengeObject record)
    {
        var rewards = record.rewards ?? [];
        string Amount(int i) => (i < rewards.Length ? rewards[i] : 0).ToString(CultureInfo.InvariantCulture);
        return "<sprite=3>" + C.MedalTextColor + "  " + Amount(0) + C.ColorEndTag
            + "\n<sprite=1>" + C.GemTextColor + "  " + Amount(1) + C.ColorEndTag;
    }

    void SetPremiumChallenge(ChallengeLook look)
    {
        var premium = challengeObject!.premiumChallenge;
        ChallengeArt.Frame(look.Frame, premium ? ChallengeArt.PremiumFrame : ChallengeArt.OrdinaryFrame);
        look.PremiumMark.SetActive(premium);
        if (!premium) return;
        look.Title.Color = C.PremiumChallengeHeadingTextColor;
        if (look.RewardHeading is { } heading) heading.Color = C.PremiumChallengeHeadingTextColor;
        if (look.Description is { } description) description.Color = C.PremiumChallengeDescTextColor;
    }

    public Sprite? SetBagRewardedImage() =>
        string.IsNullOrEmpty(UI.achievementRewardBagType) ? null : UiUtils.GetBagSprite(UI.achievementRewardBagType);

    static bool HasPass => UI.seasonObject?.premiumEnabled ?? false;

    /// <summary>The finished look's claim. The pass is asked for before anything else, achievements too.</summary>
    void Claim()
    {
        GameLog.Info("Claim button called");
        var record = challengeObject!;
        // A daily challenge claimed already, whose card keeps its finished look until the list's refresh, is not
        // claimed again when its button comes back on with the others.
        if (!achievementChallenge && (record.rewardClaimed || challengeState == ChallengeState.Claimed)) return;
        var needsPass = record.premiumChallenge && !HasPass;
        if (!needsPass && claimButton != null) claimButton.Interactable = false;
        AudioManager.Instance?.Play(AudioConstants.NAVIGATION);
        if (UILogin.Instance is not { } login) return;
        if (needsPass)
        {
            OpenPurchaseProPassPopup();
            FirebaseUtilsUI.SeasonNChallengesEvents.ChallengeClaimRewardClickEvent(record);
            return;
        }
        if (achievementChallenge && !alreadyClaimed)
        {
            ClaimAchievement(login, record);
            return;
        }
        MarkClaimed();
        PlayClaim();
        AudioManager.Instance?.Play(AudioConstants.HISS);
        if (ChallengesAnimationManager.Instance is { } animations)
        {
            animations.ClaimStarted();
            animations.ChallengeCompleteAnimation(this, record.rewards is { Length: > 0 } r ? r[0] : 0);
        }
        // Every claim marked on the device is sent, with or without the screen's animations.
        login.ClaimReward();
        FirebaseUtilsUI.SeasonNChallengesEvents.ChallengeClaimRewardClickEvent(record);
    }

    /// <summary>The claim as the device keeps it until the server answers: the record claimed, the card's state
    /// claimed (it keeps the finished look until the list's refresh), the claim's id, and the card queued for a
    /// redraw.</summary>
    public void MarkClaimed()
    {
        var record = challengeObject!;
        record.rewardClaimed = true;
        challengeState = ChallengeState.Claimed;
        UI.challengeFinishId = record.challengeId;
        UI.challengeRefreshQueue.Enqueue(record.challengeId ?? "");
        record.GetChallengeState();
    }

    void ClaimAchievement(UILogin login, ChallengeObject record)
    {
        alreadyClaimed = true;
        if (UI.achievementObjectList?.FirstOrDefault(a => a.challengeId == record.challengeId) is { } entry)
        {
            record.partCompleted = Math.Max(0, record.partCompleted - record.totalParts);
            entry.partCompleted = record.partCompleted;
        }
        login.GetAchievementBag(record.challengeId ?? "", record.totalParts);
    }

    /// <summary>The claim's own clip: the card swells and settles.</summary>
    void PlayClaim()
    {
        var node = Node;
        Tweens.Sequence()
            .Append(Tweens.To(() => node.LocalScale, s => node.LocalScale = s, new Vector3(ClaimPulse, ClaimPulse, 1),
                ClaimClipSeconds / 2).SetEase(Ease.OutQuad))
            .Append(Tweens.To(() => node.LocalScale, s => node.LocalScale = s, Vector3.One, ClaimClipSeconds / 2)
                .SetEase(Ease.InQuad))
            .SetLink(node);
    }

    public void OpenPurchaseProPassPopup() => PurchaseProPassPopup.Open();

    /// <summary>The card as the offer of a further set of challenges.</summary>
    public void SetLockedState()
    {
        DisableAll();
        Show(lockedState, ChallengeCardLayout.LockedHeight);
        unlockLabel.RichText = true;
        unlockLabel.Content = "Unlock\n" + UI.unlockChallengesGemCount.ToString(CultureInfo.InvariantCulture)
            + " <sprite=1>";
        unlockButton.OnClick.AddListener(UnlockButtonFunction);
    }

    /// <summary>Whether the lobby takes the purchase now; when it does not, the player is told so.</summary>
    public Func<bool> LobbyCheck { get; set; } = LobbyReach.Check;

    public void UnlockButtonFunction()
    {
        var price = UI.unlockChallengesGemCount;
        var account = UI.playerDetails;
        if (account.cash < price)
        {
            ShopTransactionHandler.Instance?.ShowNotEnoughMoneyFor(ShopTransactionHandler.GemsCurrency, "Challenges");
            FirebaseUtilsUI.SeasonNChallengesEvents.ChallengeUnlockWithGemButtonClicked(0, false);
            GameLog.Info("not enough gems");
            return;
        }
        // Without the lobby nothing would reach the server: the gems stay and the offer with them.
        if (!LobbyCheck()) return;
        unlockButton.Interactable = false;
        Ads.RunLocal.Get<PendingChallengeSet>().Price = price;
        UI.RemoveGems(price);
        AudioManager.Instance?.Play(AudioConstants.GEM_SHORT);
        FirebaseUtilsUI.SeasonNChallengesEvents.ChallengeUnlockWithGemButtonClicked(price, true);
        UI.unlockChallengesGemCount = 0;
        if (ChallengesAnimationManager.Instance is { } animations) animations.lockedStatePrefab = Node.Rect();
        RequestHandlerManager.SendRequest(Rules.Net.Lobby.GetNewChallengesByGem.Exchange.Name);
    }
}

/// <summary>A further set asked for and not yet answered: the price the device took off the balance at the tap.
/// </summary>
public sealed class PendingChallengeSet
{
    public int Price { get; set; }
}

using System.Collections;
using System.Globalization;
using System.Numerics;
using Penalty.Engine;
using Penalty.Engine.Ui;
using Penalty.Game.Core;
using Penalty.Game.Economy;
using Penalty.Rules.Core;
using SkiaSharp;

namespace Penalty.Game.Ui;

/// <summary>
/// The reward popup: shows what was won, offers to multiply or upgrade it with a rewarded video, credits coins
/// and gems with a fly to the header and hands control back to the feature that opened it. It pays once: a
/// claim disables all three buttons, and the feature is told <see cref="IPopUpActionsParams.BackToHome"/> once.
/// A tap beside it or the back key takes the close button's path.
/// </summary>
public sealed class RewardPopup : Component, IPopupDismissHandler
{
    public const double ButtonsDelay = 2;
    public const float ButtonsFade = 1;
    public const double HomeDelay = 0.5;
    public const float BallTurnDegreesPerSecond = 10;
    const float BallCardScale = 0.8f;
    const int FlyPoolSize = 20;
    static readonly SKColor ClaimedTint = (SKColor)new SKColorF(0.5f, 0.5f, 0.5f);

    Routine? ballTurn;
    float ballAngle;
    bool backToHomeCalled;

    public Text titleText { get; private set; } = null!;
    public Text rewardNameText { get; private set; } = null!;
    public Text popupButtonText { get; private set; } = null!;
    public Image rewardImage { get; private set; } = null!;
    public Image buttonIcon { get; private set; } = null!;
    public Button closeButton { get; private set; } = null!;
    public Button popUpButton { get; private set; } = null!;
    public Button tapToClaimButton { get; private set; } = null!;
    public UiRect rectTransform => Node.Rect();
    public PopUpRewardParams popUpRewardParams { get; private set; } = null!;
    public IPopUpActionsParams? popUpActionsParams { get; private set; }

    /// <summary>The coin and gem fly of the panel; without it a claim goes straight back.</summary>
    public CurrencyLerping? coinLerping => Node.Get<CurrencyLerping>();

    public UiGroup tapToClaimButtonCanvasGroup { get; private set; } = null!;
    public UiGroup closeButtonCanvasGroup { get; private set; } = null!;
    public bool isFreeRewards { get; private set; }

    /// <summary>Set once the reward has been claimed; a claim never runs twice.</summary>
    public bool IsClaimed { get; private set; }

    public void ShowPopup(PopUpRewardParams pPopUpRewardParams, IPopUpActionsParams? pPopUpActionsParams)
    {
        rectTransform.Stretch();
        World.Log.Info("Set popup size to canvas size.");
        var card = Node.Children[0];
        titleText = card.Children[0].Children[0].Require<Text>();
        rewardNameText = card.Children[2].Require<Text>();
        rewardImage = card.Children[3].Require<Image>();
        var main = card.Children[4];
        buttonIcon = main.Children[0].Require<Image>();
        popupButtonText = main.Children[1].Require<Text>();
        popUpButton = main.Require<Button>();
        closeButton = card.Children[5].Require<Button>();
        tapToClaimButton = Node.Children[1].Require<Button>();
        tapToClaimButtonCanvasGroup = Hidden(tapToClaimButton.Node);
        closeButtonCanvasGroup = Hidden(closeButton.Node);
        popUpButton.AddSingleEvent(PopupButtonClicked);
        StartRoutine(ShowDelayedButtons());

        popUpRewardParams = pPopUpRewardParams;
        popUpActionsParams = pPopUpActionsParams;
        titleText.Content = PopUpType.GetPopUpHeading(popUpRewardParams.PopUpTypeEnum);
        rewardNameText.Content = popUpRewardParams.RewardText;
        rewardImage.Sprite = popUpRewardParams.RewardImage;
        popupButtonText.Content = popUpRewardParams.ButtonText;
        isFreeRewards = popUpRewardParams.PopUpTypeEnum == PopUpType.PopUpTypeEnum.FREE_REWARDS;
        buttonIcon.Node.SetActive(isFreeRewards || popUpRewardParams.RewardedAdStatus);
        tapToClaimButton.Node.SetActive(!isFreeRewards && popUpRewardParams.RewardedAdStatus);
        popUpActionsParams?.OnRewardedWatched(false);
        if (popUpRewardParams.RewardTypeEnum == PopUpRewardTypeEnum.BALL_CARD) StartBallRotation();
    }

    /// <summary>The main button: with a video on offer it plays it and, once watched, claims (upgraded unless
    /// the video is the price of a free reward); otherwise it claims.</summary>
    public void PopupButtonClicked()
    {
        if (IsClaimed) return;
        if (!isFreeRewards && !popUpRewardParams.RewardedAdStatus)
        {
            popUpActionsParams?.OnRewardedWatched(false);
            ClaimReward();
            return;
        }
        var ad = World.Find<IRewardedAdFront>()?.GetRewardedAd();
        ad?.ShowRewardedAd(() =>
        {
            if (!IsAlive || IsClaimed) return;
            popUpActionsParams?.OnRewardedWatched(true);
            if (isFreeRewards) ClaimReward();
            else UpgradeRewardAndClaim();
        });
    }

    public void UpgradeRewardAndClaim()
    {
        switch (popUpRewardParams.RewardTypeEnum)
        {
            case PopUpRewardTypeEnum.COINS or PopUpRewardTypeEnum.GEMS:
                popUpRewardParams.Amount *= popUpRewardParams.RewardMultiplier;
                break;
            case PopUpRewardTypeEnum.BASIC_BAG:
                Upgrade(PopUpRewardTypeEnum.ADVANCE_BAG, BagConstants.BagType.ADVANCE);
                break;
            case PopUpRewardTypeEnum.ADVANCE_BAG:
                Upgrade(PopUpRewardTypeEnum.PRO_BAG, BagConstants.BagType.PRO);
                break;
            case PopUpRewardTypeEnum.BALL_CARD:
                popUpRewardParams.Amount += 1;
                break;
        }
        ClaimReward();
    }

    /// <summary>Claims once: the buttons go dead and grey, then the reward is paid by its kind.</summary>
    public void ClaimReward()
    {
        if (IsClaimed) return;
        IsClaimed = true;
        popUpButton.Interactable = false;
        tapToClaimButton.Interactable = false;
        closeButton.Interactable = false;
        popUpButton.Node.Require<Panel>().Color = ClaimedTint;
        var account = DataManager.UIData.playerDetails;
        var actions = popUpActionsParams;
        switch (popUpRewardParams.RewardTypeEnum)
        {
            case PopUpRewardTypeEnum.COINS:
                var coinsBefore = account.currentCoins;
                DataManager.UIData.AddCoins(popUpRewardParams.Amount);
                actions?.ClaimButtonFunction();
                ClaimCurrency(coinsBefore);
                break;
            case PopUpRewardTypeEnum.GEMS:
                var gemsBefore = account.cash;
                DataManager.UIData.AddGems(popUpRewardParams.Amount);
                actions?.ClaimButtonFunction();
                ClaimCurrency(gemsBefore);
                break;
            case PopUpRewardTypeEnum.BASIC_BAG or PopUpRewardTypeEnum.ADVANCE_BAG or PopUpRewardTypeEnum.PRO_BAG:
                var bag = DataManager.UIData.openBagData;
                bag.SetBagType(OpenBagData.GetBagType(BagName(popUpRewardParams.RewardTypeEnum)));
                bag.SetBagSource(popUpRewardParams.PopUpTypeEnum == PopUpType.PopUpTypeEnum.SPIN_WHEEL
                    ? OpenBagData.BagSource.SPIN_WHEEL
                    : OpenBagData.BagSource.DEFAULT);
                actions?.ClaimButtonFunction();
                BackToHome();
                break;
            case PopUpRewardTypeEnum.COSTUME_CARD or PopUpRewardTypeEnum.ATTRIBUTE_CARD
                or PopUpRewardTypeEnum.BALL_CARD or PopUpRewardTypeEnum.SPIN_WHEEL:
                actions?.ClaimButtonFunction();
                BackToHome();
                break;
        }
    }

    /// <summary>The close button: on a spin-wheel popup it claims; elsewhere it goes back without claiming.
    /// </summary>
    public void ClosePopup()
    {
        if (popUpRewardParams.PopUpTypeEnum == PopUpType.PopUpTypeEnum.SPIN_WHEEL && !IsClaimed)
        {
            ClaimReward();
            return;
        }
        if (popUpRewardParams.RewardTypeEnum == PopUpRewardTypeEnum.BALL_CARD) StopBallRotation();
        BackToHome();
    }

    /// <summary>A tap beside the popup or the back key: the close button's path, until a claim has begun its
    /// own way home. A claim of nothing has no way home, so it may still be dismissed.</summary>
    public void OnDismissRequested()
    {
        if (IsClaimed && popUpRewardParams.RewardTypeEnum != PopUpRewardTypeEnum.NO_REWARD) return;
        ClosePopup();
    }

    public void StopBallRotation()
    {
        StopRoutine(ballTurn);
        ballTurn = null;
        ballAngle = 0;
        rewardImage.Node.LocalRotation = Quaternion.Identity;
    }

    /// <summary>Shows the amount, then flies it into the header's counter and goes back half a second after
    /// the fly ends. Without a fly, a counter or a free fly, it goes back at once.</summary>
    void ClaimCurrency(long targetInitialValue)
    {
        var amount = popUpRewardParams.Amount;
        rewardNameText.Content = amount.ToString(CultureInfo.InvariantCulture);
        var isCoin = popUpRewardParams.RewardTypeEnum == PopUpRewardTypeEnum.COINS;
        var counters = World.Find<ICurrencyCounters>();
        var endText = isCoin ? counters?.coinsField : counters?.cashField;
        var fly = coinLerping;
        if (fly == null || endText == null)
        {
            BackToHome();
            return;
        }
        var counting = new Node(nameof(NormalCurrencyTextAnimation));
        (Node.Scene ?? World.ActiveScene)?.Add(counting);
        var animation = counting.Add(new NormalCurrencyTextAnimation());
        var info = new CurrencyLerpInfoModel(rewardNameText, endText, amount, 0, targetInitialValue, () =>
        {
            Destroy(counting);
            if (IsActiveAndEnabled) StartRoutine(HomeAfterFly());
            else BackToHome();
        }, isCoin, FlyPoolSize);
        if (!fly.CanFly(rewardImage.Rect, endText.Rect) ||
            !fly.StartLerping(info, animation, rewardImage.Rect, endText.Rect, CurrencyLerping.SpawnType.Circular))
        {
            Destroy(counting);
            BackToHome();
        }
    }

    IEnumerator HomeAfterFly()
    {
        yield return Wait.Seconds(HomeDelay);
        BackToHome();
    }

    void BackToHome()
    {
        if (backToHomeCalled) return;
        backToHomeCalled = true;
        popUpActionsParams?.BackToHome();
    }

    void Upgrade(PopUpRewardTypeEnum to, string bagName)
    {
        popUpRewardParams.RewardTypeEnum = to;
        var path = NonRetina.bags[DataManager.UIData.GetBagType(bagName)];
        popUpRewardParams.RewardImage = Art.Sprite(path);
        rewardImage.Sprite = popUpRewardParams.RewardImage;
    }

    static string BagName(PopUpRewardTypeEnum kind) => kind switch
    {
        PopUpRewardTypeEnum.BASIC_BAG => BagConstants.BagType.BASIC,
        PopUpRewardTypeEnum.ADVANCE_BAG => BagConstants.BagType.ADVANCE,
        _ => BagConstants.BagType.PRO,
    };

    IEnumerator ShowDelayedButtons()
    {
        yield return Wait.Seconds(ButtonsDelay);
        tapToClaimButton.AddSingleEvent(ClaimReward);
        closeButton.AddSingleEvent(ClosePopup);
        var elapsed = 0f;
        while (elapsed < ButtonsFade)
        {
            elapsed += Time.DeltaTime;
            var alpha = Math.Clamp(elapsed / ButtonsFade, 0, 1);
            tapToClaimButtonCanvasGroup.Alpha = alpha;
            closeButtonCanvasGroup.Alpha = alpha;
            yield return null;
        }
        tapToClaimButtonCanvasGroup.Alpha = 1;
        closeButtonCanvasGroup.Alpha = 1;
    }

    void StartBallRotation()
    {
        var node = rewardImage.Node;
        node.LocalScale = new Vector3(BallCardScale, BallCardScale, 1);
        var rect = node.Rect();
        rect.SizeDelta *= BallCardScale;
        ballTurn = StartRoutine(TurnBall());
    }

    IEnumerator TurnBall()
    {
        while (true)
        {
            ballAngle = (ballAngle + BallTurnDegreesPerSecond * Time.DeltaTime) % 360;
            rewardImage.Node.LocalRotation = EulerAngles.ToRotation(new Vector3(0, 0, ballAngle));
            yield return null;
        }
    }

    static UiGroup Hidden(Node node)
    {
        var group = node.Get<UiGroup>() ?? node.Add(new UiGroup());
        group.Alpha = 0;
        return group;
    }
}

/*
 * Shows a wheel reward and carries out its claim when the button is tapped. Start takes the reward
 * from the running SpinWheelManager or, without one, from the player's unclaimed rewards, and
 * rewardState records which. ClaimButtonFunction marks that source as claimed, sends the request
 * and branches on the reward's type: an item returns at once, a currency is credited and counted
 * down first, and a bag sets up openBagData. Return reads rewardState again to choose between
 * destroying the panel and leaving the wheel screen.
 */
using System.Collections;
using System.Globalization;
using Penalty.Engine;
using Penalty.Engine.Ui;
using Penalty.Game.Core;
using Penalty.Game.Ui;
using Penalty.Game.Ui.Audio;
using Penalty.Rules.Economy;

namespace Penalty.Game.Economy;

/// <summary>
/// The wheel screen's own claim panel: the reward's text and picture over the whole screen and a claim button. A
/// claim is sent once; a bag waits for the server's cards, coins and gems are added on the device and counted
/// down on the panel before it goes.
/// </summary>
public sealed class SpinRewardClaimPopUp : Component
{
    /// <summary>Seconds of the count-down, and of the pause after it.</summary>
    public const float CountSeconds = 1.5f, AfterCountSeconds = 1;

    public required Text rewardText { get; init; }
    public required Image rewardImage { get; init; }
    public required Button claimButton { get; init; }

    public SpinObject? currentReward { get; private set; }
    public SpinWheelRewardClaim.RewardState rewardState { get; private set; }
    public SpinWheelCanvasManager? canvasManager { get; private set; }
    string shownText = "";
    bool claimed;

    protected override void Start()
    {
        if (SpinWheelManager.Instance is { } wheel)
        {
            (currentReward, rewardState) = (wheel.currentReward, SpinWheelRewardClaim.RewardState.CurrentSpinReward);
            canvasManager = wheel.Node.Get<SpinWheelCanvasManager>();
            shownText = SpinRewardArt.CapitalizeFirstLetter(wheel.currentRewardName);
            rewardImage.Sprite = Art.Sprite(wheel.currentRewardImage);
        }
        else
        {
            // With no unclaimed reward this is null, and the panel keeps an empty text and its
            // picture as it was.
            currentReward = DataManager.UIData.playerDetails.unclaimedSpinRewards
                ?.GetReward(new EngineLogger(GameLog.Relay));
            rewardState = SpinWheelRewardClaim.RewardState.PreviousUnclaimedReward;
            if (currentReward is not null)
            {
                // A bag is named by its tier, such as Tier 2; other rewards get their text from
                // SpinRewardArt.
                shownText = SpinRewardArt.CapitalizeFirstLetter(currentReward is BagReward b
                    ? "Tier " + b.tier.ToString(CultureInfo.InvariantCulture)
                    : SpinRewardArt.Text(currentReward));
                rewardImage.Sprite = Art.Sprite(SpinRewardArt.Picture(currentReward));
            }
        }
        rewardText.Content = shownText;
        CoverCanvas();
        claimButton.AddSingleEvent(ClaimButtonFunction);
    }

    /// <summary>Anchored at the canvas's bottom-left corner, as large as the canvas and centred on it.</summary>
    void CoverCanvas()
    {
        if (Node.Get<UiRect>() is not { } rect || rect.Canvas?.Node.Get<UiRect>() is not { } canvas) return;
        // With both anchors on one point, SizeDelta is the full size and the position is measured
        // from that corner. A canvas of 1920 by 1080 gives that size and the position 960, 540,
        // which is centred if the pivot is in the middle.
        rect.AnchorMin = rect.AnchorMax = System.Numerics.Vector2.Zero;
        rect.SizeDelta = canvas.Size;
        rect.AnchoredPosition = canvas.Size / 2;
    }

    /// <summary>Claims once, whatever reaches the button after the first tap.</summary>
    public void ClaimButtonFunction()
    {
        if (claimed) return;
        claimed = true;
        if (rewardState == SpinWheelRewardClaim.RewardState.CurrentSpinReward)
        {
            // Return tests this flag before it leaves the wheel screen, so it has to be set before
            // Return is reached.
            if (canvasManager is not null) canvasManager.isRewardClaimed = true;
        }
        else DataManager.UIData.playerDetails.unclaimedSpinRewards = null;
        claimButton.Interactable = false;
        // Hides the button's second and third children and keeps the first; the count check allows
        // for a button with fewer.
        for (var i = 1; i <= 2 && i < claimButton.Node.Children.Count; i++) claimButton.Node.Children[i].SetActive(false);
        Net.RequestHandlerManager.SendRequest(Rules.Net.Lobby.ClaimSpinReward.Exchange.Name);
        AudioManager.Instance?.Play(AudioConstants.NAVIGATION);
        switch (currentReward)
        {
            case ItemReward:
                Claimed();
                Return();
                break;
            case BagReward bag:
                // The bag's type and source are stored for the bag opening. This case does not
                // call Return, so the panel does not close itself here.
                DataManager.UIData.openBagData.SetBagType(OpenBagData.GetBagType(bag.type));
                DataManager.UIData.openBagData.SetBagSource(OpenBagData.BagSource.SPIN_WHEEL);
                break;
            case CurrencyReward currency:
                // The balance changes before the count-down starts, so the animation is display
                // alone and cutting it short loses nothing.
                Credit(currency);
                Claimed();
                StartRoutine(CountDown(currency.amount));
                break;
        }
    }

    static void Credit(CurrencyReward currency)
    {
        // Type 1 is gems, and any other type is credited as coins.
        var gems = currency.type == 1;
        if (gems) DataManager.UIData.AddGems(currency.amount);
        else DataManager.UIData.AddCoins(currency.amount, countInTotal: false);
        AudioManager.Instance?.Play(gems ? AudioConstants.GEM_LERP : AudioConstants.COIN_LERP);
    }

    /// <summary>
    /// Reports shownText, which keeps the reward's first wording because the count-down changes
    /// rewardText alone.
    /// </summary>
    void Claimed() => FirebaseUtilsUI.HomeScreenEvents.ClaimRewardButtonClicked((int)rewardState,
        (int)DataManager.UIData.firebaseRewardType, shownText, null);

    IEnumerator CountDown(int amount)
    {
        var started = Time.Now;
        while (Time.Now - started < CountSeconds)
        {
            var t = Math.Clamp((Time.Now - started) / CountSeconds, 0, 1);
            // Falls in a straight line from the amount to zero: for 300, halfway at 0.75 seconds,
            // it shows 150.
            rewardText.Content = Count((int)Math.Floor(amount + (0 - amount) * t));
            yield return null;
        }
        // The last frame of the loop can stop short of the end, so zero is written explicitly.
        rewardText.Content = Count(0);
        yield return Wait.Seconds(AfterCountSeconds);
        Return();
    }

    static string Count(int value) => value.ToString("n0", CultureInfo.InvariantCulture);

    void Return()
    {
        if (rewardState == SpinWheelRewardClaim.RewardState.PreviousUnclaimedReward)
        {
            Destroy(Node);
            return;
        }
        // Leaves when no spin has started or the reward is claimed; a spin under way with its
        // reward unclaimed stays. A null manager matches neither pattern, so nothing happens.
        if (canvasManager is { hasSpinStarted: false } or { isRewardClaimed: true }) canvasManager.DestroySpinWheelAndGoHome();
    }
}

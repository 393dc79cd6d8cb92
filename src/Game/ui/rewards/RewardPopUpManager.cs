/*
 * Turns a reward into an open RewardPopup. Each public method picks the template of its kind, Fill
 * copies it and sets the picture and the opening feature, and the amount or item name is formatted
 * into the texts. All of them end in Show, which opens the panel on the popup layer and passes on
 * the feature's callbacks. Callers reach the one living manager through Instance, which is null
 * until Awake has run.
 */
using Penalty.Engine;
using Penalty.Engine.Ui;
using Penalty.Game.Core;

namespace Penalty.Game.Ui;

/// <summary>Opens the reward popup for each kind of reward, filled from a copy of that kind's template. One
/// lives for the whole run.</summary>
public sealed class RewardPopUpManager : Component
{
    public static RewardPopUpManager? Instance { get; private set; }

    protected override void Awake()
    {
        // A second manager removes its own node and leaves the first in charge. An Instance that
        // is no longer alive does not count, so a new manager can take over from it.
        if (Instance != null && Instance != this && Instance.IsAlive)
        {
            Destroy(Node);
            return;
        }
        Instance = this;
        World.DontDestroyOnLoad(Node);
    }

    protected override void OnDestroy()
    {
        // A duplicate being destroyed must not clear the reference to the manager that stays.
        if (Instance == this) Instance = null;
    }

    public RewardPopup? ShowCoinsPopup(PopUpType.PopUpTypeEnum popUpTypeEnum, IPopUpActionsParams popUpActionsParams,
        Sprite? rewardSprite, int amount) =>
        ShowCurrency(PopUpRewardConstants.COINS_PARAMS, popUpTypeEnum, popUpActionsParams, rewardSprite, amount);

    public RewardPopup? ShowGemsPopup(PopUpType.PopUpTypeEnum popUpTypeEnum, IPopUpActionsParams popUpActionsParams,
        Sprite? rewardSprite, int amount) =>
        ShowCurrency(PopUpRewardConstants.GEM_PARAMS, popUpTypeEnum, popUpActionsParams, rewardSprite, amount);

    /// <summary>"BASIC", "ADVANCE" or "PRO"; any other bag is logged and opens nothing.</summary>
    public RewardPopup? ShowBagsPopup(PopUpType.PopUpTypeEnum popUpTypeEnum, IPopUpActionsParams popUpActionsParams,
        Sprite? rewardSprite, string bagType)
    {
        var template = bagType switch
        {
            BagConstants.BagType.BASIC => PopUpRewardConstants.BASIC_BAG_PARAMS,
            BagConstants.BagType.ADVANCE => PopUpRewardConstants.ADVANCE_BAG_PARAMS,
            BagConstants.BagType.PRO => PopUpRewardConstants.PRO_BAG_PARAMS,
            _ => null,
        };
        // The feature gets no callback in this case, so a null result is its only sign that
        // nothing opened.
        if (template == null)
        {
            World.Log.Error($"No reward popup for the bag type {bagType}");
            return null;
        }
        return Show(Fill(template, popUpTypeEnum, rewardSprite), popUpActionsParams);
    }

    public RewardPopup? ShowVirtualItemPopup(PopUpType.PopUpTypeEnum popUpTypeEnum,
        IPopUpActionsParams popUpActionsParams, Sprite? rewardSprite, string itemName) =>
        ShowNamed(PopUpRewardConstants.COSTUME_CARD_PARAMS, popUpTypeEnum, popUpActionsParams, rewardSprite, itemName);

    public RewardPopup? ShowAttributeCardPopup(PopUpType.PopUpTypeEnum popUpTypeEnum,
        IPopUpActionsParams popUpActionsParams, Sprite? rewardSprite, string itemName) =>
        ShowNamed(PopUpRewardConstants.ATTRIBUTE_CARD_PARAMS, popUpTypeEnum, popUpActionsParams, rewardSprite,
            itemName);

    public RewardPopup? ShowBallCardPopup(PopUpType.PopUpTypeEnum popUpTypeEnum,
        IPopUpActionsParams popUpActionsParams, Sprite? rewardSprite, string itemName) =>
        ShowNamed(PopUpRewardConstants.BALL_CARD_PARAMS, popUpTypeEnum, popUpActionsParams, rewardSprite, itemName);

    public RewardPopup? ShowSpinWheelCardPopup(PopUpType.PopUpTypeEnum popUpTypeEnum,
        IPopUpActionsParams popUpActionsParams, Sprite? rewardSprite) =>
        Show(Fill(PopUpRewardConstants.SPIN_WHEEL_PARAMS, popUpTypeEnum, rewardSprite), popUpActionsParams);

    /// <summary>Opens the panel over everything; a tap beside it takes the close button's path.</summary>
    public RewardPopup? ShowPopup(PopUpRewardParams popUpRewardParams, IPopUpActionsParams popUpActionsParams) =>
        Show(popUpRewardParams, popUpActionsParams);

    RewardPopup? ShowCurrency(PopUpRewardParams template, PopUpType.PopUpTypeEnum type, IPopUpActionsParams actions,
        Sprite? sprite, int amount)
    {
        var p = Fill(template, type, sprite);
        // Amount stays unmultiplied, since RewardPopup multiplies it only once the video has been
        // watched.
        p.Amount = amount;
        p.RewardText = Format(template.RewardText, amount);
        // The button promises what the upgrade pays: 50 coins with a multiplier of 3 read 150. A
        // free reward pays the plain amount after its video, so it keeps the claim text set by
        // Fill.
        if (type != PopUpType.PopUpTypeEnum.FREE_REWARDS)
            p.ButtonText = Format(template.ButtonText, amount * template.RewardMultiplier);
        return Show(p, actions);
    }

    RewardPopup? ShowNamed(PopUpRewardParams template, PopUpType.PopUpTypeEnum type, IPopUpActionsParams actions,
        Sprite? sprite, string itemName)
    {
        var p = Fill(template, type, sprite);
        // Only the name line has a placeholder for these kinds; the amount stays at the copy's 0.
        p.RewardText = Format(template.RewardText, itemName);
        return Show(p, actions);
    }

    static PopUpRewardParams Fill(PopUpRewardParams template, PopUpType.PopUpTypeEnum type, Sprite? sprite)
    {
        var p = new PopUpRewardParams(template) { RewardImage = sprite, PopUpTypeEnum = type };
        // For a free reward the video is the price and not an upgrade, so this text replaces the
        // template's offer for every kind.
        if (type == PopUpType.PopUpTypeEnum.FREE_REWARDS) p.ButtonText = PopUpRewardConstants.FREE_REWARD_BUTTON_TEXT;
        return p;
    }

    /// <summary>
    /// The text is a format string, so a literal brace in a template must be doubled; braces in an
    /// item name are harmless because it is passed as the value.
    /// </summary>
    static string Format(string text, object value) =>
        string.Format(System.Globalization.CultureInfo.InvariantCulture, text, value);

    /// <summary>
    /// Hands p to the popup without copying it. The popup may change its kind, picture and amount,
    /// so a shared template must not be passed in directly.
    /// </summary>
    RewardPopup? Show(PopUpRewardParams p, IPopUpActionsParams actions)
    {
        var template = UiTemplate.Load(Prefabs.REWARD_POPUP_PREFAB);
        var layer = DependencyManager.instance;
        if (template == null || layer == null)
        {
            World.Log.Error("The reward popup cannot open without its panel and a popup layer");
            return null;
        }
        var popup = layer.OpenPopup<RewardPopup>(template, canClose: true);
        // Fills the popup before the call that switches it on. ShowPopup already calls
        // OnRewardedWatched(false) on the feature, so that callback arrives before the caller has
        // the returned popup.
        popup.ShowPopup(p, actions);
        popup.Node.SetActive(true);
        return popup;
    }

    public static Node Create() => new Node(nameof(RewardPopUpManager)).With(new RewardPopUpManager());
}

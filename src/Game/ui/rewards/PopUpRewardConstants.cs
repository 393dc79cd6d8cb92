/*
 * Holds one shared, mutable parameter object per reward kind, which RewardPopUpManager copies
 * before filling it in. The copy matters because readonly guards only the reference: a popup
 * rewrites its parameters on an upgrade, which would otherwise change that kind for the rest of
 * the run.
 */
namespace Penalty.Game.Ui;

/// <summary>The reward popup's template per reward kind; callers always work on a copy.</summary>
public static class PopUpRewardConstants
{
    /// <summary>
    /// The name line takes the plain amount and the button the tripled one, so 50 coins show as 50
    /// and 150.
    /// </summary>
    public static readonly PopUpRewardParams COINS_PARAMS = new(PopUpRewardTypeEnum.COINS, "{0} <sprite=0>",
        "<size=40>GET 3X</size>\n<size=48><b>{0} COINS</b> <sprite=0></size>", 3, true);

    public static readonly PopUpRewardParams GEM_PARAMS = new(PopUpRewardTypeEnum.GEMS, "{0} <sprite=1>",
        "<size=40>GET 3X</size>\n<size=48><b>{0} GEMS</b> <sprite=1></size>", 3, true);

    public static readonly PopUpRewardParams BASIC_BAG_PARAMS = new(PopUpRewardTypeEnum.BASIC_BAG, "BASIC BAG",
        "<size=40>UPGRADE TO</size>\n<size=44>ADVANCE BAG</size>", 1, true);

    public static readonly PopUpRewardParams ADVANCE_BAG_PARAMS = new(PopUpRewardTypeEnum.ADVANCE_BAG,
        "ADVANCE BAG", "<size=40>UPGRADE TO</size>\n<size=44>PRO BAG</size>", 1, true);

    /// <summary>
    /// There is no higher bag to upgrade to, so no video is offered and the main button claims
    /// directly.
    /// </summary>
    public static readonly PopUpRewardParams PRO_BAG_PARAMS =
        new(PopUpRewardTypeEnum.PRO_BAG, "PRO BAG", "CLAIM PRO BAG", 0, false);

    public static readonly PopUpRewardParams COSTUME_CARD_PARAMS =
        new(PopUpRewardTypeEnum.COSTUME_CARD, "{0} CARD", "<size=44>CLAIM CARD</size>", 0, false);

    public static readonly PopUpRewardParams BALL_CARD_PARAMS =
        new(PopUpRewardTypeEnum.BALL_CARD, "{0} CARD", "<size=44>CLAIM CARD</size>", 1, false);

    public static readonly PopUpRewardParams ATTRIBUTE_CARD_PARAMS =
        new(PopUpRewardTypeEnum.ATTRIBUTE_CARD, "{0} CARD", "<size=44>CLAIM CARD</size>", 1, false);

    public static readonly PopUpRewardParams SPIN_WHEEL_PARAMS =
        new(PopUpRewardTypeEnum.SPIN_WHEEL, "SPIN WHEEL", "<size=44>CLAIM SPIN WHEEL</size>", 0, false);

    public const string FREE_REWARD_BUTTON_TEXT = "<size=48><b>CLAIM</b> ";
}

namespace Penalty.Game.Ui;

/// <summary>What a reward popup hands out.</summary>
public enum PopUpRewardTypeEnum
{
    COINS = 0,
    GEMS = 1,
    BASIC_BAG = 2,
    ADVANCE_BAG = 3,
    PRO_BAG = 4,
    COSTUME_CARD = 5,
    ATTRIBUTE_CARD = 6,
    BALL_CARD = 7,
    SPIN_WHEEL = 8,
    NO_REWARD = 9,
}

namespace Penalty.Rules.Economy;

public enum DailyRewardType
{
    COINS = 1,
    GEMS = 2,
    BAG = 3,
    CONSUMABLES = 4,
    ALL_COMBINED = 5,
}

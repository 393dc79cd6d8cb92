/*
 * Numbers the reward kinds that SeasonRewardObject.rewardType carries as a plain int.
 */
namespace Penalty.Rules.Competition;

public enum SeasonRewardType
{
    COINS = 0,
    GEMS = 1,
    BAG = 2,
    SPIN = 3,
    ATTRIBUTE = 4,
    BOOSTER = 5,
    BALL = 6,
    SPECIAL_SHOT = 7,
    SPECIAL_EFFECT = 8,
    SPECIAL_CARDS = 9,
}

using Penalty.Game.Core;
using Penalty.Rules.Competition;
using Penalty.Rules.Core;
using Penalty.Rules.Economy;

namespace Penalty.Game.Competition;

/// <summary>Reads a season reward's content by its type: a bag, a card, or an amount.</summary>
public static class SeasonContent
{
    public static SeasonBagDetails? Bag(SeasonRewardObject reward) =>
        reward.rewardType == (int)SeasonRewardType.BAG ? Read<SeasonBagDetails>(reward.content) : null;

    public static CardDetailsContent? Card(SeasonRewardObject reward) =>
        reward.rewardType is (int)SeasonRewardType.ATTRIBUTE or (int)SeasonRewardType.BALL
            ? Read<CardDetailsContent>(reward.content)
            : null;

    /// <summary>0 basic, 1 advance, 2 pro; -1 (logged) for a bag of no known type or a reward that is no bag.
    /// </summary>
    public static int BagTypeIndex(SeasonRewardObject reward) =>
        Bag(reward) is { } bag ? DataManager.UIData.GetBagType(bag.bagType) : -1;

    public static int Amount(SeasonRewardObject reward) =>
        int.TryParse(reward.content, System.Globalization.NumberStyles.Integer,
            System.Globalization.CultureInfo.InvariantCulture, out var n) ? n : 0;

    static T? Read<T>(string? text) where T : class
    {
        if (string.IsNullOrWhiteSpace(text)) return null;
        try
        {
            return Json.Read<T>(text);
        }
        catch (System.Text.Json.JsonException)
        {
            return null;
        }
    }
}

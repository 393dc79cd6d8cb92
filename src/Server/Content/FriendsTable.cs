namespace Penalty.Server.Content;

/// <summary>How friends work on this server: the limits, the suggestions, how long views are kept, the daily gift
/// and what the simulated friends do.</summary>
public sealed record FriendsTable(
    int maxFriends,
    int maxPendingRequests,
    int suggestions,
    int suggestionLevelSpread,
    int viewersKeptDays,
    int viewersListed,
    int notificationDays,
    int giftsPerDay,
    IReadOnlyList<int> giftConsumableIds,
    int giftCount,
    bool returnGiftOnClaim,
    SimulatedFriends simulated)
{
    /// <summary>The items a gift can be: the special shots and effects, 2 to 11 (0 and 1 are plain kicks).</summary>
    const int FirstItem = 2, LastItem = 11;

    public IEnumerable<string> Problems()
    {
        if (maxFriends < 1) yield return "maxFriends must be above 0";
        if (maxPendingRequests < 1) yield return "maxPendingRequests must be above 0";
        if (suggestions < 0 || suggestionLevelSpread < 0) yield return "the suggestions must not be negative";
        if (viewersKeptDays < 1 || viewersListed < 1) yield return "viewers must be kept and listed";
        if (notificationDays < 1) yield return "notificationDays must be above 0";
        if (giftsPerDay < 1 || giftCount < 1) yield return "a day must allow a gift of at least one item";
        if (giftConsumableIds is not { Count: > 0 } || giftConsumableIds.Any(id => id is < FirstItem or > LastItem))
            yield return $"giftConsumableIds must name items {FirstItem} to {LastItem}";
        foreach (var problem in simulated.Problems()) yield return "simulated: " + problem;
    }
}

/// <summary>The house's friends for a player who has no one yet: how many, their levels, how soon they accept a
/// request, how many gifts they send a day, how many of them look at the player's profile a day and how often a
/// bot asks to be a friend after a match.</summary>
public sealed record SimulatedFriends(
    int count,
    int minLevel,
    int maxLevel,
    int acceptAfterSeconds,
    int giftsPerDay,
    double requestAfterBotMatchChance,
    int viewsPerDay)
{
    public IEnumerable<string> Problems()
    {
        if (count < 0) yield return "count must not be negative";
        if (minLevel < 1 || maxLevel < minLevel) yield return "the levels are out of order";
        if (acceptAfterSeconds < 0 || giftsPerDay < 0 || viewsPerDay < 0)
            yield return "times, gifts and views must not be negative";
        if (requestAfterBotMatchChance is < 0 or > 1) yield return "requestAfterBotMatchChance must be 0 to 1";
    }
}

namespace Penalty.Server.Content;

/// <summary>Free coins: how many, how often, and the balance below which they are given at any time.</summary>
public sealed record FreeCoinsRow(long amount, long cooldownSeconds, long lowBalance);

/// <summary>Coins for a rewarded ad after a match: how long after the match's end they may be claimed.</summary>
public sealed record AdCoinsRow(long claimWindowSeconds);

public sealed record RewardTable(FreeCoinsRow freeCoins, AdCoinsRow adCoins)
{
    public IEnumerable<string> Problems()
    {
        if (freeCoins is null || adCoins is null)
        {
            yield return "freeCoins and adCoins are both needed";
            yield break;
        }
        if (freeCoins.amount <= 0) yield return "freeCoins.amount must be above 0";
        if (freeCoins.cooldownSeconds <= 0) yield return "freeCoins.cooldownSeconds must be above 0";
        // A grant must lift the player above the low-balance rule, or the rule would pay out for ever.
        if (freeCoins.lowBalance < 0 || freeCoins.lowBalance >= freeCoins.amount)
            yield return "freeCoins.lowBalance must be from 0 up to below amount";
        if (adCoins.claimWindowSeconds <= 0) yield return "adCoins.claimWindowSeconds must be above 0";
    }
}

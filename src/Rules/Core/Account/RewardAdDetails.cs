/*
 * Carries the texts of one ad grant, with the amount and time stamp also kept as strings and not
 * parsed here. UserDetails holds these in rewardAdList: its DetachedCopy calls DeepCopy on each
 * entry, while its DeepCopy puts the same objects into a new list.
 */
namespace Penalty.Rules.Core;

/// <summary>One rewarded-ad grant as the server recorded it; the client only carries it.</summary>
public sealed class RewardAdDetails
{
    public string? userId { get; set; }
    public string? adNetwork { get; set; }
    public string? adUnit { get; set; }
    public string? keyId { get; set; }
    public string? rewardedAmount { get; set; }
    public string? rewardItem { get; set; }
    public string? signature { get; set; }
    public string? timeStamp { get; set; }
    public string? transactionId { get; set; }

    public RewardAdDetails()
    {
    }

    /// <summary>
    /// All parameters are strings, so the compiler can't catch a wrong order; DeepCopy relies on
    /// this exact sequence.
    /// </summary>
    public RewardAdDetails(string? userId, string? adNetwork, string? adUnit, string? keyId, string? rewardedAmount,
        string? rewardItem, string? signature, string? timeStamp, string? transactionId)
    {
        this.userId = userId;
        this.adNetwork = adNetwork;
        this.adUnit = adUnit;
        this.keyId = keyId;
        this.rewardedAmount = rewardedAmount;
        this.rewardItem = rewardItem;
        this.signature = signature;
        this.timeStamp = timeStamp;
        this.transactionId = transactionId;
    }

    /// <summary>
    /// Strings are immutable, so passing the references on is enough for an independent record.
    /// </summary>
    public RewardAdDetails DeepCopy() =>
        new(userId, adNetwork, adUnit, keyId, rewardedAmount, rewardItem, signature, timeStamp, transactionId);
}

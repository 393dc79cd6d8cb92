using Microsoft.Extensions.Logging;
using Penalty.Rules.Core;

namespace Penalty.Rules.Economy;

/// <summary>
/// A spin reward as the account stores it: the reward's own JSON and its kind. Its members are plain fields, so a
/// key path can only replace the record whole.
/// </summary>
public sealed class DeserialiseReward
{
    public string? rewardJson;
    /// <summary>0 currency, 1 bag, 2 item.</summary>
    public int type;

    public DeserialiseReward()
    {
    }

    public DeserialiseReward(string? rewardJson, int type)
    {
        this.rewardJson = rewardJson;
        this.type = type;
    }

    /// <summary>The reward read by its kind; null for an unknown kind or a reward text that does not read.</summary>
    public SpinObject? GetReward(ILogger log)
    {
        Type? record = type switch
        {
            CurrencyReward.Kind => typeof(CurrencyReward),
            BagReward.Kind => typeof(BagReward),
            ItemReward.Kind => typeof(ItemReward),
            _ => null,
        };
        if (record is null)
        {
            log.LogError("type value incorrect");
            return null;
        }
        try
        {
            return rewardJson is null ? null : (SpinObject?)Json.Read(rewardJson, record);
        }
        catch (System.Text.Json.JsonException e)
        {
            log.LogError("Spin reward does not read: {Message}", e.Message);
            return null;
        }
    }
}

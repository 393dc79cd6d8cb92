using Penalty.Rules.Core;
using Penalty.Server.Content;

namespace Penalty.Tests.Server.Content;

/// <summary>The device shows each tier's fee and prize from its own table; the server takes and pays from match.json.
/// The two must say the same, or the tier card promises what the match does not pay.</summary>
public sealed class TierTableTests
{
    [Fact]
    public void The_devices_tier_fees_and_prizes_are_the_servers()
    {
        var tiers = ServerContent.Load(ServerContent.DefaultFolder).Match.tiers;
        var differ = new List<string>();
        for (var tier = 1; tier < Constants.TIER_COST.Count; tier++)
        {
            var row = tiers.FirstOrDefault(t => t.tier == tier);
            if (row is null)
            {
                differ.Add($"match.json: no tier {tier}");
                continue;
            }
            if (row.fee != Constants.TIER_COST[tier])
                differ.Add($"tier {tier}: fee {row.fee} in match.json, {Constants.TIER_COST[tier]} on the device");
            if (row.prize != Constants.TIER_PRIZE[tier])
                differ.Add($"tier {tier}: prize {row.prize} in match.json, {Constants.TIER_PRIZE[tier]} on the device");
            if (row.groupId != Constants.TIER_GROUP_IDS[tier])
                differ.Add($"tier {tier}: group {row.groupId} in match.json, {Constants.TIER_GROUP_IDS[tier]} here");
        }
        foreach (var row in tiers.Where(t => t.tier <= 0 || t.tier >= Constants.TIER_COST.Count))
            differ.Add($"match.json: tier {row.tier} is not on the device");
        Assert.Empty(differ);
    }
}

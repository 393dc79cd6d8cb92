/*
 * Checks that the daily rewards table the server ships passes its own validation, and that
 * breaking one rule at a time yields a problem that names it. Each case edits a fresh copy of the
 * shipped JSON, reads it back as a table and looks through its problems for the expected words.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using Penalty.Server.Content;

namespace Penalty.Tests.Server;

public sealed class DailyRewardTableTests
{
    static string Shipped => File.ReadAllText(Path.Combine(ServerContent.DefaultFolder, "daily_rewards.json"));

    /// <summary>
    /// The file is read and parsed again on each call, so one case's edit can't reach the next.
    /// </summary>
    static IEnumerable<string> ProblemsAfter(Action<JsonNode> change)
    {
        var node = JsonNode.Parse(Shipped)!;
        change(node);
        return JsonSerializer.Deserialize<DailyRewardTable>(node.ToJsonString())!.Problems();
    }

    [Fact]
    public void The_shipped_table_loads_clean() => Assert.Empty(ProblemsAfter(_ => { }));

    /// <summary>
    /// Each row pairs words the problem must contain with the edit that causes it.
    /// </summary>
    public static TheoryData<string, Action<JsonNode>> Faults => new()
    {
        { "a count that divides 360", n => n["wheel"]!["rewards"]!.AsArray().RemoveAt(0) },
        { "strip.days must hold 7", n => n["strip"]!["days"]!.AsArray().RemoveAt(0) },
        { "more than one bag", n => n["strip"]!["days"]![6] = JsonNode.Parse(
            """[{"rewardType":3,"content":"PRO"},{"rewardType":3,"content":"BASIC"}]""") },
        { "must hold one reward", n => n["strip"]!["days"]![0]!.AsArray().Add(
            JsonNode.Parse("""{"rewardType":1,"content":5}""")) },
        { "a bag type", n => n["strip"]!["days"]![0]![0]!["content"] = "GOLD" },
        { "exactly one reward", n => n["wheel"]!["rewards"]![0]!["bag"] = JsonNode.Parse(
            """{"type":"PRO","tier":1}""") },
        { "graceSeconds", n => n["freeRewards"]!["graceSeconds"] = 300 },
    };

    [Theory]
    [MemberData(nameof(Faults))]
    public void A_fault_is_named(string expected, Action<JsonNode> change) =>
        Assert.Contains(ProblemsAfter(change), p => p.Contains(expected, StringComparison.Ordinal));
}

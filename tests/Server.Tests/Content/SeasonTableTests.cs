/*
 * Checks the shipped season table in two ways: its validation must name each fault put into a copy
 * of the JSON, and its calendar must give the right season number and end for a moment in time.
 * The fault cases edit a parsed copy and read it back as a table; the calendar cases read the
 * shipped file as it stands.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using Penalty.Server.Content;

namespace Penalty.Tests.Server;

public sealed class SeasonTableTests
{
    static string Shipped => File.ReadAllText(Path.Combine(ServerContent.DefaultFolder, "season.json"));

    /// <summary>
    /// Lets the shipped file be read directly even where it holds comments; the parse in
    /// ProblemsAfter needs the same setting of its own.
    /// </summary>
    static readonly JsonSerializerOptions Options = new() { ReadCommentHandling = JsonCommentHandling.Skip };

    static IEnumerable<string> ProblemsAfter(Action<JsonNode> change)
    {
        var node = JsonNode.Parse(Shipped, documentOptions: new() { CommentHandling = JsonCommentHandling.Skip })!;
        change(node);
        return JsonSerializer.Deserialize<SeasonTable>(node.ToJsonString(), Options)!.Problems();
    }

    /// <summary>
    /// Replaces one whole tier. The tier is the array index, counted from 0, so 20 is the last of
    /// 21.
    /// </summary>
    static Action<JsonNode> Set(string track, int tier, int type, string content) =>
        n => n[track]![tier] = new JsonObject { ["type"] = type, ["content"] = content };

    [Fact]
    public void The_shipped_table_loads_clean() => Assert.Empty(ProblemsAfter(_ => { }));

    public static TheoryData<string, Action<JsonNode>> Faults => new()
    {
        { "21 tiers", n => n["free"]!.AsArray().RemoveAt(3) },
        { "lengthDays must be 20", n => n["lengthDays"] = 30 },
        { "free tier 2: '0' is no amount", Set("free", 2, 0, "0") },
        { "free tier 1: '{\"bagType\":\"GOLD\",\"tier\":1}' names no bag", Set("free", 1, 2, """{"bagType":"GOLD","tier":1}""") },
        { "premium tier 4: '{\"cardId\":\"301nothing\"}' names no attribute", Set("premium", 4, 4, """{"cardId":"301nothing"}""") },
        { "premium tier 8: '{\"cardId\":\"777nothing\"}' names no ball", Set("premium", 8, 6, """{"cardId":"777nothing"}""") },
        { "free tier 3: type 12 is not", Set("free", 3, 12, "1") },
        { "premium tier 13: a teased tier", Set("premium", 13, 0, "100") },
        { "tier 20: the last tier holds a season bag", Set("free", 20, 0, "100") },
    };

    [Theory]
    [MemberData(nameof(Faults))]
    public void A_fault_is_named(string expected, Action<JsonNode> change) =>
        Assert.Contains(ProblemsAfter(change), p => p.Contains(expected, StringComparison.Ordinal));

    /// <summary>
    /// Seasons last 20 days from 1 January 2026, and an earlier moment counts as season 0. Noon on
    /// 2 March is 60.5 days in, so 60.5 / 20 gives season 3.
    /// </summary>
    [Theory]
    [InlineData("2026-01-01T00:00:00Z", 0)]
    [InlineData("2025-06-01T00:00:00Z", 0)] // before the first season
    [InlineData("2026-01-20T23:59:59Z", 0)]
    [InlineData("2026-01-21T00:00:00Z", 1)]
    [InlineData("2026-03-02T12:00:00Z", 3)]
    public void Seasons_run_back_to_back(string at, int number)
    {
        var table = JsonSerializer.Deserialize<SeasonTable>(Shipped, Options)!;
        var n = table.Number(DateTimeOffset.Parse(at, System.Globalization.CultureInfo.InvariantCulture));

        Assert.Equal(number, n);
        // Season 0 ends as 21 January begins, and each later one ends 20 days after the one
        // before: season 3 ends on 22 March.
        Assert.Equal(new DateTimeOffset(2026, 1, 21, 0, 0, 0, TimeSpan.Zero).AddDays(20 * n).ToUnixTimeMilliseconds(),
            table.EndMs(n));
    }
}

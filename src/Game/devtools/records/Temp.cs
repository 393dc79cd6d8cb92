using System.Globalization;
using System.Text;
using Penalty.Engine;
using Penalty.Rules.Core;

namespace Penalty.Game.Devtools.Records;

/// <summary>
/// Prints leaderboard-like test records, group by group, best twenty scores first. The records are made up
/// (<see cref="InventedRecords"/>): no real player's name or number is compiled in or logged.
/// </summary>
public sealed class Temp : Component
{
    public const int Shown = 20;

    public sealed class InnerData
    {
        public string? id { get; set; }
        public int levelIndex { get; set; }
        public int rank { get; set; }
        public int score { get; set; }
        public string? startTime { get; set; }
        public string? username { get; set; }
        public string? phoneNumber { get; set; }
    }

    public string json { get; set; } = InventedRecords.Json;

    protected override void Start() => Print(json, World.Log);

    /// <summary>Logs each group's best records and its size. Text that is not records of this shape throws before
    /// anything is logged.</summary>
    public static void Print(string json, Log log)
    {
        var groups = Json.Read<Dictionary<string, Dictionary<string, InnerData>>>(json)
            ?? throw new FormatException("The records are empty.");
        var texts = groups.Select(group => (group.Key, group.Value.Count, Text(group.ToString(), group.Value.Values)))
            .ToList();
        foreach (var (key, count, text) in texts)
        {
            log.Info(text);
            log.Info(string.Format(CultureInfo.InvariantCulture, "Key: {0}, Number of child elements: {1}", key,
                count));
        }
    }

    static string Text(string heading, IEnumerable<InnerData> records)
    {
        var best = records.OrderBy(r => r.score).Reverse().Take(Shown);
        var text = new StringBuilder(heading).Append(" \n");
        foreach (var r in best)
            text.Append(CultureInfo.InvariantCulture,
                $"username: {r.username}, phoneNumber: {r.phoneNumber} ,   score: {r.score}, startTime: {r.startTime}\n");
        return text.ToString();
    }
}

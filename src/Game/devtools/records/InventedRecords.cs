using System.Globalization;
using System.Text.Json.Nodes;

namespace Penalty.Game.Devtools.Records;

/// <summary>
/// The record printer's test document: groups of made-up players keyed by a 28-character id. Numbers come from a
/// fixed sequence, so the document is the same in every run; phone numbers use the fictional 555-01xx block and
/// are left out of every third record.
/// </summary>
public static class InventedRecords
{
    static readonly (string Group, int Size)[] Groups = [("bronze", 24), ("silver", 7), ("gold", 1)];

    public static string Json { get; } = Build();

    static string Build()
    {
        var names = TestNames.Fixed;
        var document = new JsonObject();
        var n = 0;
        foreach (var (group, size) in Groups)
        {
            var members = new JsonObject();
            for (var i = 0; i < size; i++, n++)
            {
                var id = ("tst" + n.ToString("D4", CultureInfo.InvariantCulture)).PadRight(28, 'x');
                var record = new JsonObject
                {
                    ["id"] = id,
                    ["levelIndex"] = 1 + n % 12,
                    ["rank"] = i + 1,
                    ["score"] = (n * 7919) % 1000,
                    ["startTime"] = $"2026-03-{1 + n % 28:D2} {n % 24:D2}:{n * 7 % 60:D2}:{n * 13 % 60:D2}",
                    ["username"] = names[n * 17 % names.Count],
                };
                if (n % 3 != 2) record["phoneNumber"] = $"555-01{n % 100:D2}";
                members[id] = record;
            }
            document[group] = members;
        }
        return document.ToJsonString();
    }
}

using System.Text.Json.Serialization;

namespace Penalty.Rules.Core;

/// <summary>An owned item id with a private card count that is never written or read.</summary>
public sealed class EnabledIdsContent
{
    public string? id { get; set; }
    int cards { get; set; }

    public EnabledIdsContent(string? id, int cards)
    {
        this.id = id;
        this.cards = cards;
    }

    [JsonConstructor]
    EnabledIdsContent()
    {
    }
}

/*
 * Pairs an item's id with its uri; neither is checked, so either can be null.
 */
namespace Penalty.Rules.Customisation;

/// <summary>One outfit item of the catalogue.</summary>
public sealed class KitListDetail
{
    public string? id { get; set; }
    public string? uri { get; set; }

    public KitListDetail()
    {
    }

    public KitListDetail(string? id, string? uri)
    {
        this.id = id;
        this.uri = uri;
    }
}

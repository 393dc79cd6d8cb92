/*
 * Joins an attribute's uri to its level rows; the list may be null and its order is not checked.
 */
namespace Penalty.Rules.Customisation;

public sealed class StatsAttributes
{
    public string? uri { get; set; }
    public List<StatsLevel>? levels { get; set; }

    public StatsAttributes()
    {
    }

    public StatsAttributes(string? uri, List<StatsLevel>? levels)
    {
        this.uri = uri;
        this.levels = levels;
    }
}

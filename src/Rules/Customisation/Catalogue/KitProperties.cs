namespace Penalty.Rules.Customisation;

/// <summary>One outfit category: its name and its items in catalogue order.</summary>
public sealed class KitProperties
{
    public string? kitType { get; set; }
    public List<KitListDetail>? listDetails { get; set; }

    public KitProperties()
    {
    }

    public KitProperties(string? kitType, List<KitListDetail>? listDetails)
    {
        this.kitType = kitType;
        this.listDetails = listDetails;
    }
}

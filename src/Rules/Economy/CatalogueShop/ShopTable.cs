namespace Penalty.Rules.Economy;

/// <summary>The catalogue shop: its categories, top to bottom.</summary>
public sealed class ShopTable
{
    public List<CategoryDefinition>? categories { get; set; }

    public ShopTable()
    {
    }

    /// <summary>An empty catalogue; the text is not read.</summary>
    public ShopTable(string mock) => categories = [];

    public ShopTable(List<CategoryDefinition>? categories) => this.categories = categories;
}

using Penalty.Rules.Customisation;

namespace Penalty.Game.Customisation;

/// <summary>One consumable's definition as the consumables screen lists it, with what the player owns of it.
/// </summary>
public sealed class ConsumableScriptableObject
{
    /// <summary>The consumable's number.</summary>
    public int ItemID;
    public CategoryType Category;
    public CategorySubType SubCategory;
    public string? ItemName;
    public string? Description;
    /// <summary>The address of the consumable's picture.</summary>
    public string? ImageSprite;
    /// <summary>The player's own record of this consumable; none when the player owns none. Filled at run time.
    /// </summary>
    public ConsumableObject? Data;

    public int CategoryID => (int)Category;
    public int SubCategoryID => (int)SubCategory;
}

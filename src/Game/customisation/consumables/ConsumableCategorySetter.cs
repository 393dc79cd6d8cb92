using Penalty.Engine;
using Penalty.Engine.Ui;
using Penalty.Game.Core;

namespace Penalty.Game.Customisation;

/// <summary>One category of the consumables tab: its title over a grid of its cards, as high as its rows need.
/// </summary>
public sealed class ConsumableCategorySetter : Component
{
    public float HeaderSize = 100, BottomSize = 50;
    public required Text categoryTitle { get; init; }
    public required Node cardHolder { get; init; }
    public required GridLayout gridLayout { get; init; }

    public void SetCategory(List<ConsumableScriptableObject> cards, string categoryName)
    {
        SetCategorySize(cards.Count);
        categoryTitle.Content = categoryName;
        foreach (var definition in cards)
        {
            var card = ConsumablesLayout.Card();
            cardHolder.AddChild(card);
            card.Require<ConsumableCard>().SetCard(definition);
        }
    }

    /// <summary>The block's height for <paramref name="count"/> cards: header, whole rows, foot.</summary>
    public float SetCategorySize(int count)
    {
        var rows = (count + gridLayout.ConstraintCount - 1) / gridLayout.ConstraintCount;
        var height = HeaderSize + rows * gridLayout.CellSize.Y + BottomSize;
        GameLog.Info("Category height " + height);
        var rect = Node.Rect();
        rect.SizeDelta = rect.SizeDelta with { Y = height };
        if (Node.Get<LayoutElement>() is { } element) element.PreferredHeight = height;
        return height;
    }
}

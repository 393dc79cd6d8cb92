using Penalty.Engine;
using Penalty.Game.Core;
using Penalty.Rules.Economy;

namespace Penalty.Game.Economy.Catalogue;

/// <summary>
/// The catalogue shop: one section per category of the catalogue table present when it starts. A card buys at
/// once or first opens its prompt; buying goes through the purchase guard, and since no source sells catalogue
/// cards yet, the guard's pending record is settled at once with a refusal, so a later tap is not refused for good.
/// </summary>
public sealed class Shop : Component
{
    public required Func<Node> shopCategory { get; init; }
    public required Func<Node> uiPrompt { get; init; }
    public required Node promptPanel { get; init; }
    public required Node categorySpawnTransform { get; init; }

    public Node? currentCategory { get; private set; }
    public ShopCategory? currentCategoryComponent { get; private set; }
    public Action<CardDefinition>? cardButtonAction { get; private set; }
    public Action<CardDefinition>? promptButtonAction { get; private set; }
    public List<CategoryDefinition> catDef { get; private set; } = [];

    protected override void Start()
    {
        catDef = DataManager.UIData.shopTable?.categories ?? [];
        cardButtonAction = InvokeViaButton;
        promptButtonAction = HandleTransaction;
        promptPanel.SetActive(false);
        foreach (var category in catDef)
        {
            currentCategory = shopCategory();
            categorySpawnTransform.AddChild(currentCategory);
            currentCategoryComponent = currentCategory.Require<ShopCategory>();
            currentCategoryComponent.SetCategory(category, cardButtonAction);
        }
    }

    public void InvokeViaButton(CardDefinition card)
    {
        if (!card.opensPrompt)
        {
            HandleTransaction(card);
            return;
        }
        GameLog.Info("Prompt Opened");
        OpenPrompt(card);
    }

    public void OpenPrompt(CardDefinition card)
    {
        promptPanel.SetActive(true);
        foreach (var old in promptPanel.Children.ToList()) Destroy(old);
        var prompt = uiPrompt();
        promptPanel.AddChild(prompt);
        prompt.Require<UIPrompt>().SetPrompt(card, promptButtonAction ?? HandleTransaction);
    }

    public void HandleTransaction(CardDefinition card)
    {
        GameLog.Info("Buying Item");
        GameLog.Info("Trade Item Type" + card.tradeItemType);
        if (TransactionHandler.Instance is not { } guard) return;
        Action<bool> bought = result => BoughtItemCallBack(result, card);
        // Nothing sells catalogue cards yet: the purchase is refused here rather than left waiting for ever. Only
        // this purchase's own callback is refused; another flow's under the same id goes on waiting.
        if (guard.BuyItem(card, bought)) guard.RefuseItem(card.GetAppropriateItemUID() ?? "", bought);
    }

    public void BoughtItemCallBack(bool result, CardDefinition card) =>
        GameLog.Info("ShopCallBack Called: " + (result ? "True" : "False"));
}

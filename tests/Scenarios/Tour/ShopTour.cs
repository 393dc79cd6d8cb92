/*
 * Tours the shop against the game's own server and store, then the catalogue's sample in a
 * developer scene. The first tour opens the shop tab, cancels one store purchase, opens a purchase
 * popup, brings up both not-enough-money offers and finally buys gems. It lowers the account's
 * cash between steps to force the state it needs, so the order of the steps matters. Answers from
 * the server and the store come in their own time, so those waits run in real time, while
 * animations are given a number of frames.
 */
using Penalty.Engine;
using Penalty.Engine.Ui;
using Penalty.Game.Core;
using Penalty.Game.Devtools;
using Penalty.Game.Economy;
using Penalty.Game.Ui;
using Penalty.Rules.Economy;
using Penalty.Services;
using Penalty.Testing;

namespace Penalty.Tests.Scenarios.Tour;

/// <summary>The shop tab with the game's own server and store: its sections and card states, the purchase popup,
/// the store's dialog, both not-enough-money offers and a store purchase of gems; then the catalogue's sample.</summary>
public class ShopTour
{
    static ShopManager Shop => ShopManager.Instance!;

    /// <summary>
    /// Both numbers count from zero: CardButton(2, 1) is the second card of the third section. The
    /// sections and cards must have been built already, so the shop's content is waited for before
    /// the first use.
    /// </summary>
    static Button CardButton(int section, int card) =>
        Shop.content.Children[section].Require<ShopSection>().shopItems.Children[card].Require<ShopCard>().PurchaseButton;

    /// <summary>
    /// The position is normalised: 1 is the top of the list and 0 the bottom, where the gems are.
    /// The frames let the list be laid out again before a tap or a picture.
    /// </summary>
    static void Scroll(GameDriver game, float to)
    {
        Shop.scrollView.Require<ScrollView>().VerticalNormalizedPosition = to;
        game.Step(20);
    }

    [Fact]
    [Trait("Category", "Tour")]
    public void TheShopAndItsPurchases() => Scenario.InWindow(game =>
    {
        Tours.PicturesInRealTime(game);
        Practice.PracticeDriving.ToHome(game);
        var account = DataManager.UIData.playerDetails;
        account.cash = 60;
        TopPanel.instance!.UpdateCurrency(1);
        TabSwitch.Instance!.aTabs.SetToggle(4);
        // The sections and the store become ready separately. The cards need all three sections,
        // and the purchase below needs the store's controller, so both are awaited.
        game.UntilInRealTime(() => ShopManager.Instance is { } s && s.content.Children.Count == 3
            && IAPManager.Instance!.storeController != null, 60);
        game.Step(60);
        game.Screenshot("70-shop");
        Scroll(game, 0);
        game.Screenshot("71-shop-gems");

        game.Tap(CardButton(2, 1).Node);
        game.UntilInRealTime(() => game.Shows(StoreDialog.Buy), 20);
        game.Step(30);
        game.Screenshot("72-store-dialog");
        game.Tap(StoreDialog.Cancel);
        game.UntilInRealTime(() => game.Shows("Purchase failed"), 20);
        game.Step(10);
        game.Screenshot("73-store-cancelled");
        // Gives the failure message time to go, so that it does not lie over the next picture.
        game.Step(200);

        Scroll(game, 1);
        game.Tap(CardButton(0, 1).Node);
        game.Step(40);
        game.Screenshot("74-purchase-popup");
        DependencyManager.instance!.ClosePopup();
        game.Step(40);

        // With 5 gems the account cannot pay for the third item of the first section, so the
        // transaction leads to the offer of more gems.
        account.cash = 5;
        ShopTransactionHandler.Instance!.HandleTransaction(DataManager.UIData.shopObjectList![0][2]);
        // The popup may exist while it is still loading, so the wait ends only when it is there
        // and its loading mark is off.
        game.UntilInRealTime(() => ShopTransactionHandler.GetNotEnoughMoneyPopUp() is { loading.ActiveSelf: false }, 20);
        game.Step(40);
        game.Screenshot("75-not-enough-gems");
        DependencyManager.instance!.ClosePopup();
        game.Step(40);

        // The coins offer is asked for directly, with no purchase behind it, so the coin balance
        // need not be changed.
        ShopTransactionHandler.Instance.ShowNotEnoughMoneyFor(ShopTransactionHandler.CoinsCurrency, "Tier");
        game.UntilInRealTime(() => ShopTransactionHandler.GetNotEnoughMoneyPopUp() is { loading.ActiveSelf: false }, 20);
        game.Step(40);
        game.Screenshot("76-not-enough-coins");
        DependencyManager.instance!.ClosePopup();
        game.Step(40);

        Scroll(game, 0);
        // The first gem card is carried through to the end this time: Buy is confirmed in the
        // store's dialog and the thank-you popup is awaited.
        game.Tap(CardButton(2, 0).Node);
        game.UntilInRealTime(() => game.Shows(StoreDialog.Buy), 20);
        game.Tap(StoreDialog.Buy);
        game.UntilInRealTime(() => game.Shows("Continue"), 20);
        game.Step(40);
        game.Screenshot("77-gems-thank-you");
        // The server credited the 50 against the store's notice; its account record is the truth.
        Assert.True(DataManager.UIData.playerDetails.cash >= 50);
    });

    [Fact]
    [Trait("Category", "Tour")]
    public void TheCatalogueSample() => Scenario.InWindow(game =>
    {
        game.Draws = Tours.PicturesOnly;
        game.Step(30);
        game.Screenshot("78-catalogue");
        var shop = World.Current!.Find<Game.Economy.Catalogue.Shop>()!;
        shop.OpenPrompt(shop.catDef[1].cards![0]);
        game.Step(30);
        game.Screenshot("79-catalogue-prompt");
    }, createWorld: _ =>
    {
        // The sample runs in a world of its own with a fixed seed, so that random choices drawn
        // from that world repeat from run to run.
        var world = new World(seed: 1);
        DeveloperScenes.Open(world, "catalogue");
        return world;
    });
}

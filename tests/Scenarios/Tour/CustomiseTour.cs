/*
 * Walks one windowed game through the customise tab and takes a picture at each stop. A single
 * test holds the whole walk, so its steps share the account in DataManager.UIData, which is
 * stocked with cards and coins before the tab is first opened. ToCustomise opens the tab, Close
 * puts a popup away and Back leaves a sub-screen; each expects the screen it acts on to be up
 * already. Upgrade swaps the transaction handler's Send for the length of one press and settles
 * the purchase in the test's own process.
 */
using Penalty.Game.Core;
using Penalty.Game.Customisation;
using Penalty.Game.Ui;
using Penalty.Rules.Net.Lobby;
using Penalty.Testing;

namespace Penalty.Tests.Scenarios.Tour;

/// <summary>The customise tab and its sub-screens: My Attributes with a ball's popup, an attribute's popup, each
/// before and after an upgrade, My Styles in each category, and the consumables with one's popup.</summary>
public class CustomiseTour
{
    static void ToCustomise(GameDriver game)
    {
        game.Tap(TabSwitch.Instance!.aTabs.toggleList[1].Node);
        // The pattern fails for a missing manager and for one under an inactive node, so a tab
        // that exists but is hidden does not end the wait.
        game.UntilInRealTime(() => game.World.Find<CustomisationManager>() is { Node.ActiveInHierarchy: true }, 30);
        game.Step(40);
    }

    /// <summary>
    /// Only steps a fixed 20 frames and does not check where the press led. Where the walk goes on
    /// after it, ToCustomise follows and does the waiting.
    /// </summary>
    static void Back(GameDriver game)
    {
        game.Tap(game.World.Find<CustomiseTopPanel>()!.backButton.Node);
        game.Step(20);
    }

    /// <summary>The popup's own close button, then the dimmer's fade.</summary>
    static void Close(GameDriver game, Engine.Node closeButton)
    {
        game.Tap(closeButton);
        // Waits for the layer itself to report closed, so the next tap is not made while a popup
        // still counts as open.
        game.Until(() => !DependencyManager.instance!.IsOpen, 5);
    }

    /// <summary>Presses the popup's upgrade. The cards were given on the device alone, so the server's own rules
    /// answer here, on a copy of the account, with the reply the server would send.</summary>
    static void Upgrade(GameDriver game, AttributeCardPopupBuilder popup)
    {
        var handler = Game.Economy.TransactionHandler.Instance!;
        var send = handler.Send;
        var table = Server.Content.ServerContent.Load(Server.Content.ServerContent.DefaultFolder).Upgrades;
        var asked = false;
        // The argument is ignored and the item's id is read from customisationRequestUID instead,
        // so the popup must have set that before it calls Send.
        handler.Send = _ =>
        {
            asked = true;
            var id = DataManager.UIData.customisationRequestUID!;
            // The cost is worked out and applied on a deep copy, so these lines leave the device's
            // account alone and the change reaches the game through the reply.
            var account = DataManager.UIData.playerDetails.DeepCopy();
            // Cost gives null for an item that cannot be upgraded, and the exception then names
            // the id.
            var (cards, coins, _) = Server.Customisation.Upgrades.Cost(account, id, table)
                ?? throw new InvalidOperationException($"{id} cannot be upgraded");
            Server.Customisation.Upgrades.Apply(account, id, cards, table);
            // Apply is passed the card count but not the price, so the coins are taken off here,
            // before the reply is built from the account.
            account.currentCoins -= coins;
            // Hands the reply to the game's own receiving code under the exchange's name, so the
            // popup is updated by the path a reply takes.
            Game.Net.CustomisationRequests.Received(CustomisationTransaction.Reply(id, account),
                CustomisationTransaction.Exchange.Name);
        };
        game.Tap(popup.leftButton.Node);
        // Put back before the assertion, so a failed assertion still leaves the handler with its
        // own Send. The press must therefore reach Send before Tap returns.
        handler.Send = send;
        Assert.True(asked, "the upgrade button sent nothing");
        game.Step(40);
    }

    [Fact]
    [Trait("Category", "Tour")]
    public void TheCustomiseTabAndItsScreens() => Scenario.InWindow(game =>
    {
        Tours.PicturesInRealTime(game);
        Practice.PracticeDriving.ToHome(game);
        // A table or ball list that has not arrived compares as null with 50, which is false, so
        // the wait simply goes on.
        game.UntilInRealTime(() => DataManager.UIData.customisationTable?.balls?.Count == 50, 60);
        // A player with cards enough for one upgrade of each and new items to look at.
        var account = DataManager.UIData.playerDetails;
        account.currentCoins = 25_000;
        account.userPlayingAttributes!.power!.cards = 3;
        // The selected ball is set through its own field and again through the list below, so both
        // hold 2 cards whether or not they are the same object.
        account.ballDetails!.selectedBall!.attributeCardsCount = 2;
        foreach (var ball in account.ballDetails.ballDetailsContent!) ball.attributeCardsCount = 2;
        account.unexploredAssetList = ["104ahw5wn6lk4", "1042uso1zfubf", "105fx72rfgueh"];
        ToCustomise(game);
        game.Screenshot("60-customise-tab");

        game.Tap(game.World.Find<CustomisationManager>()!.displayBallCard.Node);
        // Waits for all 50 cards and not just for the screen, so the search for an owned ball
        // below sees the full list.
        game.UntilInRealTime(() => game.World.Find<BallManager>() is { allBallsCards.Count: 50 }, 30);
        game.Step(30);
        game.Screenshot("61-customise-my-attributes");
        var owned = game.World.Find<BallManager>()!.allBallsCards.First(c => c.Require<BallCard>().isBallEnabled);
        game.Tap(owned);
        game.Step(30);
        game.Screenshot("62-customise-ball-popup");
        Upgrade(game, game.World.Find<BallCardPopup>()!.attributeBuilder!);
        game.Screenshot("62a-customise-ball-upgraded");
        // The popup is looked up again after the upgrade rather than kept from before it.
        Close(game, game.World.Find<BallCardPopup>()!.attributeBuilder!.closeButton.Node);
        Back(game);

        ToCustomise(game);
        game.Tap(game.World.Find<MySkillsManager>()!.allAttributeCards[0]);
        game.Step(30);
        game.Screenshot("63-customise-attribute-popup");
        Upgrade(game, game.World.Find<SkillCardPopup>()!.attributeBuilder!);
        game.Screenshot("63a-customise-attribute-upgraded");
        Close(game, game.World.Find<SkillCardPopup>()!.attributeBuilder!.closeButton.Node);

        // No Back is needed here: the attribute's popup was opened from the tab itself, so closing
        // it uncovers the tab's buttons again.
        game.Tap(game.World.Find<CustomisationManager>()!.myStylesButton.Node);
        game.UntilInRealTime(() => StylesManager.Instance is { Node.ActiveInHierarchy: true }, 30);
        game.Step(40);
        var setters = StylesManager.Instance!.clothingCategory.setters;
        // The picture takes its name from keeperCategories by the setter's index, so the two lists
        // must keep the same order, and keeperCategories must be at least as long.
        for (var i = 0; i < setters.Count; i++)
        {
            game.Tap(setters[i].Node);
            game.Step(40);
            game.Screenshot($"64-customise-styles-{StyleCategories.keeperCategories[i]}");
        }
        Back(game);

        ToCustomise(game);
        game.Tap(game.World.Find<CustomisationManager>()!.consumablesButton.Node);
        // Waits for the state that says the data is showing; a manager that is missing or in
        // another state does not match.
        game.UntilInRealTime(() => ConsumableManager.Instance is { state: ConsumableManager.ManagerState.SHOWING_DATA },
            30);
        game.Step(30);
        game.Screenshot("65-customise-consumables");
        game.Tap(game.World.Find<ConsumableCard>()!.Node);
        game.Step(30);
        game.Screenshot("66-customise-consumable-popup");
        Close(game, game.World.Find<ConsumablePopup>()!.closeButton.Node);
        Back(game);
    });
}

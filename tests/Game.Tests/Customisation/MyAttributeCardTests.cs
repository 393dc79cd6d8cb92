/*
 * Builds the plain attribute card on the fixture's screen, hands it a player's card counts and
 * checks which parts show, what they say and the colour of the bottom button. A second test checks
 * the picture paths that CustomiseAssets holds once SetStrings has run.
 */
using Penalty.Game.Customisation;
using Penalty.Rules.Core;
using Penalty.Tests.Game.Ui;

namespace Penalty.Tests.Game.Customisation;

/// <summary>The plain attribute card shows the cards still needed, or the upgrade's price once there are enough.
/// </summary>
public sealed class MyAttributeCardTests : IDisposable
{
    readonly KitFixture kit = new();

    public void Dispose() => kit.Dispose();

    /// <summary>
    /// Holding exactly the number needed already counts as enough: 10 of 10 offers the upgrade in
    /// green, while 3 of 10 stays white and shows progress.
    /// </summary>
    [Theory]
    [InlineData(3, 10, MyAttributeCard.CardState.Progress, "3/10 cards unlocked", 0xFFFFFFFF)]
    [InlineData(10, 10, MyAttributeCard.CardState.Update, "UPGRADE 4000<sprite=0>", 0xFF00FF00)]
    public void The_bottom_shows_progress_or_the_price(int cards, int needed, MyAttributeCard.CardState state,
        string shown, uint colour)
    {
        var node = kit.Screen.AddChild(MyAttributeCardLayout.Build());
        kit.Step();
        var card = node.Require<MyAttributeCard>();

        // The picture path leads nowhere, yet the title, level and bottom must still be filled in.
        card.SetCards("acc", "Accuracy", "no/such/picture", new UserPlayingAttributesContent
        {
            playerLevel = 3,
            cards = cards,
            cardsRequired = needed,
            coinsRequired = 4000,
        });
        kit.Step();

        var progress = state == MyAttributeCard.CardState.Progress;
        Assert.Equal((state, "Accuracy", "Level 3"), (card.cardState, card.title.Content, card.cardLevel.Content));
        // The count and the bar show together, and the price only in their place.
        Assert.Equal((progress, progress, !progress), (card.cardsCount.Node.ActiveSelf,
            card.attributeBarFill.Node.ActiveSelf, card.updateCost.Node.ActiveSelf));
        Assert.Equal(shown, progress ? card.cardsCount.Content : card.updateCost.Content);
        Assert.Equal(colour, (uint)card.bottomButton.Color);
        // The bar gets one piece for each card needed, so 3 of 10 still makes ten.
        if (progress) Assert.Equal(needed, card.attributeBarFill.Node.Children.Count);
    }

    [Fact]
    public void The_customise_pictures_name_the_back_button_and_the_ball_menu()
    {
        var assets = new CustomiseAssets();
        // The paths are read only after this call. SelectedBox stays null even then.
        assets.SetStrings();
        Assert.Equal(("Sprites/GameStart/Customise/back_button.png", "Sprites/GameStart/Customise/ball_menu.png"),
            (assets.BackButton, assets.Ball));
        Assert.Null(assets.SelectedBox);
    }
}

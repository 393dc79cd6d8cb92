using Penalty.Engine;
using Penalty.Game.Core;
using Penalty.Game.Devtools;
using Penalty.Game.Economy;
using Penalty.Services;
using Penalty.Testing;

namespace Penalty.Tests.Scenarios.Tour;

/// <summary>The bag show in the real window, from the developer's bag scenes: the drop, the opening, every card
/// face and the spread; and the home's bag row in its four states with both bag popups.</summary>
public class BagTour
{
    [Fact]
    [Trait("Category", "Tour")]
    public void ProBagShow() => Scenario.InWindow(game =>
    {
        game.Draws = Tours.PicturesOnly;
        // The scene is put together over its first frames.
        game.Until(() => game.World.Find<BagOpeningAnimation>() != null, 5);
        var show = game.World.Find<BagOpeningAnimation>()!;
        var scene = game.World.Find<BagOpenSceneManager>()!;
        game.Step(20);
        game.Screenshot("bag-01-drop");
        game.Until(() => show.state == BagOpeningAnimation.BagAnimationState.BREATHING, 10);
        game.Step(30);
        game.Screenshot("bag-02-breathing");
        show.Tap();
        game.Step(70);
        game.Screenshot("bag-03-opening");
        for (var card = 0; card < show.totalCards; card++)
        {
            if (card > 0) show.Tap();
            if (card == 1)
            {
                // Mid-flight the card shows its back.
                game.Step(150);
                game.Screenshot("bag-04-card-back");
            }
            game.Until(() => show.state is BagOpeningAnimation.BagAnimationState.BREATHING
                or BagOpeningAnimation.BagAnimationState.END_SEQUENCE, 12);
            // The card's own texture is painted on the thread pool, which the undrawn frames outrun.
            var mesh = scene.bagCards[^1].cardMesh!;
            game.UntilInRealTime(() => mesh.Material.BaseMap?.Name != "Card back", 5);
            game.Step(10);
            game.Screenshot($"bag-04-card-{card + 1}");
        }
        show.Tap();
        game.Until(() => show.state == BagOpeningAnimation.BagAnimationState.END_ANIMATION, 5);
        game.Step(60);
        game.Screenshot("bag-05-spread");
    }, createWorld: Open("bag"));

    [Fact]
    [Trait("Category", "Tour")]
    public void BagRow() => Scenario.InWindow(game =>
    {
        game.Draws = Tours.PicturesOnly;
        game.Step(60);
        game.Screenshot("bag-06-row");
        var bags = game.World.Find<BagsManager>()!;
        bags.slotCards[1].button.OnClick.Invoke();
        game.Step(30);
        game.Screenshot("bag-07-locked-popup");
        // A skip's ad watched with no lobby to take it: the skip is kept for the lobby's return, and the player told.
        bags.AdWatched(bags.slotCards[1].data.uid);
        game.Step(20);
        game.Screenshot("bag-07a-skip-kept-without-the-lobby");
        Assert.Single(DataManager.UIData.heldAdSkips);
        DataManager.UIData.heldAdSkips.Clear();
        game.Step(150);
        Game.Ui.DependencyManager.instance!.ClosePopup();
        game.Step(20);
        bags.slotCards[2].button.OnClick.Invoke();
        game.Step(30);
        game.Screenshot("bag-08-unlocking-popup");
        Game.Ui.DependencyManager.instance!.ClosePopup();
        game.Step(20);
        bags.ShowBags(false);
        game.Step(10);
        game.Screenshot("bag-11-row-hidden");
        bags.ShowBags(true);
    }, createWorld: Open("bag-row"));

    /// <summary>The flat flip cards, one of them pressed and turned.</summary>
    [Fact]
    [Trait("Category", "Tour")]
    public void FlipCards() => Scenario.InWindow(game =>
    {
        game.Draws = Tours.PicturesOnly;
        game.Step(10);
        game.Screenshot("bag-09-flip-cards");
        var card = game.World.FindAll<CardAnims>().First();
        game.Tap(card.Node);
        game.Step(30);
        game.Screenshot("bag-10-flip-card-turning");
    }, createWorld: Open("flip-cards"));

    static Func<LaunchOptions, World> Open(string name) => _ =>
    {
        var world = new World(seed: 1);
        DeveloperScenes.Open(world, name);
        return world;
    };
}

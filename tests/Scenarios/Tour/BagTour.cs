using System.Text.RegularExpressions;
using Penalty.Engine;
using Penalty.Game.Core;
using Penalty.Game.Devtools;
using Penalty.Game.Economy;
using Penalty.Services;
using Penalty.Testing;

namespace Penalty.Tests.Scenarios.Tour;

/// <summary>The bag show in the real window, from the developer's bag scenes: the drop, the opening, every card
/// face and the spread; the home's bag row in its four states with both bag popups; and a bag won in a match in the
/// home's own row.</summary>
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
        DataManager.UIData.KeepHeldAdSkips();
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

    /// <summary>A match won against the server's bot, and the bag the server gave for it in the home's row.
    /// </summary>
    [Fact]
    [Trait("Category", "Tour")]
    public void ABagWonInAMatchInTheHomeRow()
    {
        var folder = Directory.CreateTempSubdirectory("penalty-bag-won-").FullName;
        // A bot that all but never hits the goal or saves a shot, so the match is won and a bag given.
        var served = new Endurance.ServedGame(folder, content =>
        {
            var match = Path.Combine(content, "match.json");
            var json = Regex.Replace(File.ReadAllText(match), "\"saveFactor\":\\s*[0-9.]+", "\"saveFactor\": 0.01");
            File.WriteAllText(match, Regex.Replace(json, "\"offTargetChance\":\\s*[0-9.]+", "\"offTargetChance\": 0.99"));
        });
        try
        {
            Scenario.InWindow(game =>
            {
                game.Draws = Tours.PicturesOnly;
                Practice.PracticeDriving.ToHome(game);
                var driver = new Endurance.LockstepDriver(game, served.Clock);
                Endurance.MatchesInARow.PlayOne(driver, 1);
                Endurance.MatchesInARow.ToDuelHome(driver);
                var row = game.World.Find<BagsManager>()!;
                Endurance.MatchesInARow.Wait(driver, () => row.slotCards.Any(s => s.status != Bags.Status.EMPTY), 30,
                    "the bag won in the home's row");
                // The offers the home puts up after a match are closed, as a player closes them, to see the row.
                driver.Frames(120);
                for (var i = 0; i < 5 && Game.Ui.DependencyManager.instance is { IsOpen: true } layer; i++)
                {
                    layer.ClosePopup();
                    driver.Frames(60);
                }
                game.Screenshot("bag-12-home-row-with-a-bag-won");
                served.Stop();
            }, served.Options, served.CreateWorld, timeout: TimeSpan.FromMinutes(10));
        }
        finally
        {
            GameDriver.DeleteFolder(folder);
        }
    }

    static Func<LaunchOptions, World> Open(string name) => _ =>
    {
        var world = new World(seed: 1);
        DeveloperScenes.Open(world, name);
        return world;
    };
}

using Penalty.Engine;
using Penalty.Engine.Ui;

namespace Penalty.Game.Devtools;

/// <summary>
/// The developer scenes that <c>--scene NAME</c> opens in place of the game's start, by name. A new scene is one
/// line here. They never load or save the player's account. An unknown name opens a page listing them.
/// </summary>
public static class DeveloperScenes
{
    static readonly Dictionary<string, Action<Scene>> Builders = new(StringComparer.OrdinalIgnoreCase)
    {
        ["keeper"] = Keeper.KeeperHarnessScene.Build,
        ["tuning"] = Tuning.TuningScene.Build,
        ["ball"] = Flight.FlightScenes.Ball,
        ["curve"] = Flight.FlightScenes.Curve,
        ["animation"] = Flight.FlightScenes.Animation,
        ["names"] = Records.RecordScenes.Names,
        ["records"] = Records.RecordScenes.Records,
        ["login"] = Records.RecordScenes.Login,
        ["bag"] = Bags.BagScenes.Pro,
        ["bag-basic"] = Bags.BagScenes.Basic,
        ["bag-row"] = Bags.BagScenes.Row,
        ["flip-cards"] = Bags.BagScenes.FlipCards,
        ["catalogue"] = Economy.Catalogue.CatalogueSample.Scene,
        ["attribute-cards"] = Cards.CardScenes.AttributeCards,
        ["spin-claim"] = Cards.CardScenes.SpinClaim,
        ["friend-rows"] = Cards.CardScenes.FriendRows,
        ["social-login"] = Cards.CardScenes.SocialLogin,
    };

    public static IEnumerable<string> Names => Builders.Keys.Order();

    /// <summary>Builds the named scene in a new world scene and makes it the active one.</summary>
    public static Scene Open(World world, string name)
    {
        var scene = world.CreateScene("developer " + name);
        world.SetActiveScene(scene);
        if (Builders.TryGetValue(name, out var build)) build(scene);
        else
        {
            world.Log.Warn($"There is no developer scene {name}; there are: {string.Join(", ", Names)}");
            List(scene, name);
        }
        return scene;
    }

    static void List(Scene scene, string asked)
    {
        var card = DevPanel.ReadoutCard("DEVELOPER SCENES", out var text, ListHeight);
        text.Content = $"No developer scene is called \"{asked}\". The scenes are:\n\n" +
            string.Join("\n", Names.Select(n => "--scene " + n));
        text.FontSize = ListTextSize;
        text.LineSpacing = 1.2f;
        scene.Add(Widgets.Canvas("Scene list", 0, Ui.Ui.Background(), card));
    }

    // Room for the heading and some twenty names; the scene list's test says when a new one no longer fits.
    const float ListHeight = 1500, ListTextSize = 40;
}

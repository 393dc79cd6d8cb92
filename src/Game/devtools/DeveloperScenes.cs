using Penalty.Engine;
using Penalty.Engine.Ui;
using SkiaSharp;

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
        var lines = $"No developer scene is called \"{asked}\".\n\nThe scenes are:\n" +
            string.Join("\n", Names.Select(n => "--scene " + n));
        scene.Add(Widgets.Canvas("Scene list", 0,
            Widgets.Panel(new SKColor(0x0B, 0x12, 0x30)).Stretch(),
            Widgets.Literal(lines, 44, Alignment.Center).Stretch(60, 60, 60, 60)));
    }
}

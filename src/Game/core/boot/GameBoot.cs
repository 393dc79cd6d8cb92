using System.Collections;
using Penalty.Engine;
using Penalty.Game.Content;
using Penalty.Game.Practice;
using Penalty.Game.SignIn.Loading;
using Penalty.Game.Ui;
using Penalty.Game.Ui.Audio;

namespace Penalty.Game.Core;

/// <summary>Makes the game's world: the stored settings of the player's data folder, every scene in the catalogue
/// and the boot scene with the scene manager, which starts the flow on the first frames. The host adds the device
/// services before the first frame.</summary>
public static class GameBoot
{
    /// <summary>Starts making, on the thread pool, the sounds the boot scene keeps, which it would otherwise wait
    /// for, and the loading screen's art as a window of <paramref name="pixelWidth"/> by
    /// <paramref name="pixelHeight"/> shows it. A host calls it as early as it can, so both happen while the window
    /// opens; the boot scene then waits only for the short effects it holds (the music and beds it takes once
    /// made), and the loading screen's first drawing finds its art drawn.</summary>
    public static void PrepareAhead(int pixelWidth, int pixelHeight)
    {
        _ = Task.Run(() => SoundBank.Shared.Prepare(SoundSets.Held));
        _ = Task.Run(() => EmbeddedArt.Svg(LoadingLook.BackgroundArt).PrepareFullBleed(pixelWidth, pixelHeight));
    }

    public static World CreateWorld(BootSettings settings)
    {
        var catalog = new SceneCatalog();
        foreach (var scene in Enum.GetValues<GameSceneManager.Scenes>())
            catalog.Register((int)scene, scene.ToString(), BuilderOf(scene));
        var world = new World(catalog);
        world.SetService(settings);
        var stored = new Settings(settings.DataFolder, world.Log);
        stored.SaveOn(world);
        world.SetService(stored);
        world.SetService<ICoreAnalytics>(new LifecycleAnalytics());
        world.SetService<IPracticePreferences>(FSPreferanceManager.Instance);
        GameAssets.Install(world);
        if (settings.DeveloperScene is { } developer)
        {
            Devtools.DeveloperScenes.Open(world, developer);
            return world;
        }
        BootScene.Build(world.CreateScene(nameof(GameSceneManager.Scenes.BOOTSTRAP),
            (int)GameSceneManager.Scenes.BOOTSTRAP));
        return world;
    }

    /// <summary>A scene's builder; one that returns a routine builds over frames.</summary>
    static Func<Scene, IEnumerator?> BuilderOf(GameSceneManager.Scenes scene) => scene switch
    {
        GameSceneManager.Scenes.GAME_START => HomeScene.Load,
        GameSceneManager.Scenes.PRACTICE_MODE => PracticeScene.Load,
        GameSceneManager.Scenes.BAG_OPEN => Economy.BagOpenScene.Load,
        // The loading screen is the first interface drawn: it is shown once that drawing has been made out of sight.
        GameSceneManager.Scenes.LOADING => s => StagePreparation.BuildHidden(s, () => BuildLoading(s)),
        _ => InOneFrame(scene),
    };

    static void BuildLoading(Scene scene)
    {
        SignInLayer.Build(scene, LoadingScene.Build(scene));
        // The home's footballers and pictures are painted while the player signs in.
        HomeScene.Prepare(scene.World);
    }

    static Func<Scene, IEnumerator?> InOneFrame(GameSceneManager.Scenes scene)
    {
        Action<Scene> build = scene switch
        {
            GameSceneManager.Scenes.BOOTSTRAP => BootScene.Build,
            GameSceneManager.Scenes.MATCH_MAKING => Ui.MatchMaking.MatchMakingScreen.Build,
            GameSceneManager.Scenes.GAME_PLAY => Match.MatchScene.Build,
            GameSceneManager.Scenes.GAME_END => Ui.GameEnd.GameEndScreen.Build,
            GameSceneManager.Scenes.ADD_STADIUM => Match.StadiumScene.Build,
            _ => s => s.Add(new Node(s.Name)),
        };
        return s =>
        {
            build(s);
            return null;
        };
    }
}

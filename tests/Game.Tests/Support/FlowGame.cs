using Penalty.Engine;
using Penalty.Game.Core;
using Penalty.Game.Ui;
using Penalty.Testing;
using Scenes = Penalty.Game.Core.GameSceneManager.Scenes;

namespace Penalty.Tests.Game.Support;

/// <summary>The booted game on a hand-stepped clock, with the flow's neighbours replaced by recorders.</summary>
sealed class FlowGame : IDisposable
{
    public const double FrameSeconds = 0.05;

    public readonly World World;
    public readonly TempFolder Folder = new();
    public readonly Settings Settings;
    public readonly ManualClock Clock = new(new DateTimeOffset(2025, 3, 14, 10, 0, 0, TimeSpan.Zero));
    public readonly PracticePreferencesProbe Practice = new();
    public readonly FlowFakes Fakes;
    public readonly List<double> SceneChanges = [];

    /// <param name="realAds">Keep the game's own ad front; <paramref name="configure"/> runs before the first frame,
    /// to install the services it should use.</param>
    public FlowGame(bool realAds = false, Action<World>? configure = null)
    {
        World = GameBoot.CreateWorld(new BootSettings(Folder.Path, Offline: realAds));
        World.FailOnError = true;
        World.Clock = Clock;
        World.Screen.HasGraphicsDevice = true;
        Settings = World.Service<Settings>();
        World.SetService<IPracticePreferences>(Practice);
        // The recorder stands in for the real sound manager, so it hears what the flow asks of sound.
        foreach (var audio in World.FindAll<ISceneAudio>().OfType<Component>().ToList())
            World.DestroyImmediate(audio.Node);
        Fakes = World.Persistent.Add(new Node("Fakes")).Add(new FlowFakes());
        if (!realAds)
        {
            // And for the ad front, so it hears what the flow asks of ads.
            foreach (var ads in World.FindAll<IAdFront>().OfType<Component>().ToList())
                World.DestroyImmediate(ads.Node);
            Fakes.Node.Add(new FlowAds(Fakes.Calls));
        }
        configure?.Invoke(World);
        Manager.OnSceneChange += () => SceneChanges.Add(World.Time.Now);
    }

    public GameSceneManager Manager => GameSceneManager.Instance ?? throw new InvalidOperationException("No manager");

    public IEnumerable<Scenes> Loaded =>
        World.Scenes.Where(s => s.IsLoaded && s.BuildIndex >= 0).Select(s => (Scenes)s.BuildIndex).Order();

    public Scenes EngineActive => (Scenes)(World.ActiveScene?.BuildIndex ?? -1);

    public void Frames(int count)
    {
        for (var i = 0; i < count; i++) World.Frame(FrameSeconds);
    }

    public void Seconds(double seconds) => Frames((int)Math.Ceiling(seconds / FrameSeconds));

    /// <summary>Steps until every requested change is complete.</summary>
    public void Settle(double limitSeconds = 20)
    {
        for (var t = 0.0; t < limitSeconds; t += FrameSeconds)
        {
            World.Frame(FrameSeconds);
            if (!Manager.IsChanging && Manager.ActiveScene != Scenes.BOOTSTRAP) return;
        }
        throw new TimeoutException("The scene flow did not settle");
    }

    /// <summary>Empties the home popup queue, which lives for the process, and unblocks it.</summary>
    public static void DrainPopupQueue()
    {
        while (!NotificationManager.ScheduledNotification.IsEmpty) NotificationManager.ScheduledNotification.Dequeue();
        NotificationManager.ShowNextPopup();
    }

    public void Dispose()
    {
        // The game quits first, as when it closes: what would still write into its folder, such as a
        // configuration fetch that ends late, stops before the folder goes.
        World.Quit();
        World.Dispose();
        Folder.Dispose();
    }
}

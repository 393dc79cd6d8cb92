using Penalty.Engine;
using Penalty.Game.Economy;
using Penalty.Game.Ui;
using Penalty.Game.Ui.Audio;

namespace Penalty.Game.Core;

/// <summary>The scene that holds the app-wide managers; it stays loaded underneath every other scene.</summary>
static class BootScene
{
    public static void Build(Scene scene)
    {
        scene.Add(new Node(nameof(GameSceneManager)).With(new GameSceneManager()));
        scene.Add(new Node(nameof(AndroidAppProcesses)).With(new AndroidAppProcesses()));
        scene.Add(new Node(nameof(Manager)).With(new Manager()));
        scene.Add(new Node(nameof(AudioManager)).With(AudioManager.Create(SoundBank.Shared, StoredSettings.Current)));
        scene.Add(CurrencyPoolManager.Create());
        scene.Add(RewardPopUpManager.Create());
        scene.Add(new Node("Device").With(new SessionLogic()).With(new QualityManager()).With(new FrameRate()));
    }
}

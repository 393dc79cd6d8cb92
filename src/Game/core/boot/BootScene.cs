using Penalty.Engine;
using Penalty.Game.Ads;
using Penalty.Game.Economy;
using Penalty.Game.Net;
using Penalty.Game.Ui;
using Penalty.Game.Ui.Audio;

namespace Penalty.Game.Core;

/// <summary>The scene that holds the app-wide managers and the splash; it stays loaded underneath every other
/// scene.</summary>
static class BootScene
{
    /// <summary>The splash covers every scene's canvases.</summary>
    const int SplashOrder = 1000;

    const float SplashTextHeight = 620;

    public static void Build(Scene scene)
    {
        // The splash is first shown on a later scene change: its art is read then, not before the first frame.
        var splash = scene.Add(LoadingLook.Backdrop("Splash", SplashOrder, artLater: true));
        var text = LoadingLook.CaptionText(splash, "LoadingText", SplashTextHeight);
        splash.SetActive(false);
        var manager = new GameSceneManager { Canvas = splash, loadingText = text };
        scene.Add(new Node(nameof(GameSceneManager)).With(manager));
        scene.Add(new Node(nameof(AndroidAppProcesses)).With(new AndroidAppProcesses()));
        scene.Add(new Node(nameof(Manager)).With(new Manager()));
        scene.Add(new Node(nameof(AudioManager)).With(AudioManager.Create(SoundBank.Shared, StoredSettings.Current)));
        scene.Add(CurrencyPoolManager.Create());
        scene.Add(RewardPopUpManager.Create());
        scene.Add(Economy.DailyFreeRewardManager.Create());
        scene.Add(new Node(nameof(UILogin)).With(new UILogin()).With(new GameServerPump()));
        scene.Add(new Node("Notifications").With(new Social.PushTokenBridge()).With(new Social.IntentDataReceiver())
            .With(new Social.NativeReceiverForButton()).With(new Social.NotificationClickHandler()));
        scene.Add(new Node("Profile").With(new SignIn.S3ProfileImageManager()).With(new SignIn.AWSImageRekognition())
            .With(new SignIn.FacebookLogin()));
        scene.Add(new Node(nameof(SmartFoxLobby)).With(new SmartFoxLobby()));
        scene.Add(new Node(nameof(Social.DynamicLink)).With(new Social.DynamicLink()));
        scene.Add(new Node("Shop").With(new ShopTransactionHandler()).With(new IAPManager()));
        scene.Add(new Node("Device").With(new SessionLogic()).With(new QualityManager()).With(new FrameRate()));
        AdScene.Build(scene);
    }
}

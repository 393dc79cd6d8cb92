using System.Numerics;
using Penalty.Engine;
using Penalty.Engine.Ui;
using Penalty.Game.Core;
using Penalty.Game.Ui;
using Kit = Penalty.Game.Ui.Ui;
using Prefs = Penalty.Game.Core.PlayerPrefsConstant;

namespace Penalty.Game.SignIn.Loading;

/// <summary>The loading scene's sign-in: its controller, and over the loading screen the update-required,
/// no-internet and name-entry panels, each hidden until the start-up calls for it.</summary>
public static class SignInLayer
{
    /// <summary>In front of the loading screen, behind the boot scene's splash.</summary>
    const int SortOrder = 10;

    const float PanelIconSize = 200;

    public static void Build(Scene scene, LoadingScreenBar bar)
    {
        var login = scene.Add(new Node(nameof(UILoginPractice))).Add(new UILoginPractice());
        scene.Add(new Node(nameof(FirebaseMessaging))).Add(new FirebaseMessaging());
        var update = Overlay("UpdateRequired", Kit.Dialog(Kit.Banner("UPDATE REQUIRED", Look.Player),
            Picture(SignInArt.Update(), PanelIconSize),
            Kit.Body("A new version of Penalty Duel is out. Update the game to keep playing."),
            Kit.Row(Kit.Button("UPDATE", out var store, Look.Main))));
        var offline = Overlay("NoInternet", NoInternetLayout.Dialog(out var retry));
        offline.Add(new NoInternetPanel { tryAgain = retry });
        var names = NameEntryLayout.Build();
        // A device that has never stored an account is a new player's, whose sign-in ends on the name entry: its
        // faces are painted on the thread pool while the loading screen is up, at the size the entry draws them.
        if (StoredSettings.Current.GetString(Prefs.UserID).Length == 0
            && StoredSettings.Current.GetString(Prefs.GuestUserID).Length == 0)
        {
            // and a likeness of the entry is then drawn out of sight, a few faces a frame.
            var drawn = scene.World.Screen.Letterbox.Scale * NameEntryLayout.AvatarSize;
            string[] faces = [.. FSProfileImages.MALE_PROFILES, .. FSProfileImages.FEMALE_PROFILES];
            var painted = Content.StagePreparation.Pictures(scene.World, NameEntryLayout.PaintAtDrawnSize(drawn),
                faces);
            scene.Add(new Node(nameof(NameEntryAhead))).Add(new NameEntryAhead { Painted = painted, Faces = faces });
        }

        var canvas = new CanvasManager
        {
            loadingScreenBar = bar,
            NoInternetPanel = offline,
            UpdatePanel = update,
            NamePanel = names,
            StoreButton = store,
            Tips = bar.Node.Parent?.GetInChildren<Match.HintDisplay>()?.Node,
        };
        var root = Kit.Screen("SignIn", SortOrder, update, offline, names).With(canvas);
        root.Add(new LoadingDependencyManager { canvasManager = canvas, uILogin = login });
        scene.Add(root);
    }

    /// <summary>A hidden layer that dims the screen behind <paramref name="content"/>.</summary>
    public static Node Overlay(string name, Node content)
    {
        var layer = new Node(name).With(new Image { Color = Look.Dimmer }).Stretch().With(content);
        layer.SetActive(false);
        return layer;
    }

    /// <summary>A picture of its own at a square size, its aspect kept.</summary>
    public static Node Picture(Sprite sprite, float size) =>
        new Node("Picture").With(new Image { Sprite = sprite, PreserveAspect = true, RaycastTarget = false })
            .Size(size, size).Prefer(size, size);
}

/*
 * Checks on the booted home scene that the tabs move the camera and that a refused version brings
 * up the update popup. Each test boots its own HomeGame and disposes it at the end through using.
 */
using Penalty.Engine;
using Penalty.Game.Core;
using Penalty.Game.Net;
using Penalty.Game.SignIn.Loading;
using Penalty.Game.Ui;
using Penalty.Rules.Net;

namespace Penalty.Tests.Game.Ui;

public sealed class HomeLobbyTests
{
    [Fact]
    public void TheHomeTabAsksForNotificationsAndEachTabTakesItsCamera()
    {
        using var home = new HomeGame();
        var cameras = Enumerable.Range(0, 3).Select(i => home.World.ActiveScene!.Add(new Node("Cam" + i))
            .Add(new Camera())).ToList();
        // Cameras are matched to tabs by their place in this list. The chosen one gets priority 10
        // and the others drop to 1.
        home.Shell.cameraManager = home.World.ActiveScene!.Add(new Node("Cameras"))
            .Add(new CameraManager { virtualCameras = cameras });

        home.Shell.ShowHome();
        Assert.Equal([10, 1, 1], cameras.Select(c => c.Priority));
        // There is no server connection here, so this log line is the trace that the home tab
        // tried to ask for notifications.
        Assert.Contains("No game-server connection: get_notifications not sent", home.World.Log.Lines);
        home.Shell.SetTab(Tabs.CUSTOMISE);
        Assert.Equal([1, 10, 1], cameras.Select(c => c.Priority));
        home.Shell.ShowStarHome(true);
        Assert.Equal([10, 1, 1], cameras.Select(c => c.Priority));
    }

    [Fact]
    public void ARefusedVersionAwayFromTheLoadingScreenOpensTheUpdatePopupOnce()
    {
        using var home = new HomeGame();
        // Reuses the login component when there is one, and otherwise adds one to take the
        // replies.
        var login = UILogin.Instance ?? home.World.ActiveScene!.Add(new Node("Login")).Add(new UILogin());
        var refused = new ParamObject().PutInt(LobbyConstants.ACK_MESSAGE, 505);
        login.OnExtensionResponse(new ExtensionResponseEvent("read_user_details", refused, null));
        // The second refusal arrives before a frame has run, and the two together must still open
        // one popup.
        login.OnExtensionResponse(new ExtensionResponseEvent("version_failed", refused, null));
        home.Frames(2);

        var popup = Assert.Single(home.World.FindAll<UpdateRequired>());
        popup.later.OnClick.Invoke();
        home.Frames(30);
        Assert.Empty(home.World.FindAll<UpdateRequired>());
        // Choosing later closes the popup but does not lift the refusal.
        Assert.True(login.VersionRefused);
    }
}

using Penalty.Engine;
using Penalty.Game.Core;
using Penalty.Game.SignIn;
using Penalty.Game.SignIn.Loading;
using Penalty.Rules.Core;
using Penalty.Services;
using Penalty.Services.Identity;
using Penalty.Tests.Game.Support;
using Scenes = Penalty.Game.Core.GameSceneManager.Scenes;
using UI = Penalty.Game.Core.DataManager.UIData;

namespace Penalty.Tests.Game.SignIn;

/// <summary>The booted game with its real loading scene and sign-in, on a hand-stepped clock, its network and
/// identity service in the test's hands.</summary>
sealed class SignInGame : IDisposable
{
    const double FrameSeconds = 0.05;

    public readonly World World;
    public readonly TempFolder Folder = new();
    public readonly Settings Settings;
    public readonly FakeReachability Network = new();
    public readonly FakeIdentity Identity = new();
    public readonly FakeWebPage Pages = new();

    /// <param name="before">What lies in the data folder before the game starts on it (a file a previous run left,
    /// or damaged).</param>
    public SignInGame(bool online = false, string? guestId = null, UserDetails? cached = null,
        Action<string>? before = null)
    {
        UI.playerDetails = new UserDetails();
        UI.user_id = UI.guest_userId = UI.PName = UI.PimageUrl = null;
        UI.playerProfile = null;
        before?.Invoke(Folder.Path);
        World = GameBoot.CreateWorld(new BootSettings(Folder.Path, ServerAddress: NoServer));
        World.FailOnError = true;
        World.Screen.HasGraphicsDevice = true;
        World.SetService<IReachability>(Network);
        World.SetService<IIdentityService>(Identity);
        World.SetService<IWebPage>(Pages);
        World.MakeCurrent();
        Settings = World.Service<Settings>();
        Network.Current = online ? NetworkReachability.ViaLocalNetwork : NetworkReachability.NotReachable;
        if (guestId != null)
        {
            Settings.SetString(PlayerPrefsConstant.GuestUserID, guestId);
            Settings.SetString(PlayerPrefsConstant.UserID, guestId);
        }
        if (cached != null) LocalData.Current!.User.UpdateUserDetails(cached);
    }

    /// <summary>A loopback port that nothing listens on: the game's own default port may be answered by another
    /// game's server on this machine, which would refuse this game's token and make it drop it.</summary>
    static string NoServer
    {
        get
        {
            var listener = new System.Net.Sockets.TcpListener(System.Net.IPAddress.Loopback, 0);
            listener.Start();
            var port = ((System.Net.IPEndPoint)listener.LocalEndpoint).Port;
            listener.Stop();
            return $"127.0.0.1:{port}";
        }
    }

    public GameSceneManager Manager => GameSceneManager.Instance!;
    public CanvasManager? Canvas => World.Find<CanvasManager>(includeInactive: true);
    public bool Shows(Node? panel) => panel is { ActiveInHierarchy: true };
    public EditProfileScript? Names => World.Find<EditProfileScript>(includeInactive: true);

    /// <summary>A returning player's account as the device keeps it.</summary>
    public static UserDetails Account(string id, string? picture = null)
    {
        var account = UserRepository.Instance.CreateFirstUser(id);
        account.isNewPlayer = false;
        account.profileImage = picture ?? FSProfileImages.Profile(7);
        return account;
    }

    public void Seconds(double seconds)
    {
        for (var t = 0.0; t < seconds; t += FrameSeconds) World.Frame(FrameSeconds);
    }

    /// <summary>Steps until <paramref name="condition"/> holds.</summary>
    public void Until(Func<bool> condition, double limitSeconds = 20)
    {
        for (var t = 0.0; t < limitSeconds; t += FrameSeconds)
        {
            if (condition()) return;
            World.Frame(FrameSeconds);
        }
        throw new TimeoutException("The start-up never got there");
    }

    public bool AtHome => Manager.ActiveScene == Scenes.GAME_START && !Manager.IsChanging;

    public UserDetails? Saved() => LocalData.Current!.User.LoadReadUserDetails(out var account) ? account : null;

    public void Dispose()
    {
        // The game quits first, as when it closes: what would still write into its folder, such as a
        // configuration fetch that ends late, stops before the folder goes.
        World.Quit();
        World.Dispose();
        Folder.Dispose();
    }
}

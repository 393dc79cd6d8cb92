using Penalty.Engine;
using Penalty.Engine.Ui;
using Penalty.Game.Core;
using Penalty.Game.Net;
using Penalty.Services;

namespace Penalty.Game.SignIn.Loading;

/// <summary>The loading canvas: its bar, and the update-required, no-internet and name-entry panels.</summary>
public sealed class CanvasManager : Component
{
    public const string StoreAddressKey = "store_page_address";
    public const string DefaultStoreAddress = "https://penaltyduel.example/download";

    public LoadingScreenBar? loadingScreenBar;
    public Node? NoInternetPanel;
    public Node? UpdatePanel;
    public Node? NamePanel;
    public Button? StoreButton;

    /// <summary>The loading tips under the bar, which stand behind a panel only as clutter.</summary>
    public Node? Tips;
    UILoginPractice? heard;
    UILogin? lobby;

    protected override void Start()
    {
        loadingScreenBar?.StartFreeLoad();
        heard = UILoginPractice.Instance;
        if (heard != null) heard.loginEvent += LoginUI;
        // A version the lobby refuses while this screen is up shows the update panel too.
        lobby = UILogin.Instance;
        if (lobby != null) lobby.loginEvent += LoginUI;
    }

    protected override void OnDestroy()
    {
        if (heard != null) heard.loginEvent -= LoginUI;
        if (lobby != null) lobby.loginEvent -= LoginUI;
    }

    public void ShowLogin()
    {
        HideBar();
        NamePanel?.SetActive(true);
    }

    public void NoInternet()
    {
        HideBar();
        NoInternetPanel?.SetActive(true);
        FirebaseUtilsUI.ScreenEvents.ShowInternetPopup();
    }

    public void LoginUI(LOGIN_RESULT result)
    {
        switch (result)
        {
            case LOGIN_RESULT.VERSION_MISMATCH:
                UpdateMismatch();
                break;
            case LOGIN_RESULT.NETWORK_NOT_FOUND:
                NoInternet();
                break;
        }
    }

    public void UpdateMismatch()
    {
        if (StoreButton != null)
        {
            StoreButton.OnClick.RemoveListener(TakeToStore);
            StoreButton.OnClick.AddListener(TakeToStore);
        }
        HideBar();
        UpdatePanel?.SetActive(true);
        FirebaseUtilsUI.LoadingScreenEvents.ForceUpdateEvent();
    }

    public void TakeToStore() => OpenStorePage(World);

    /// <summary>The game's page in the store, whose address is a setting.</summary>
    public static void OpenStorePage(World world) =>
        Ads.StorePage.Open(world, StoredSettings.Current.GetString(StoreAddressKey, DefaultStoreAddress));

    /// <summary>A panel that stops or holds the start-up takes the place of the bar, which would only stand still.
    /// </summary>
    void HideBar()
    {
        loadingScreenBar?.Node.SetActive(false);
        Tips?.SetActive(false);
    }

    public void StartLoading(ActionManager done) => loadingScreenBar?.LoadingBarAnim(done);

    public void StartFreeLoadingBar() => loadingScreenBar?.StartFreeLoad();
}

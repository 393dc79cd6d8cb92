using Penalty.Engine;
using Penalty.Engine.Ui;
using Penalty.Game.Core;
using Penalty.Game.Ui;
using Penalty.Game.Ui.Audio;
using UI = Penalty.Game.Core.DataManager.UIData;

namespace Penalty.Game.Practice;

/// <summary>
/// The practice home, the main panel of the home scene: the player's profile button, the practice medals, the
/// level strip, the play button and the styles button. Its child 3 is the profile button.
/// </summary>
public sealed class StarHome : Component
{
    public const int ProfileButtonChild = 3;

    static StarHome? instance;

    public static StarHome? Instance => instance is { IsAlive: true } ? instance : null;

    /// <summary>The profile popup; without one the profile button only shows the player.</summary>
    public UiTemplate? profilePanel;

    public required Text medalsCount { get; init; }
    public FSUserHolder? fSUserHolder;
    public Button? profileButton;

    /// <summary>Set while the practice home has made way for the profile popup.</summary>
    bool madeWayForProfile;

    protected override void Awake()
    {
        if (Instance is { } other && other != this) Destroy(other.Node);
        instance = this;
        var button = Node.Children[ProfileButtonChild];
        profileButton = button.Require<Button>();
        fSUserHolder = button.Require<FSUserHolder>();
        var before = UI.previousPlayerDetails;
        fSUserHolder.SetUserDetails(before.userName ?? "", before.profileImage);
        medalsCount.Content = UI.playerDetails.medalsCount.ToString();
    }

    protected override void OnEnable()
    {
        if (profileButton == null) return;
        // The account may have changed while the home was away (a sign-in, a finished practice level).
        UpdateUserDetails();
        profileButton.OnClick.RemoveAllListeners();
        profileButton.OnClick.AddListener(SpawnProfile);
        if (profilePanel is null) profileButton.Interactable = false;
    }

    public static void EnableStarHome() => GameStartDependencyManager.Instance?.starHome?.SetActive(true);

    public static void DisableStarHome() => GameStartDependencyManager.Instance?.starHome?.SetActive(false);

    public void EnableDisableProfileButton(bool isEnabling)
    {
        if (profileButton != null) profileButton.Interactable = isEnabling && profilePanel is not null;
    }

    /// <summary>Shows the account's name, picture and medals again.</summary>
    public void UpdateUserDetails()
    {
        var player = UI.playerDetails;
        fSUserHolder?.SetUserDetails(player.userName ?? "", player.profileImage);
        medalsCount.Content = player.medalsCount.ToString();
    }

    /// <summary>The profile popup or editor has gone: the practice home comes back where it made way for it,
    /// shows the account as it is now, and its profile button can be pressed again.</summary>
    public static void ProfileClosed()
    {
        if (Instance is not { } home) return;
        if (home.madeWayForProfile)
        {
            home.madeWayForProfile = false;
            EnableStarHome();
        }
        home.EnableDisableProfileButton(true);
        home.UpdateUserDetails();
    }

    public void SpawnProfile()
    {
        if (profilePanel is null || DependencyManager.instance is not { } layer) return;
        EnableDisableProfileButton(false);
        madeWayForProfile = true;
        DisableStarHome();
        layer.OpenPopup(profilePanel, true);
        AudioManager.Instance?.Play(AudioConstants.NAVIGATION);
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }
}

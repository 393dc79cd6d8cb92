/*
 * Runs a popup of two tabs that shows one page at a time. Awake connects the close button and both
 * toggles, builds the starting page and then switches its toggle on. A toggle going on passes
 * through Chosen to ToggleTab, which clears the scroll content and has SetTab build the page of
 * the new tab. Closing goes through the popup layer, and OnDestroy tells the home.
 */
using Penalty.Engine;
using Penalty.Engine.Ui;
using Penalty.Game.Ui;
using Penalty.Game.Ui.Audio;
using Screens = Penalty.Game.Core.FirebaseUtilsUI.ScreenEvents;

namespace Penalty.Game.SignIn;

/// <summary>The profile and settings popup: two tabs, and the content of the one that is on, built afresh each
/// time the tab changes.</summary>
public sealed class ProfileSettings : Component
{
    public enum ProfileSettingTab
    {
        PROFILE = 0,
        SETTING = 1,
    }

    public ProfileSettingTab tab;
    public required Func<Node> profilePrefab { get; init; }
    public required Func<Node> settingPrefab { get; init; }
    public required ScrollView prefabSpawner { get; init; }
    public required ProfileSettingToggle profileToggle { get; init; }
    public required ProfileSettingToggle settingToggle { get; init; }
    public required Button closeButton { get; init; }

    /// <summary>The tab the popup opens on.</summary>
    public ProfileSettingTab startTab { get; init; }

    /// <summary>
    /// The scroll view must already have its content when this is read, which first happens in
    /// Awake.
    /// </summary>
    Node Content => prefabSpawner.Content!.Node;

    protected override void Awake()
    {
        closeButton.OnClick.AddListener(() =>
        {
            AudioManager.Instance?.Play(AudioConstants.BACK);
            DependencyManager.instance?.ClosePopup(Node);
            Screens.ClosePopupScreen();
        });
        profileToggle.Toggle.OnValueChanged.AddListener(on => Chosen(on, ProfileSettingTab.PROFILE));
        settingToggle.Toggle.OnValueChanged.AddListener(on => Chosen(on, ProfileSettingTab.SETTING));
        // The page is built before its toggle goes on. By then tab equals startTab, so a change
        // event from the toggle finds nothing to do in ToggleTab and the page is not built twice.
        SetTab(startTab);
        (startTab == ProfileSettingTab.PROFILE ? profileToggle : settingToggle).Toggle.IsOn = true;
    }

    /// <summary>Closed, the popup gives the home back what it showed before.</summary>
    protected override void OnDestroy() => Practice.StarHome.ProfileClosed();

    void Chosen(bool on, ProfileSettingTab chosen)
    {
        // A change of tabs also reports the toggle that goes off; the one going on picks the page.
        if (!on) return;
        ToggleTab(chosen);
        AudioManager.Instance?.Play(AudioConstants.NAVIGATION_1);
    }

    public void SetTab(ProfileSettingTab chosen)
    {
        tab = chosen;
        var page = chosen == ProfileSettingTab.SETTING ? settingPrefab() : profilePrefab();
        Content.AddChild(page);
        prefabSpawner.VerticalNormalizedPosition = 1;
        Screens.ShowPopupScreen(chosen == ProfileSettingTab.PROFILE ? "Profile" : "Settings");
    }

    public void ToggleTab(ProfileSettingTab chosen)
    {
        if (chosen == tab) return;
        DestroyChildren(Content);
        SetTab(chosen);
    }

    public static void DestroyChildren(Node parent)
    {
        // The children are copied first, so the loop does not walk a list that destroying them may
        // change.
        foreach (var child in parent.Children.ToList())
        {
            // Hides the old page at once, so it is not seen beside the new one. It also sets off
            // Setting.OnDisable on a settings page.
            child.SetActive(false);
            Destroy(child);
        }
    }
}

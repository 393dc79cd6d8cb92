using System.Collections;
using Penalty.Engine;
using Penalty.Engine.Ui;
using Penalty.Game.Core;
using Penalty.Services;
using Events = Penalty.Game.Core.FirebaseUtilsUI.LoadingScreenEvents;
using Name = Penalty.Game.Core.FirebaseUtilsUI.ScreenEvents;
using Scenes = Penalty.Game.Core.GameSceneManager.Scenes;
using UI = Penalty.Game.Core.DataManager.UIData;

namespace Penalty.Game.SignIn;

/// <summary>
/// A name panel: on the loading scene the new player's name entry with consent, on the home scene a name
/// change. The mode follows the scene that is active when the panel starts. Each panel saves once.
/// </summary>
public abstract class NameEntry : Component
{
    public const int MinNameLength = 3;
    public const string ReservedPrefix = "Guest";
    public const string PrivacyAddressKey = Documents.PrivacyAddressKey;
    public const string TermsAddressKey = Documents.TermsAddressKey;

    const double DotSeconds = 0.25;
    const int DotSteps = 300;
    static readonly string[] Dots = ["..", "...", "."];

    public Button? closeButton, saveButton, privacyPolicyButton, termsServiceButton;
    public Toggle? checkToggle;
    public Text? descriptionText, saveLabel;
    public TextField? inputField;
    public Node? PrivacyPolicyPopup;

    /// <summary>The panel itself, hidden when the privacy popup takes its place.</summary>
    public Node? panel;

    protected bool savePressed;

    protected override void Start()
    {
        switch (GameSceneManager.Instance?.ActiveScene)
        {
            case Scenes.GAME_START:
                HomeScreenNameEdit();
                break;
            case Scenes.LOADING:
                LoadingScreenNameEdit();
                break;
        }
    }

    public void LoadingScreenNameEdit()
    {
        inputField?.Focus();
        UI.playerDetails.isNewPlayer = false;
        closeButton?.OnClick.AddListener(() =>
        {
            Events.FirstLogin(Events.LoginType.GUEST, false);
            UILoginPractice.Instance?.GameStart();
            Name.LoginNameEvent(Name.LoginNameEventType.CANCEL, "Guest");
        });
        privacyPolicyButton?.OnClick.AddListener(() => OpenDocument(World, PrivacyAddressKey));
        termsServiceButton?.OnClick.AddListener(() => OpenDocument(World, TermsAddressKey));
        checkToggle?.OnValueChanged.AddListener(_ => CheckToggleState());
        BindEntry();
        saveButton?.OnClick.AddListener(SaveOnLoading);
    }

    public abstract void HomeScreenNameEdit();

    void SaveOnLoading()
    {
        if (RefusedName() || savePressed) return;
        if (checkToggle is { IsOn: false })
        {
            ShowPrivacyPopup();
            return;
        }
        savePressed = true;
        SaveChoices();
        var name = Entered;
        SaveName(name);
        Name.LoginNameEvent(Name.LoginNameEventType.USERNAME_SAVE, name);
        StartDots();
        UILoginPractice.Instance?.GameStart();
    }

    /// <summary>What the panel saves beside the name.</summary>
    protected virtual void SaveChoices() { }

    /// <summary>Saves the name on the device and keeps it until the lobby has sent it on.</summary>
    protected static void SaveName(string name)
    {
        UI.playerDetails.userName = name;
        LocalData.Current?.User.UpdateUserDetails(UI.playerDetails);
        PendingName.Keep(name);
    }

    public void CheckToggleState()
    {
        if (checkToggle is null or { IsOn: true }) return;
        ShowPrivacyPopup();
        Events.TermsServiceEvent();
    }

    void ShowPrivacyPopup()
    {
        panel?.SetActive(false);
        PrivacyPolicyPopup?.SetActive(true);
    }

    protected void BindEntry()
    {
        SetButtonInteractable(IsLongEnough(Entered));
        inputField?.OnValueChanged.AddListener(text => SetButtonInteractable(IsLongEnough(text)));
    }

    public void SetButtonInteractable(bool interactable)
    {
        if (saveButton != null) saveButton.Interactable = interactable;
    }

    protected string Entered => inputField?.Value ?? "";

    /// <summary>The "Guest" rule: names that start with those five letters belong to unnamed players.</summary>
    protected bool RefusedName()
    {
        if (!IsReserved(Entered)) return false;
        if (descriptionText != null) descriptionText.Content = "Please Choose a different Username";
        return true;
    }

    public static bool IsReserved(string name) => name.StartsWith(ReservedPrefix, StringComparison.Ordinal);

    public static bool IsLongEnough(string name) => name.Length >= MinNameLength;

    protected void StartDots() => StartRoutine(SavingDots());

    IEnumerator SavingDots()
    {
        for (var step = 0; step < DotSteps; step++)
        {
            if (saveLabel != null) saveLabel.Content = "Saving" + Dots[step % Dots.Length];
            yield return Wait.Seconds(DotSeconds);
        }
    }

    /// <summary>Opens one of the documents whose addresses are settings; unset, the game's own page.</summary>
    public static void OpenDocument(World world, string key) => Documents.Open(world, key);
}

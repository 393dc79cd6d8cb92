/*
 * Fills a popup with the player's two ids and answers its buttons. Start writes the id fields and
 * attaches the listeners; the document buttons go through Documents.Open, the deletion button
 * opens a further popup, and the copy buttons send the shown text to the clipboard. Services and
 * the popup layer are looked up at each press, and a press does without whichever is absent.
 */
using Penalty.Engine;
using Penalty.Engine.Ui;
using Penalty.Game.Ui;
using Penalty.Game.Ui.Audio;
using Page = Penalty.Game.Core.FirebaseUtilsUI.SettingsPageEvents;
using UI = Penalty.Game.Core.DataManager.UIData;

namespace Penalty.Game.SignIn;

/// <summary>
/// The information page: the player's user id and device id, each with a copy button, the two documents, and the
/// one way to account deletion. The id rows show the account's own ids, so a copy copies what the player sees.
/// </summary>
public sealed class Info : Component
{
    public const string Copied = "Copied";
    const float CopiedAlpha = 0.6f;
    const float CopiedDelay = 1;

    public required Button privacyPolicyButton { get; init; }
    public required Button termsServiceButton { get; init; }
    public required Button deleteAccountButton { get; init; }

    /// <summary>Opens the device's notification settings.</summary>
    public Button? notificationsButton { get; init; }
    public required Button copyUIDButton { get; init; }
    public required Button copyDeviceIDButton { get; init; }
    public required Text userIDSetField { get; init; }
    public required Text deviceIDSetField { get; init; }
    public Button? closeButton { get; init; }

    /// <summary>
    /// Null until the matching document button is pressed, and still null afterwards if there is no
    /// settings service.
    /// </summary>
    public string? privacyPolicyUrl, termsServiceUrl;

    protected override void Start()
    {
        // The id in the player details wins; UI.user_id stands in when that is null, and an empty
        // string when both are. An id that is empty but not null does not fall through.
        SubTitleSet(UI.playerDetails.userId ?? UI.user_id ?? "");
        deviceIDSetField.Content = UI.playerDetails.deviceId ?? "";
        privacyPolicyButton.OnClick.AddListener(PrivacyPolicy);
        termsServiceButton.OnClick.AddListener(TermsService);
        notificationsButton?.OnClick.AddListener(() =>
            World.TryService<Services.Push.INotificationServices>()?.OpenNotificationSettings());
        deleteAccountButton.OnClick.AddListener(DeleteAccount);
        copyUIDButton.OnClick.AddListener(CopyUIDButtonFunction);
        copyDeviceIDButton.OnClick.AddListener(CopyDeviceIDButtonFunction);
        closeButton?.OnClick.AddListener(Delete);
    }

    public void PrivacyPolicy()
    {
        // Kept in the field only; Documents.Open is given the key and reads the address itself.
        privacyPolicyUrl = World.TryService<Engine.Settings>()?.GetString(Documents.PrivacyAddressKey);
        Documents.Open(World, Documents.PrivacyAddressKey);
        Page.SettingsInfoPageEvent(Page.InfoTabs.PRIVACY_POLICY);
    }

    public void TermsService()
    {
        termsServiceUrl = World.TryService<Engine.Settings>()?.GetString(Documents.TermsAddressKey);
        Documents.Open(World, Documents.TermsAddressKey);
        Page.SettingsInfoPageEvent(Page.InfoTabs.TERMS_OF_SERVICE);
    }

    public void DeleteAccount()
    {
        World.Log.Info("Delete Account Button Clicked");
        AudioManager.Instance?.Play(AudioConstants.NAVIGATION);
        // Hands over to the popup that DeleteAccountLayout builds. The event after it is sent even
        // when there is no popup layer to open it.
        DependencyManager.instance?.Open(DeleteAccountLayout.Build());
        Page.SettingsInfoPageEvent(Page.InfoTabs.DELETE_ACCOUNT);
    }

    public void CopyUIDButtonFunction() => Copy(userIDSetField.Content);

    public void CopyDeviceIDButtonFunction() => Copy(deviceIDSetField.Content);

    void Copy(string text)
    {
        AudioManager.Instance?.Play(AudioConstants.NAVIGATION_1);
        World.TryService<IClipboard>()?.SetText(text);
        // Under the page, so the rows stay readable while the note fades.
        DependencyManager.instance?.ShowFadingFeedback("", Copied, false, true, CopiedAlpha, CopiedDelay,
            below: Node);
    }

    /// <summary>
    /// Closes through the popup layer, naming the node this component sits on, which is the root
    /// that InfoLayout.Build returned.
    /// </summary>
    public void Delete()
    {
        AudioManager.Instance?.Play(AudioConstants.BACK);
        DependencyManager.instance?.ClosePopup(Node);
    }

    /// <summary>
    /// Replaces the shown user id and with it what the copy button hands out, since that reads the
    /// field at the press.
    /// </summary>
    public void SubTitleSet(string userIDSetText) => userIDSetField.Content = userIDSetText;
}

using Penalty.Engine;
using Penalty.Engine.Ui;
using Events = Penalty.Game.Core.FirebaseUtilsUI.LoadingScreenEvents;
using Name = Penalty.Game.Core.FirebaseUtilsUI.ScreenEvents;
using UI = Penalty.Game.Core.DataManager.UIData;

namespace Penalty.Game.SignIn;

/// <summary>Shown when the player declines consent: the two documents, and a way on as a guest.</summary>
public sealed class PrivacyPolicyPopup : Component
{
    public Button? privacyButton, termsButton, guestButton;

    protected override void Start()
    {
        privacyButton?.OnClick.AddListener(() => NameEntry.OpenDocument(World, NameEntry.PrivacyAddressKey));
        termsButton?.OnClick.AddListener(() => NameEntry.OpenDocument(World, NameEntry.TermsAddressKey));
        guestButton?.OnClick.AddListener(ContinueAsGuest);
    }

    void ContinueAsGuest()
    {
        Events.FirstLogin(Events.LoginType.GUEST, false);
        // The lobby sends the account's name at its next login; until then it waits on the device.
        if (UI.playerDetails.userName is { Length: > 0 } name) PendingName.Keep(name);
        UILoginPractice.Instance?.GameStart();
        Name.LoginNameEvent(Name.LoginNameEventType.CANCEL, "Guest");
    }
}

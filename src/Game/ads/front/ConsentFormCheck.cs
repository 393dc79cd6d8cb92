using Penalty.Engine;
using Penalty.Engine.Ui;
using Penalty.Game.Core;
using Penalty.Services.Consent;

namespace Penalty.Game.Ads;

/// <summary>
/// The privacy-options button of the settings screen: put it on the button's node. It hides its node when the
/// consent service asks for no way back to the form; otherwise a click opens the form again, through the older
/// front of the second service when one is live and through the ad front otherwise. The button is dead while
/// the form is up.
/// </summary>
public sealed class ConsentFormCheck : Component
{
    public Button? button { get; private set; }

    protected override void Start()
    {
        var required = AdServices.Of(World).Consent.PrivacyOptionsRequirementStatus ==
            PrivacyOptionsRequirementStatus.Required;
        GameLog.Info("SETTINGS_TEST=>Can show Option: " + (required ? "True" : "False"));
        if (AdManager.Instance is not { } front || !front.CanShowPrivacyButton())
        {
            Node.SetActive(false);
            return;
        }
        button = Node.Get<Button>();
        button?.OnClick.AddSingleEvent(ShowPrivacyOptionsForm);
    }

    public void ShowPrivacyOptionsForm()
    {
        if (button != null) button.Interactable = false;
        GameLog.Info("SETTINGS_TEST=>Showing privacy options form.");
        Action<string?> done = error =>
        {
            if (button is { IsAlive: true }) button.Interactable = true;
            if (!string.IsNullOrEmpty(error)) GameLog.Error(error);
        };
        if (SecondaryMediationFront.Instance is { } older) older.ShowPrivacyOptionForm(done);
        else if (AdManager.Instance is { } front) front.ShowPrivacyOptionForm(done);
        else done(null);
    }
}

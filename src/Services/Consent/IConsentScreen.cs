namespace Penalty.Services.Consent;

/// <summary>Where the consent form is drawn: the game's own screen.</summary>
public interface IConsentScreen
{
    /// <summary>Shows the accept-or-decline form over everything; <paramref name="chosen"/> runs once with the
    /// player's choice. The form cannot be left without one, so it always completes.</summary>
    /// <param name="current">The choice made before, when the form is opened again from the settings.</param>
    void ShowConsentForm(ConsentDecision current, Action<ConsentDecision> chosen);
}

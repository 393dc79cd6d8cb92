namespace Penalty.Services.Consent;

/// <summary>A loaded consent form; showing it completes when the player has chosen.</summary>
public sealed class ConsentForm(ConsentService service)
{
    public void Show(Action<FormError?> done) => service.ShowForm(done);
}

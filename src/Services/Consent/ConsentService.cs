namespace Penalty.Services.Consent;

/// <summary>
/// The stand-in consent service. Where the region requires consent (the default), ads may be requested only once
/// the player has accepted on the form; elsewhere they always may. The choice is kept in a file of the data
/// folder. Every step completes on the main thread a frame or more later, and each can be made to fail.
/// </summary>
public sealed class ConsentService(IConsentScreen screen, Ads.Later later, string dataFolder,
    bool regionRequiresConsent = true)
{
    public const string FileName = "consent.txt";

    static readonly TimeSpan Answer = TimeSpan.FromSeconds(0.2);

    readonly string path = Path.Combine(dataFolder, FileName);
    bool updated;

    /// <summary>The consent information update fails with this error.</summary>
    public FormError? FailUpdate { get; set; }

    /// <summary>Loading the form fails with this error.</summary>
    public FormError? FailLoad { get; set; }

    public bool RegionRequiresConsent { get; } = regionRequiresConsent;

    public ConsentDecision Decision => Read();

    /// <summary>Times the form has been shown in this run.</summary>
    public int FormsShown { get; private set; }

    public void RequestConsentInfoUpdate(Action<FormError?> done) => later(Answer, () =>
    {
        if (FailUpdate == null) updated = true;
        done(FailUpdate);
    });

    /// <summary>A form exists for this region, once the consent information has been updated.</summary>
    public bool IsConsentFormAvailable() => updated && RegionRequiresConsent;

    /// <summary>Whether consent must still be asked for.</summary>
    public bool IsConsentRequired => RegionRequiresConsent && Decision == ConsentDecision.None;

    public PrivacyOptionsRequirementStatus PrivacyOptionsRequirementStatus => !updated
        ? PrivacyOptionsRequirementStatus.Unknown
        : RegionRequiresConsent ? PrivacyOptionsRequirementStatus.Required : PrivacyOptionsRequirementStatus.NotRequired;

    public bool CanRequestAds() => !RegionRequiresConsent || Decision == ConsentDecision.Accepted;

    /// <summary>Loads the form and shows it when consent is still to be asked for; completes at once otherwise.
    /// </summary>
    public void LoadAndShowConsentFormIfRequired(Action<FormError?> done)
    {
        if (FailLoad != null || !IsConsentRequired) later(Answer, () => done(FailLoad));
        else later(Answer, () => ShowForm(done));
    }

    public void LoadForm(Action<ConsentForm?, FormError?> done) => later(Answer, () =>
    {
        if (FailLoad != null) done(null, FailLoad);
        else done(new ConsentForm(this), null);
    });

    /// <summary>Opens the form again from the settings, with the choice made before.</summary>
    public void ShowPrivacyOptionsForm(Action<FormError?> done) => LoadForm((form, error) =>
    {
        if (form == null) done(error);
        else form.Show(done);
    });

    internal void ShowForm(Action<FormError?> done)
    {
        FormsShown++;
        screen.ShowConsentForm(Decision, choice =>
        {
            Write(choice);
            later(TimeSpan.Zero, () => done(null));
        });
    }

    ConsentDecision Read()
    {
        try
        {
            return File.Exists(path) && Enum.TryParse<ConsentDecision>(File.ReadAllText(path).Trim(), out var d)
                ? d
                : ConsentDecision.None;
        }
        catch (IOException)
        {
            return ConsentDecision.None;
        }
    }

    void Write(ConsentDecision decision)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        var temporary = path + ".tmp";
        File.WriteAllText(temporary, decision.ToString());
        File.Move(temporary, path, overwrite: true);
    }
}

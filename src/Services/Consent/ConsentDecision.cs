namespace Penalty.Services.Consent;

/// <summary>What the player chose on the consent form; kept between runs.</summary>
public enum ConsentDecision
{
    None,
    Accepted,
    Declined,
}

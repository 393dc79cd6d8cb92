/*
 * ConsentService gives Unknown until a consent update succeeds, then decides by region.
 */
namespace Penalty.Services.Consent;

public enum PrivacyOptionsRequirementStatus
{
    Unknown,
    Required,
    NotRequired,
}

/*
 * Names the ad kinds by which showing and revenue are chosen.
 */
namespace Penalty.Services.Ads;

public enum AdFormat
{
    Banner,
    Interstitial,
    Rewarded,
}

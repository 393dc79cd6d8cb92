/*
 * Pairs a numeric code with a readable message for a failed ad, and offers ready-made instances.
 */
namespace Penalty.Services.Ads;

/// <summary>Why an ad did not load or show.</summary>
public sealed record AdError(int Code, string Message)
{
    public static readonly AdError NoFill = new(3, "No fill: no ad is available for this request");
    public static readonly AdError Network = new(2, "Network error: the ad request did not complete");
    public static readonly AdError Show = new(1, "The ad could not be shown");
    public static readonly AdError NotReady = new(4, "The ad is not ready");

    /// <summary>
    /// Replaces the record's generated text, so printing gives the message alone.
    /// </summary>
    public override string ToString() => Message;
}

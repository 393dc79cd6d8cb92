/*
 * Turns each payment into a stored total and threshold events. UpdateValue adds the payment to the
 * saved total and passes the sum to CalculateIndexAndRecord, which starts after the last recorded
 * threshold, reports those newly reached and saves the new index. Both numbers live in the stored
 * settings, so a later payment carries on from them.
 */
using Penalty.Engine;
using Penalty.Game.Core;

namespace Penalty.Game.Ads;

/// <summary>
/// Adds up what the second service's interstitials and rewarded videos earn into a stored lifetime value in US
/// cents, and reports each of fifteen thresholds once, when the value first reaches it, to analytics and to the
/// social network's app events; every paid impression also sends the running total.
/// </summary>
public sealed class AdPaidDataManager
{
    public const string LIFETIME_AD_EARNED_VALUE_PREF_KEY = "lifetime_ad_earned_value_pref_key";
    public const string LTV_INDEX_RECORDED = "ltv_index_recorded";
    public const string RevenueEvent = "ad_revenue_event";

    const string ValueParameter = "value";
    const float CentsPerDollar = 100;

    public readonly IReadOnlyList<string> ltvEventNames =
        Enumerable.Range(1, 15).Select(i => $"LTV_{i}_Event").ToList();

    /// <summary>
    /// In cents, ascending and paired by position with ltvEventNames; the loop stops at the first
    /// value not reached, so a value out of order would hold back those after it.
    /// </summary>
    public readonly IReadOnlyList<float> ltvMatchingValues =
    [
        3.614f, 7.229f, 10.843f, 14.458f, 18.072f, 21.687f, 25.301f, 28.916f, 32.53f, 36.145f,
        48.193f, 60.241f, 72.289f, 84.337f, 96.386f,
    ];

    public static AdPaidDataManager Instance => RunLocal.Get<AdPaidDataManager>();

    static Settings Stored => StoredSettings.Current;

    public void UpdateValue(double valueInDollars)
    {
        // A payment of 0.02 dollars adds 2 cents, so a total of 2 becomes 4 and passes the first
        // threshold, 3.614.
        var value = Stored.GetFloat(LIFETIME_AD_EARNED_VALUE_PREF_KEY) + (float)(valueInDollars * CentsPerDollar);
        Stored.SetFloat(LIFETIME_AD_EARNED_VALUE_PREF_KEY, value);
        Stored.Save();
        CalculateIndexAndRecord(value);
    }

    public void CalculateIndexAndRecord(float newLtvValueInCents)
    {
        // With nothing stored the index is -1, so checking starts at threshold 0.
        var i = Stored.GetInt(LTV_INDEX_RECORDED, -1) + 1;
        GameLog.Info("Dorvel LTV value: " + newLtvValueInCents);
        if (i < ltvMatchingValues.Count && newLtvValueInCents >= ltvMatchingValues[i])
        {
            // One payment may cross several thresholds: with none recorded, a total of 11 sends
            // the first three events, the third at 10.843.
            for (; i < ltvMatchingValues.Count && newLtvValueInCents >= ltvMatchingValues[i]; i++)
            {
                RecordSocialLTVEvents(ltvEventNames[i], newLtvValueInCents);
                RecordAnalyticsLTVEvents(ltvEventNames[i], newLtvValueInCents);
                GameLog.Info($"Dorvel Event Name: {ltvEventNames[i]} ====== MatchingValue: {ltvMatchingValues[i]}");
            }
            // The loop leaves i on the first threshold not reached, so the last one sent is i - 1;
            // in that example i is 3 and 2 is stored.
            Stored.SetInt(LTV_INDEX_RECORDED, i - 1);
            Stored.Save();
        }
        RecordCommonLTVEvent(newLtvValueInCents);
    }

    public void RecordSocialLTVEvents(string eventName, float ltvValue) =>
        AdServices.Of(RunLocal.World).Attribution.LogAppEvent(eventName, ltvValue);

    public void RecordAnalyticsLTVEvents(string eventName, float ltvValue) =>
        FirebaseHelper.CreateEvent(eventName, true).AddParam(ValueParameter, (double?)ltvValue).Log();

    public void RecordCommonLTVEvent(float newLtvValueInCents) =>
        AdServices.Of(RunLocal.World).Attribution.LogAppEvent(RevenueEvent, newLtvValueInCents);
}

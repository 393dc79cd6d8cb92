/*
 * Builds and logs the analytics events for interstitial and rewarded ads. Step events and paid
 * events both pass through Status, which turns the AdStatus number into its entry in P.AD_STATUS;
 * paid ones get there through Paid, which the two AdPaidValue overloads share with different event
 * names. Step events also carry ScreenEvents.CurrentScreen as it stands at the call. Nothing is
 * kept between calls.
 */
using static Penalty.Game.Core.AnalyticsText;
using E = Penalty.Game.Core.EventsConstant;
using P = Penalty.Game.Core.ParamsConstant;

namespace Penalty.Game.Core;

public static partial class FirebaseUtilsUI
{
    /// <summary>Interstitial and rewarded ads. The ad services call these from their callbacks; they only read the
    /// current screen.</summary>
    public static class AdEvents
    {
        /// <summary>
        /// The numbers are positions in P.AD_STATUS, so reordering members or inserting one changes
        /// the status reported unless the table changes with them.
        /// </summary>
        public enum AdStatus
        {
            LOADED = 0,
            OPENED = 1,
            IMPRESSION = 2,
            CLICKED = 3,
            CLOSED = 4,
            AD_PAID = 5,
            FAILED_TO_OPEN = 6,
            USER_REWARDED = 7,
        }

        public enum AdRewards
        {
            BAG_SKIP = 0,
        }

        const string Precision = "precision", CurrencyCode = "currency_code";

        /// <summary>An interstitial's step; <paramref name="content"/> is the error of a failed opening.</summary>
        public static void InterstitialAddEvent(AdStatus status, string? content)
        {
            // Read once, so the current screen and the next screen derived from it always agree.
            var screen = ScreenEvents.CurrentScreen;
            Status(Event(E.INTERSTITIAL_AD_EVENT), status).AddParam(P.Screen.CURRENT_SCREEN, screen)
                .AddParam(P.Screen.NEXT_SCREEN, GetNextScreenAfterAd(screen))
                .AddParam(P.CAUSE_OF_AD_FAILURE, content).Log();
        }

        /// <summary>"Home" after the game-end screen; no screen otherwise.</summary>
        public static string GetNextScreenAfterAd(string? currentScreen) =>
            currentScreen == P.Screen.GAME_END ? P.Screen.HOME : "";

        public static void InterstitialAddEvent(AdPaidValue? value) => Paid(E.INTERSTITIAL_AD_EVENT, value);

        public static void RewardedAddEvent(AdPaidValue? value) => Paid(E.REWARDED_AD_EVENT, value);

        /// <summary>A rewarded ad's step, with what it was shown for.</summary>
        public static void RewardedAdEvent(AdStatus status, string? source, string? content) =>
            Status(Event(E.REWARDED_AD_EVENT), status).AddParam(P.Screen.CURRENT_SCREEN, ScreenEvents.CurrentScreen)
                .AddParam(P.AD_SOURCE, source).AddParam(P.CAUSE_OF_AD_FAILURE, content).Log();

        static void Paid(string name, AdPaidValue? value)
        {
            const string noValue = "the ad service gave no value";
            // A null value leaves out the precision with the reason above, while a value whose
            // Precision is null still sends an empty text, which keeps the two cases apart.
            Status(Event(name), AdStatus.AD_PAID)
                .AddParamOrOmit(Precision, value is null ? null : value.Precision ?? "", noValue)
                .AddParam(CurrencyCode, value?.CurrencyCode).AddParamOrOmit(P.VALUE, value?.Value, noValue).Log();
        }

        /// <summary>
        /// USER_REWARDED, for example, looks up position 7; a position without an entry is reported
        /// through the OutsideTable reason instead.
        /// </summary>
        static FirebaseHelper Status(FirebaseHelper e, AdStatus status) => e.AddParamOrOmit(P.AD_STATUS_PARAM,
            At(P.AD_STATUS, (int)status), OutsideTable(nameof(P.AD_STATUS), (int)status));
    }
}

/*
 * Logs shop purchases, balance changes and offers taken when money ran short. The two purchase
 * events share one helper, which appends the same four item parameters to an event the caller has
 * begun. Everything sent comes from the arguments; no shared data is read here.
 */
using static Penalty.Game.Core.AnalyticsText;
using E = Penalty.Game.Core.EventsConstant;
using P = Penalty.Game.Core.ParamsConstant;

namespace Penalty.Game.Core;

public static partial class FirebaseUtilsUI
{
    /// <summary>The shop and the not-enough-money offers.</summary>
    public static class ShopEvents
    {
        public static void StoreItemClickedEvent(int type, int value, bool isRealMoney,
            bool isTransactionSuccessfull) =>
            Item(Event(E.STORE_ITEM_CLICKED_EVENT), type, value, isRealMoney, isTransactionSuccessfull).Log();

        /// <summary>
        /// Sends the balances before and after side by side and computes no difference, so the
        /// caller must capture the old amounts before changing them.
        /// </summary>
        public static void StoreCurrencyChangedEvent(long prevCoin, int prevGem, long currentCoin, int currentGem,
            int level) => Event(E.STORE_COIN_GEM_CHANGED).AddParam(P.PREV_COIN, prevCoin)
            .AddParam(P.PREV_GEM, prevGem).AddParam(P.CURR_COIN, currentCoin).AddParam(P.CURR_GEM, currentGem)
            .AddParam(P.LEVEL, level).Log();

        /// <summary>An offer bought from a shortfall; <paramref name="location"/> is where it came from.</summary>
        public static void NotEnoughCurrencyEvent(string? location, int type, int value, bool isRealMoney,
            bool isTransactionSuccessfull) => Item(Event(E.NO_ENOUGH_ITEM_EVENT).AddParam(P.LOCATION, location),
            type, value, isRealMoney, isTransactionSuccessfull).Log();

        public static void ShopSpecialShotEvent(int price, int currencyUsedToBuy, string? name, int count) =>
            Event(E.SHOP_SPECIAL_SHOT_EVENT).AddParam(P.PRICE, price).AddParam(P.ITEM, currencyUsedToBuy)
                .AddParam(P.NAME, name).AddParam(P.COUNT, count).Log();

        /// <summary>
        /// Returns the event unlogged, so the caller must finish with Log. A parameter added here
        /// appears in both the item-click and the shortfall event.
        /// </summary>
        static FirebaseHelper Item(FirebaseHelper e, int type, int value, bool real, bool completed) =>
            e.AddParam(P.TYPE, type).AddParam(P.VALUE, value).AddParam(P.REAL, Flag(real))
                .AddParam(P.COMPLETED, Flag(completed));
    }
}

using Penalty.Rules.Economy;
using E = Penalty.Game.Core.EventsConstant;
using P = Penalty.Game.Core.ParamsConstant;

namespace Penalty.Game.Core;

public static partial class FirebaseUtilsUI
{
    /// <summary>Bags: unlocking, opening, their cards and the gems and coins they cost.</summary>
    public static class BagEvents
    {
        public enum BagType
        {
            BASIC = 0,
            ADVANCED = 1,
            PRO = 2,
        }

        public enum CurrencyType
        {
            COIN = 0,
            GEM = 1,
        }

        const int ReportedCards = 5;
        const string EarlyBagOpen = "EarlyBagOpen";

        /// <summary>The bag being opened, set by the bag-opening scene.</summary>
        public static string? OpenedBagID;

        public static void SetOpenBagID(string? id) => OpenedBagID = id;

        /// <summary>The source and the bag type, as "LB_PRO"; the empty text for an unknown bag type.</summary>
        public static void SetOpenBagID(string? source, BagType type)
        {
            var bag = GetBagType((int)type);
            OpenedBagID = bag.Length == 0 ? "" : source + "_" + bag;
        }

        public static string GetBagType(int type) => type switch
        {
            0 => BagConstants.BagType.BASIC,
            1 => BagConstants.BagType.ADVANCE,
            2 => BagConstants.BagType.PRO,
            _ => "",
        };

        /// <summary>The player started the unlock timer of a locked bag.</summary>
        public static void BagUnlockStartedEvent(int bagTypeValue, int tier, string? uid) =>
            AddBag(Event(E.BAG_UNLOCK_STARTED_EVENT), bagTypeValue, tier, uid).Log();

        /// <summary>The player opened a ready bag from the home screen.</summary>
        public static void BagUnlockedEvent(int bagTypeValue, int tier, string? uid) => AddBag(
            Event(E.BAG_UNLOCKED_EVENT).AddParam(P.BAG_UNLOCKED_PARAMS[0], P.Screen.HOME), bagTypeValue, tier, uid)
            .Log();

        static FirebaseHelper AddBag(FirebaseHelper e, int bagTypeValue, int tier, string? uid)
        {
            var keys = P.BAG_UNLOCKED_PARAMS;
            var name = bagTypeValue switch
            {
                0 => "Basic",
                1 => "Advanced",
                2 => "Pro",
                _ => "",
            };
            return e.AddParam(keys[1], name).AddParam(keys[2], tier).AddParam(keys[3], uid);
        }

        /// <summary>Where the bag came from (0 the bag slots, 1 a reward), then its first five cards; the keys are
        /// always all five.</summary>
        public static void BagDetailsEvent(List<CardDetailsContent?>? content, int triggeredBy)
        {
            var e = Event(E.BAG_CARD_DETAILS).AddParam(P.BAG_UNLOCKED_PARAMS[4], triggeredBy);
            var cards = content ?? [];
            for (var n = 1; n <= ReportedCards; n++)
                e.AddParam(P.CARD_CONTENT + n, n <= cards.Count ? CardText(cards[n - 1]) : "");
            e.Log();
        }

        public static void GemDrainBagOpen(int amount) =>
            FirebaseUtils.CoinGemChange("gem", "debit", EarlyBagOpen, amount);

        public static void CoinGemChange(CurrencyType countType, long amount) =>
            FirebaseUtils.CoinGemChange(countType == CurrencyType.COIN ? "coins" : "gem", "debit", EarlyBagOpen,
                amount);
    }
}

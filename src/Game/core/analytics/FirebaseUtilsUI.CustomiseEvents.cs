/*
 * Logs what the player changes in outfits, balls, skills and attributes, and which consumables
 * they own. Most methods turn their arguments straight into one event, but some read the account
 * in UI.playerDetails at the moment of the call, so calling them before or after the account
 * changes decides what is reported. The skin event depends on _previousSkin, which SetPreviousSkin
 * must fill beforehand. Both attribute overloads share one builder, so they send the same event
 * with the same keys.
 */
using Penalty.Game.Customisation;
using Penalty.Rules.Core;
using static Penalty.Game.Core.AnalyticsText;
using E = Penalty.Game.Core.EventsConstant;
using P = Penalty.Game.Core.ParamsConstant;
using UI = Penalty.Game.Core.DataManager.UIData;

namespace Penalty.Game.Core;

public static partial class FirebaseUtilsUI
{
    /// <summary>Outfits, balls, attributes and consumables.</summary>
    public static class CustomiseEvents
    {
        /// <summary>The character model shown before the last change.</summary>
        static string? _previousSkin;

        public static void StyleChangeEvent(bool striker, int type, string? newID, string? previousID) =>
            Event(E.STYLE_CHANGE_EVENT).AddParam(P.IS_STRIKER, Text(striker)).AddParam(P.TYPE, type)
                .AddParam(P.NEW_ID, newID).AddParam(P.PREVIOUS_ID, previousID).Log();

        public static void StyleSwapEvent(int type) => Event(E.STYLE_SWAP_EVENT).AddParam(P.CURRENT_STYLE, type).Log();

        public static void BallUpgradeEvent(string? id, int coinsSpent, int level, int cardsLeft) =>
            Event(E.BALL_UPGRADE_EVENT).AddParam(P.BALL_ID, id).AddParam(P.COINS_SPENT, coinsSpent)
                .AddParam(P.CARDS_LEFT, cardsLeft).AddParam(P.BALL_LEVEL, level).Log();

        public static void SkillsUpgradeEvent(string? id, int coinsSpent, int level, int cardsLeft) =>
            Event(E.SKILLS_UPGRADE_EVENT).AddParam(P.SKILLS_ID, id).AddParam(P.COINS_SPENT, coinsSpent)
                .AddParam(P.CARDS_LEFT, cardsLeft).AddParam(P.SKILL_LEVEL, level).Log();

        /// <summary>
        /// The caller supplies finished totals as plain ints, so none can be missing here.
        /// </summary>
        public static void AttributeChangeEvent(int power, int curve, int acc, int goalkeeping) =>
            Attributes(power, curve, acc, goalkeeping, "").Log();

        /// <summary>The attribute totals of the account: each attribute's level plus the selected ball's stat;
        /// goalkeeping has no ball stat.</summary>
        public static void AttributeChangeEvent()
        {
            var attributes = UI.playerDetails.userPlayingAttributes;
            var stats = UI.playerDetails.ballDetails?.selectedBall?.stats;
            // Goalkeeping bypasses Sum because Sum gives null without a ball stat, which would
            // drop the level every time.
            Attributes(Sum(attributes?.power, stats?.power), Sum(attributes?.curve, stats?.curve),
                Sum(attributes?.accuracy, stats?.accuracy), attributes?.goalKeeping?.playerLevel,
                NoAccountRecord).Log();
        }

        /// <summary>
        /// Both parts are required: level 4 with ball stat 3 gives 7, but level 4 with no selected
        /// ball gives null, not 4, so a partial total is never reported as a full one. A stat of 0
        /// still counts as present.
        /// </summary>
        static int? Sum(UserPlayingAttributesContent? attribute, int? ballStat) =>
            attribute is null || ballStat is null ? null : attribute.playerLevel + ballStat;

        static FirebaseHelper Attributes(int? power, int? curve, int? accuracy, int? goalkeeping, string missing) =>
            Event(E.NEW_TOTAL_USER_ATTRIBUTE).AddParamOrOmit(P.LATEST_POWER, power, missing)
                .AddParamOrOmit(P.LATEST_CURVE, curve, missing).AddParamOrOmit(P.LATEST_ACCURACY, accuracy, missing)
                .AddParamOrOmit(P.LATEST_GOALKEEPING, goalkeeping, missing);

        /// <summary>
        /// Call this with the old skin before SkinUpdate, which reads the field but does not
        /// advance it; without a new call, the next update reports the same previous skin again. It
        /// is null until first set.
        /// </summary>
        public static void SetPreviousSkin(string? skinId) => _previousSkin = skinId;

        public static void SkinUpdate(string? newSkinId) => Event(E.PLAYER_SKIN_EVENT)
            .AddParam(P.PREV_SKIN, _previousSkin).AddParam(P.CURR_SKIN, newSkinId).Log();

        /// <summary>Recorded before the selection changes: the ball selected now, and the new one.</summary>
        public static void BallChangeEvent(BallDetailsContent? newBall) => Event(E.BALL_CHANGE_EVENT)
            .AddParam(P.PREV_BALL, UI.playerDetails.ballDetails?.selectedBall?.name)
            .AddParam(P.NEW_BALL, newBall?.name).Log();

        /// <summary>How many the player owns of each consumable, under its special-shot name. A name met again
        /// keeps its first count.</summary>
        public static void SpecialShotTabEvent(IEnumerable<IEnumerable<ConsumableScriptableObject?>?>? cards)
        {
            var e = Event(E.SPECIAL_SHOT_TAB_EVENT);
            // A null outer or inner list counts as empty, so the event is still logged, just
            // without counts from it.
            foreach (var consumable in (cards ?? []).SelectMany(list => list ?? []))
            {
                if (consumable is null) continue;
                // A consumable without data is reported as 0 owned rather than skipped.
                var count = (long)(consumable.Data?.consumableCount ?? 0);
                // ItemID serves as the position in P.SpecialShotCount, and the entry found there
                // becomes the parameter name. An id without an entry has no name to report under,
                // so the omission is noted under the id itself.
                if (At(P.SpecialShotCount, consumable.ItemID) is { } name) e.AddParam(name, count);
                else e.Omit(Text(consumable.ItemID), OutsideTable(nameof(P.SpecialShotCount), consumable.ItemID));
            }
            e.Log();
        }
    }
}

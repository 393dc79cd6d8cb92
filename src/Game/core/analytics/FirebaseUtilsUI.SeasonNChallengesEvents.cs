/*
 * Builds and logs the analytics events for challenges, their rewards and the season track. Most
 * methods turn their arguments straight into one event; the challenge page first sorts its list
 * into groups, and the season event reads the shared UI data and the clock. A null challenge,
 * challenge list, reward array or season does not stop an event from being sent. Nothing is
 * remembered between calls.
 */
using Penalty.Engine;
using Penalty.Rules.Competition;
using static Penalty.Game.Core.AnalyticsText;
using E = Penalty.Game.Core.EventsConstant;
using P = Penalty.Game.Core.ParamsConstant;
using UI = Penalty.Game.Core.DataManager.UIData;

namespace Penalty.Game.Core;

public static partial class FirebaseUtilsUI
{
    /// <summary>Challenges, achievements and the season track.</summary>
    public static class SeasonNChallengesEvents
    {
        /// <summary>
        /// Positions in a challenge's rewards array, so the order of that array decides which
        /// amount is sent as medals and which as gems.
        /// </summary>
        const int MedalReward = 0, GemReward = 1;

        /// <summary>0 first stage, 1 in progress, 2 claim challenge, 3 claim reward.</summary>
        public static void ChallengeButtonClicked(int state) =>
            Event(E.CHALLENGE_BUTTON_CLICK).AddParam(P.CHALLENGE_STATE, state).Log();

        public static void ChallengeClaimRewardClickEvent(ChallengeObject? challengeObject)
        {
            var rewards = challengeObject?.rewards;
            // One reason serves both parameters. With a single-entry array the medal has a value,
            // the gem is null, and the second text applies.
            var why = rewards is null ? "the challenge has no rewards" : "the challenge has no such reward";
            Event(E.CHALLENGE_CLAIM_REWARD).AddParam(P.CHALLENGE_NAME, challengeObject?.challengeHeading)
                .AddParamOrOmit(P.REWARD_MEDAL, Reward(rewards, MedalReward), why)
                .AddParamOrOmit(P.REWARD_GEM, Reward(rewards, GemReward), why).Log();
        }

        /// <summary>
        /// Gives null instead of throwing when the array is missing or too short, so a real reward
        /// of 0 stays distinct from no reward.
        /// </summary>
        static long? Reward(int[]? rewards, int index) =>
            rewards is not null && index < rewards.Length ? rewards[index] : null;

        /// <summary>The day's challenges sorted by state: incomplete ones with their progress, finished ones and
        /// claimed ones, with the medals and the hours left.</summary>
        public static void ChallengePageEvent(IEnumerable<ChallengeObject?>? dailyChallenges, int currentMedalCount,
            int timeLeft)
        {
            // The first three lists run in parallel: entry n of each describes the same challenge,
            // so they must be filled together.
            List<string?> incomplete = [], progress = [], total = [], complete = [], claimed = [];
            foreach (var challenge in dailyChallenges ?? [])
            {
                if (challenge is null) continue;
                // The quotes keep a heading that contains a comma recognisable as one entry after
                // the list is joined.
                var heading = "\"" + challenge.challengeHeading + "\"";
                switch (challenge.challengeState)
                {
                    case ChallengeState.Finished: complete.Add(heading); break;
                    case ChallengeState.Claimed: claimed.Add(heading); break;
                    // Takes each state other than Finished and Claimed, including one added to the
                    // enum later. A challenge with 2 of 5 parts done adds "2" to progress and "5"
                    // to total.
                    default:
                        incomplete.Add(heading);
                        progress.Add(Text(challenge.partCompleted));
                        total.Add(Text(challenge.totalParts));
                        break;
                }
            }
            Event(E.CHALLENGE_PAGE_EVENT).AddParam(P.MEDAL_STATUS, currentMedalCount)
                .AddParam(P.INCOMPLETE_CHALLENGE_NAME, ConvertToList(incomplete))
                .AddParam(P.INCOMPLETE_CHALLENGE_PROGRESS, ConvertToList(progress))
                .AddParam(P.INCOMPLETE_CHALLENGE_PROGRESS_TOTAL, ConvertToList(total))
                .AddParam(P.INCOMPLETE_CHALLENGE_COUNT, incomplete.Count)
                .AddParam(P.COMPLETE_CHALLENGE_NAME, ConvertToList(complete))
                .AddParam(P.CLAIMED_CHALLENGE_NAME, ConvertToList(claimed))
                .AddParam(P.TIME_LEFT, timeLeft).Log();
        }

        public static void ChallengeUnlockWithGemButtonClicked(int gemUsed, bool enoughGem) =>
            Event(E.CHALLENGE_OPEN_GEM_EVENT).AddParam(P.GEM_USED, gemUsed).AddParam(P.ENOUGH_GEM, Flag(enoughGem))
                .Log();

        /// <summary>
        /// Unlike the page event, this keeps null entries, as null headings, and puts no quotes
        /// around the headings.
        /// </summary>
        public static void UnlockedChallengesNameEvent(IEnumerable<ChallengeObject?>? unlockChallengesList) =>
            Event(E.CHALLENGE_OPEN_NAME_EVENT).AddParam(P.CHALLENGE_NAME,
                ConvertToList((unlockChallengesList ?? []).Select(c => c?.challengeHeading))).Log();

        /// <summary>The pro pass bought (1) or its purchase failed (0), at the store's price text.</summary>
        public static void SeasonPassBuyEvent(string? price, bool action) =>
            Event(E.SEASON_PASS_BUY_EVENT).AddParam(P.PRICE, price).AddParam(P.ACTION, Flag(action)).Log();

        /// <summary>A season reward; the refresh time is the milliseconds left in the season, negative once it
        /// has ended.</summary>
        public static void SeasonPassEvent(string? rewardName)
        {
            // Uses the world's clock, or the system clock when no world is running. The season's
            // value is subtracted as a point in time in the same unit: an end at 10,000 with now
            // at 12,000 sends -2,000.
            var now = (World.Current?.Clock ?? TimeProvider.System).GetUtcNow().ToUnixTimeMilliseconds();
            var season = UI.seasonObject;
            Event(E.SEASON_PASS_EVENT)
                .AddParamOrOmit(P.PRO_PASS, season is null ? null : Flag(season.premiumEnabled),
                    "no season has arrived")
                .AddParam(P.REWARD_NAME, rewardName).AddParam(P.REFRESH_TIME, UI.seasonRefreshTimeLeft - now)
                .AddParam(P.CURRENT_LEVEL, UI.seasonRewardProgress).AddParam(P.MEDAL, UI.medalsCount).Log();
        }
    }
}

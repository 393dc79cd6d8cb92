/*
 * Reports what a player does with friends: requests, friendly matches, gifts, profile views and
 * removals. Most methods turn their arguments into one event and log it. The friend totals instead
 * join two lists from the shared UI data by user id, and gift events take the player's own id from
 * there. Bots are told from people by one category test. A missing list is reported with a reason,
 * which keeps it distinct from a true count of zero.
 */
using Penalty.Rules.Customisation;
using Penalty.Rules.Social;
using static Penalty.Game.Core.AnalyticsText;
using E = Penalty.Game.Core.EventsConstant;
using P = Penalty.Game.Core.ParamsConstant;
using UI = Penalty.Game.Core.DataManager.UIData;

namespace Penalty.Game.Core;

public static partial class FirebaseUtilsUI
{
    /// <summary>Friends, requests, friend challenges and gifts.</summary>
    public static class SocialScreenEvents
    {
        /// <summary>
        /// Sent as its number, so renumbering a member changes the meaning of recorded data. The
        /// same holds for the other enums of this class.
        /// </summary>
        public enum SocialEventTypes
        {
            INVITE_FRIENDS = 0,
            REQUESTS = 1,
            SUGGESTED_FRIENDS = 2,
            PLAY_REQUEST = 3,
        }

        public enum FriendRequestType
        {
            ACCEPT_ALL = 0,
            REJECT_ALL = 1,
            ACCEPT = 2,
            REJECT = 3,
        }

        public enum FriendlyChallengeType
        {
            ACCEPTED = 0,
            REJECTED = 1,
        }

        public enum FriendlyMatchReceiverAction
        {
            ACCEPTED = 0,
            TIMEOUT = 1,
        }

        const string DefaultPicture = "default";
        const string NoFriendList = "no friend list has arrived";

        /// <summary>
        /// The class name in the call is needed: unqualified, it would find this method first and
        /// recurse without end.
        /// </summary>
        public static string ConvertToList(IEnumerable<string?>? stringList) =>
            FirebaseUtilsUI.ConvertToList(stringList);

        public static void FriendRequestEvent(FriendRequestType type, string? userId, string? userName) =>
            Event(E.SOCIAL_FRIEND_REQUEST_EVENT).AddParam(P.ACTION, (long)type).AddParam(P.FRIEND_ID, userId)
                .AddParam(P.FRIEND_NAME, userName).Log();

        /// <summary>Several requests at once: the ids and the names each as "[a,b]".</summary>
        public static void FriendRequestEvent(FriendRequestType type, IEnumerable<FriendInfo?>? friendInfos)
        {
            // A null list is treated as an empty one, so the event is still sent.
            var friends = friendInfos ?? [];
            // Passing strings picks the overload for a single friend, which does the logging. A
            // null friend adds a null to both lists, so ids and names keep matching positions.
            FriendRequestEvent(type, "[" + ConvertToList([.. friends.Select(f => f?.userId)]) + "]",
                "[" + ConvertToList([.. friends.Select(f => f?.userName)]) + "]");
        }

        public static void FriendlyMatchReceivedEvent(FriendlyChallengeType type, string? friendName,
            string? friendId) => Event(E.FRIENDLY_MATCH_RECEIVED_EVENT).AddParam(P.STATUS, (long)type)
            .AddParam(P.FRIEND_ID, friendId).AddParam(P.FRIEND_NAME, friendName).Log();

        public static void SocialEvent(SocialEventTypes type, string? friendName, string? friendID) =>
            Event(E.SOCIAL_EVENT).AddParam(P.BUTTON_NAME, (long)type).AddParam(P.FRIEND_ID, friendID)
                .AddParam(P.FRIEND_NAME, friendName).Log();

        public static void FriendlyMatchEntered(FriendlyMatchReceiverAction action) =>
            Event(E.FRIENDLY_MATCH_RECEIVER_ACTION_EVENT).AddParam(P.USER_ACTION, (long)action).Log();

        public static void FbLoginInProfileViewEvent(bool success)
        {
            GameLog.Info("FB: EVENT TRIGGERED");
            Event(E.LOGIN_FB_SOCIAL_EVENT).AddParam(P.AUTHENTICATION, Flag(success)).Log();
        }

        /// <summary>Of the first <paramref name="limit"/> profiles, how many are bots and how many people.</summary>
        public static void FbViewProfileEvent(IEnumerable<FriendInfo?>? profileList, int limit)
        {
            // Held in a variable because the parameters depend on the branch while both branches
            // share one Log. The calls below add to this same object, so their return value can be
            // ignored.
            var e = Event(E.FB_VIEW_PROFILE_EVENT);
            if (profileList is null)
                e.Omit(P.BOT_COUNT, "no profile list").Omit(P.REAL_COUNT, "no profile list");
            else
            {
                // A negative limit counts as zero. The list is built once, so the source is not
                // enumerated again for the second count: a limit of 5 over 3 profiles with 1 bot
                // gives 1 and 2.
                var shown = profileList.Take(Math.Max(0, limit)).ToList();
                var bots = shown.Count(IsBot);
                e.AddParam(P.BOT_COUNT, bots).AddParam(P.REAL_COUNT, shown.Count - bots);
            }
            e.Log();
        }

        /// <summary>
        /// The picture value itself is not sent, just a flag: null, empty and "default" all count
        /// as having no picture.
        /// </summary>
        public static void FbViewRequestEvent(string? userId, string? userName, string? profilePic) =>
            Event(E.FB_VIEW_REQUEST_EVENT).AddParam(P.USER_ID, userId).AddParam(P.USER_NAME, userName)
                .AddParam(P.PROFILE_PIC, Flag(!string.IsNullOrEmpty(profilePic) && profilePic != DefaultPicture))
                .Log();

        /// <summary>The friends, how many are online, and how many of each are bots.</summary>
        public static void TotalFriendEvent()
        {
            var friends = UI.friendsData?.friends;
            var statuses = UI.availability;
            // Both stay null unless both lists have arrived, so an unknown number is not reported
            // as zero.
            int? online = null, botsOnline = null;
            if (friends is not null && statuses is not null)
            {
                online = botsOnline = 0;
                foreach (var status in statuses)
                {
                    // Only status 1 counts as online; a null entry fails the comparison too and is
                    // skipped.
                    if (status?.availibilityStatus != 1) continue;
                    // Statuses of users outside the friend list are dropped. With friends A and B,
                    // B a bot, and A, B and C online, the result is 2 online and 1 bot.
                    var friend = friends.FirstOrDefault(f => f is not null && f.userId == status.userId);
                    if (friend is null) continue;
                    online++;
                    if (IsBot(friend)) botsOnline++;
                }
            }
            // The friend list is checked first, so when both lists are missing the reason names
            // that one.
            var whyNoOnline = friends is null ? NoFriendList : "no availability list has arrived";
            Event(E.TOTAL_FRIEND_EVENT)
                .AddParamOrOmit(P.COUNT, friends?.Count, NoFriendList)
                .AddParamOrOmit(P.ONLINE, online, whyNoOnline)
                .AddParamOrOmit(P.BOT_TOTAL_COUNT, friends?.Count(IsBot), NoFriendList)
                .AddParamOrOmit(P.BOT_ONLINE_COUNT, botsOnline, whyNoOnline).Log();
        }

        /// <summary>
        /// A null friend is not a bot, because a missing category does not equal the bot category's
        /// number.
        /// </summary>
        static bool IsBot(FriendInfo? friend) => friend?.friendCategory == (int)FriendCategory.BOT_FRIEND;

        public static void SocialProfileClickEvent(string? userId, string? name) => Event(E.SOCIAL_READ_EVENT)
            .AddParam(P.USER_ID, userId).AddParam(P.USER_NAME, name).Log();

        /// <summary>0 when the removal was confirmed, 1 when the popup was dismissed.</summary>
        public static void RemoveFriendEvent(bool remove) =>
            Event(E.REMOVE_FRIEND_EVENT).AddParam(P.L1_REMOVE, Flag(!remove)).Log();

        public static void SendGiftEvent(FriendInfo? info) => GiftEvent(E.FRIEND_GIFT_SEND_EVENT, info).Log();

        public static void ClaimGiftEvent(FriendInfo? info, ConsumableObject? consumableObject)
        {
            var id = consumableObject?.consumableId;
            // The id serves as a position in the table. A null name has two causes, no consumable
            // or no entry for its id, and the reason passed below tells them apart.
            var name = id is { } i ? At(P.SpecialShotCount, i) : null;
            GiftEvent(E.FRIEND_GIFT_CLAIM_EVENT, info)
                .AddParamOrOmit(P.GIFT_NAME, name, id is { } n
                    ? OutsideTable(nameof(P.SpecialShotCount), n)
                    : "no consumable was given").Log();
        }

        /// <summary>
        /// Returned unlogged so that a claim can add the gift's name first. The friend parameters
        /// describe the other player, the user id the local one.
        /// </summary>
        static FirebaseHelper GiftEvent(string name, FriendInfo? info) => Event(name)
            .AddParam(P.FRIEND_ID, info?.userId).AddParam(P.FRIEND_NAME, info?.userName)
            .AddParam(P.USER_ID, UI.user_id);
    }
}

using Penalty.Rules.Competition;
using static Penalty.Game.Core.AnalyticsText;
using E = Penalty.Game.Core.EventsConstant;
using P = Penalty.Game.Core.ParamsConstant;
using UI = Penalty.Game.Core.DataManager.UIData;

namespace Penalty.Game.Core;

public static partial class FirebaseUtilsUI
{
    /// <summary>The daily and weekly leaderboards and their rewards.</summary>
    public static class LeaderboardEvents
    {
        const int LoadingState = 0, WeeklyState = 1, DailyState = 2;

        public static readonly IReadOnlyList<string> LeaderboardName = ["Loading", "daily", "weekly"];

        /// <summary>The name of the board on screen.</summary>
        static string? _type;

        /// <summary>The rank of the row whose profile was opened last.</summary>
        static long _profileRank;

        /// <summary>Follows the board on screen by its state: loading, weekly or daily.</summary>
        public static void SetLeaderboardName(int type)
        {
            _type = type switch
            {
                LoadingState => LeaderboardName[0],
                WeeklyState => LeaderboardName[2],
                DailyState => LeaderboardName[1],
                _ => null,
            };
            if (_type is null) GameLog.Warn($"No leaderboard is shown in state {type}");
        }

        public static void RankEvent(long userRank, long timeOfRefresh, int userXp) => Event(E.LEADERBOARD_RANK_EVENT)
            .AddParam(P.LEADERBOARD_NAME, _type).AddParam(P.TIME, timeOfRefresh).AddParam(P.RANK, userRank)
            .AddParam(P.LEADERBOARD_SCORE, userXp).Log();

        public static void SetProfileRank(long rank) => _profileRank = rank;

        public static void ProfileClickEvent(string? userID, string? userName) =>
            Event(E.LEADERBOARD_PROFILE_CLICK_EVENT).AddParam(P.FRIEND_ID, userID).AddParam(P.NAME, userName)
                .AddParam(P.LEADERBOARD_RANK, _profileRank).Log();

        /// <summary>1 when a name was saved from the home screen's name prompt, 0 when it was dismissed.</summary>
        public static void NamePushEvent(int acceptance) =>
            Event(E.LEADERBOARD_NAME_PUSH_EVENT).AddParam(P.SAVE, acceptance).Log();

        /// <summary>A friend request to a ranked player: 0 from a row, 1 from the profile popup.</summary>
        public static void LeaderboardFriendEvent(LeaderDetails? friendDetails, LeaderboardContent? content,
            int source)
        {
            const string noRow = "no ranked player was given", noBoard = "no leaderboard was given";
            Event(E.LEADERBOARD_ADD_FRIEND_EVENT)
                .AddParam(P.FRIEND_ID, friendDetails?.userId).AddParam(P.FRIEND_NAME, friendDetails?.name)
                .AddParamOrOmit(P.FRIEND_RANK, friendDetails?.rank, noRow)
                .AddParamOrOmit(P.FRIEND_SCORE, friendDetails is null ? null : GetLeaderXp(friendDetails), noRow)
                .AddParamOrOmit(P.USER_RANK, content?.UserRank, noBoard)
                .AddParamOrOmit(P.USER_SCORE, content?.UserCurrentXP, noBoard)
                .AddParam(P.ADD_FROM, source).Log();
        }

        /// <summary>The row's score on the board on screen.</summary>
        public static int GetLeaderXp(LeaderDetails details) => _type == LeaderboardName[1] ? details.xp
            : details.weeklyXp;

        /// <summary>A collected reward, named by the reward's own board: 0 daily, 1 weekly.</summary>
        public static void LeaderboardRewardEvent(LeaderRewardBag? leaderRewardBag)
        {
            if (leaderRewardBag is null)
            {
                GameLog.Warn($"Event {E.LEADERBOARD_REWARD_EVENT} not recorded: no reward was given");
                return;
            }
            var board = leaderRewardBag.leaderBoardType + 1;
            Event(E.LEADERBOARD_REWARD_EVENT).AddParam(P.USER_ID, UI.user_id)
                .AddParam(P.LEADERBOARD_RANK, leaderRewardBag.rank).AddParam(P.USER_SCORE, leaderRewardBag.xp)
                .AddParamOrOmit(P.LEADERBOARD_NAME, board == 0 ? null : At(LeaderboardName, board),
                    $"no leaderboard of type {leaderRewardBag.leaderBoardType}").Log();
        }
    }
}

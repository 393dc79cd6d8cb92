using Penalty.Engine;
using static Penalty.Game.Core.AnalyticsText;
using E = Penalty.Game.Core.EventsConstant;
using P = Penalty.Game.Core.ParamsConstant;
using UI = Penalty.Game.Core.DataManager.UIData;

namespace Penalty.Game.Core;

public static partial class FirebaseUtilsUI
{
    /// <summary>Start-up, sign-in and connection milestones.</summary>
    public static class LoadingScreenEvents
    {
        public enum LoginType
        {
            GUEST = 0,
            FACEBOOK = 1,
        }

        static float _startTime;
        static float _endTime;
        static bool _canRecord;

        public static void LoginSuccessful()
        {
        }

        /// <summary>1 when the hosted services started, 0 when they failed to.</summary>
        public static void FirebaseInitalizeEvent(int state) => Flagged(E.FIREBASE_INTIALIZE_EVENT, state);

        /// <summary>1 when the guest or stored sign-in finished, 0 when the anonymous sign-in failed.</summary>
        public static void FirebaseFinishEvent(int state) => Flagged(E.FIREBASE_FINISH_EVENT, state);

        /// <summary>Arms the loading timer; the next <see cref="RecordLoadingTime"/> spends it.</summary>
        public static void StartLoadTime()
        {
            _canRecord = true;
            _startTime = PlayTime();
        }

        /// <summary>Once per arming: the seconds since <see cref="StartLoadTime"/>. The scene number is not sent.
        /// </summary>
        public static void RecordLoadingTime(int currentScene)
        {
            if (!_canRecord) return;
            _canRecord = false;
            _endTime = PlayTime();
            var keys = P.LOADING_PAGE_TIME;
            Event(E.LOADING_TIME_EVENT).AddParam(keys[0], P.Screen.GAME_SCREENS[0])
                .AddParam(keys[1], Text(_endTime - _startTime))
                .AddParam(keys[2], ScreenEvents.CurrentScreen).AddParam(P.ID[0], UI.user_id).Log();
        }

        public static void RecordLevelInfo(int level, bool isCompleted, int rank, int timeInSecs) =>
            Event(E.USER_LEVEL_INFO).AddParam(P.LEVEL_NUMBER, level).AddParam(P.IS_COMPLETED, Flag(isCompleted))
                .AddParam(P.RANK, rank).AddParam(P.TIME, timeInSecs).Log();

        /// <summary>An event of the given name that carries only its time.</summary>
        public static void RecordLevelCompletedEvent(string levelEventName) => Event(levelEventName).Log();

        public static void RecordLevelFailedEvent(string levelEventName) => Event(levelEventName).Log();

        public static void FirstLogin(LoginType type, bool successful)
        {
            var keys = P.FIRST_LOGIN_PARAM;
            var method = At(P.FIRST_LOGIN_PARAM_VALUE, (int)type);
            Event(E.FIRST_LOGIN)
                .AddParamOrOmit(keys[0], method, OutsideTable(nameof(P.FIRST_LOGIN_PARAM_VALUE), (int)type))
                .AddParam(keys[1], type == LoginType.FACEBOOK ? P.GetSuccess(successful) : "").Log();
        }

        public static void ForceUpdateEvent() => Event(E.FORCE_UPDATE_EVENT).AddParam(P.USER_ID, UI.user_id).Log();

        /// <summary>0 no connection, 1 mobile data, 2 local network.</summary>
        public static void FirstInternetAvailableEvent(int state) => Flagged(E.FIRST_INTERNET_AVAILABLE, state);

        public static void FirebaseSendSuggestedFriendRequest(string? id, string? name) =>
            Event(E.SUGGESTED_FRIENDS_ADD).AddParam(P.ID[0], id).AddParam(P.NAME, name).Log();

        /// <summary>1 connected to the game server, 0 failed.</summary>
        public static void SFSConnectionEvent(int state) => Flagged(E.SFS_CONNECTION_EVENT, state);

        public static void ZoneLoginEvent(int state) => Flagged(E.ZONE_LOGIN_EVENT, state);

        /// <summary>The repeats of the account request so far; 1 when the reply came, 0 when it is repeated.
        /// </summary>
        public static void LoginEssentialEvent(int retry, int finalStatus) => Event(E.LOGIN_ESSENTIAL_EVENT)
            .AddParam(E.RETRY, retry).AddParam(E.FINAL_STATUS, finalStatus).Log();

        public static void TermsServiceEvent() => Event(E.TERMS_SERVICE_EVENT).AddParam(P.CHECKED, 0).Log();

        public static void PingEvent(long milliseconds) => Event(E.PING_EVENT).AddParam(P.TIME, milliseconds).Log();

        public static void TestGroupEvent(string? experimentName, string? testGroupName) => Event(E.EXPERIMENT_EVENT)
            .AddParam(P.NAME, experimentName).AddParam(P.GROUP, testGroupName).Log();

        /// <summary>An event whose one integer parameter is named like the event.</summary>
        static void Flagged(string name, int state) => Event(name).AddParam(name, state).Log();

        static float PlayTime() => (float)(World.Current?.Time.Now ?? 0);
    }
}

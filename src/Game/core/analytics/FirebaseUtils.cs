/*
 * Collects what happens in matchmaking, matches and practice into analytics events. A recorder
 * calls Event for a fresh helper, chains parameters onto it from its arguments, the shared client
 * data and the running match, and closes with Log; until Log runs, nothing is sent. The shared
 * data is read at the moment of the call, so callers must bring it up to date first. The curve
 * distance is kept between calls and must be written before KickedEvent reads it. Many parameter
 * names are picked by position from tables in P, so reordering such a table relabels the values
 * sent.
 */
using System.Numerics;
using Penalty.Rules.Core;
using static Penalty.Game.Core.AnalyticsText;
using E = Penalty.Game.Core.EventsConstant;
using P = Penalty.Game.Core.ParamsConstant;
using Play = Penalty.Game.Core.DataManager.GamePlayData;
using UI = Penalty.Game.Core.DataManager.UIData;

namespace Penalty.Game.Core;

/// <summary>
/// The recorders of the match, matchmaking, coin and practice events: each builds and sends one event in one call.
/// They read the shared client state and the running match; what is not there is left out and logged, and no
/// recorder ever throws.
/// </summary>
public static partial class FirebaseUtils
{
    /// <summary>
    /// 180 divided by pi, to float precision.
    /// </summary>
    const float RadiansToDegrees = 57.29578f;
    const int HundredthsPerUnit = 100;
    /// <summary>
    /// With this many bags held, a win no longer counts as bringing one.
    /// </summary>
    const int BagSlots = 4;

    /// <summary>The curve distance of the last shot calculated on this device; the shot calculation writes it.
    /// </summary>
    public static float strikerCurveDistance;

    /// <summary>
    /// The value stays until the next write, so it has to be set for the current shot before
    /// KickedEvent runs.
    /// </summary>
    public static void SetStrikerCurveDistance(float curveDistance) => strikerCurveDistance = curveDistance;

    /// <summary>
    /// The true asks the helper to write the event's text to the game log as well as sending it.
    /// </summary>
    static FirebaseHelper Event(string name) => FirebaseHelper.CreateEvent(name, true);

    static UserDetails Player => UI.playerDetails;

    static IRunningMatch? Match => RunningMatch.Current;

    /// <summary>
    /// Null both when no match runs and when the match has no turn record; NoTurnReason tells the
    /// two apart for the log.
    /// </summary>
    static IMatchTurn? Turn => RunningMatch.Current?.switchTurnData;

    static string NoTurnReason => Match is null ? NoMatch : NoTurn;

    /// <summary>
    /// The skip flag travels as the text "True" or "False", unlike flags passed through Flag, which
    /// travel as 1 or 0.
    /// </summary>
    public static void TutorialStateEvent(int state, bool skip) =>
        Event(E.TUTORIAL_STATE_EVENT).AddParam(P.TUTORIAL_STAGE, state).AddParam(P.TUTORIAL_SKIP, Text(skip)).Log();

    public static void UserMatchingStartedEvent() =>
        Event(E.USER_MATCHING_STARTED_EVENT).AddParam(P.USER_ID, UI.user_id).Log();

    /// <summary>
    /// A tier number outside the table costs only the tier name: with -1 the log says "-1 lies
    /// outside TIER" and the user id is still sent.
    /// </summary>
    public static void MatchmakingTier() => Event(E.GAME_TIER_SELECTED_EVENT)
        .AddParamOrOmit(P.SELECTED_TIER_NAME, At(P.TIER, UI.tierNumber), OutsideTable(nameof(P.TIER), UI.tierNumber))
        .AddParam(P.USER_ID, UI.user_id).Log();

    public static void UserMatchingFoundEvent()
    {
        // Call this once the opponent's details are filled in, as the rating, match count and
        // level are read straight from them.
        var opponent = UI.opponentDetails;
        // The player's match total is sent one higher than stored, 13 for a stored 12, while the
        // opponent's goes as it stands. CancelledMatchmaking sends the player's total without the
        // extra one.
        Event(E.USER_MATCH_FOUND_EVENT)
            .AddParam(P.USER_ID, UI.user_id).AddParam(P.OPPONENT_ID, UI.OUserId).AddParam(P.ROOM_NAME, UI.roomName)
            .AddParam(P.OPPONENT_TYPE, Play.IsBotGame ? "Bot" : "Real")
            .AddParam(P.PLAYER_ELO_RATING, Player.rankingForMatchMaking)
            .AddParam(P.OPPONENT_ELO_RATING, opponent.rankingForMatchMaking)
            .AddParam(P.PLAYER_TOTAL_GAME_PLAYED, Player.totalMatchPlayed + 1L)
            .AddParam(P.OPPONENT_TOTAL_GAME_PLAYED, opponent.totalMatchPlayed)
            .AddParam(P.SKILLLEVEL[0], Player.level).AddParam(P.SKILLLEVEL[1], opponent.level)
            .AddParam(P.TIER_ID, UI.tierNumber)
            .AddParam(P.EXPERIMENT_NAME, UI.AB_TEST_EXPERIMENT_NAME).AddParam(P.TEST_GROUP_NAME, UI.AB_TEST_GROUP_NAME)
            .AddParam(P.TEST_GROUP_VALUE, UI.PLAYER_AB_TESTING_GROUP_ID)
            .AddParam(P.CHALLENGE_OR_PLAY, Flag(UI.isFriendlyMatch))
            .AddParam(P.MATCH_TYPE, (long)GameModeData.currentGameMode).Log();
    }

    /// <summary>
    /// The amount debited is the cost of the tier selected at the time of the call.
    /// </summary>
    public static void CoinChangeGameStart() => TierCoinChange("debit", "MatchMaking");

    /// <summary>Recorded on the game-end screen only for a won match.</summary>
    public static void CoinChangeGameEnd()
    {
        // Without a match there is no result to tell a win by, so the whole event is withheld, not
        // just one parameter.
        if (Match is not { } match)
        {
            GameLog.Warn($"Event {E.COIN_GEM_CHANGE_EVENT} not recorded: {NoMatch}");
            return;
        }
        // A result of 0 or less sends nothing and logs nothing.
        if (match.GameResult >= 1) TierCoinChange("credit", "match_win");
    }

    static void TierCoinChange(string type, string source)
    {
        // The bounds are tested here because At handles only tables of reference types. The cast
        // makes the missing case a null amount, so the event still goes out without it: with 5
        // costs, tier 5 gives null.
        var cost = UI.tierNumber >= 0 && UI.tierNumber < UIConstants.tierCost.Count
            ? UIConstants.tierCost[UI.tierNumber]
            : (long?)null;
        // Start and end of a match both come through here, so the credit for a win is read from
        // the same cost table as the debit.
        CoinGemChange("coins", type, source, cost, OutsideTable(nameof(UIConstants.tierCost), UI.tierNumber));
    }

    /// <summary>The one coin-and-gem event of every screen: currency, direction, source, amount, balances.</summary>
    internal static void CoinGemChange(string currency, string type, string source, long? amount,
        string whyNoAmount = "")
    {
        // Positions in this table are currency, type, source, amount, coins and cash.
        var keys = P.COIN_GEM_CHANGE_PARAMS;
        // The balances are those held when this runs, so whether they include the change depends
        // on the caller updating the player before or after. The reason is used only when the
        // amount is null.
        Event(E.COIN_GEM_CHANGE_EVENT).AddParam(keys[0], currency).AddParam(keys[1], type).AddParam(keys[2], source)
            .AddParamOrOmit(keys[3], amount, whyNoAmount)
            .AddParam(keys[4], Player.currentCoins).AddParam(keys[5], Player.cash).Log();
    }

    public static void CancelledMatchmaking() => Event(E.MATCH_CANCEL_BUTTON_EVENT).AddParam(P.USER_ID, UI.user_id)
        .AddParam(P.PLAYER_TOTAL_GAME_PLAYED, Player.totalMatchPlayed).AddParam(P.TIER_NUMBER, UI.tierNumber).Log();

    /// <summary>
    /// The cost is sent as text, whereas the shot number is sent as an integer.
    /// </summary>
    public static void InGamePurchaseEvent(int specialShot, int cost) => Event(E.IN_GAME_PURCHASE_EVENT)
        .AddParam(P.ROOM_NAME, UI.roomName).AddParam(P.OPPONENT_ID, UI.OUserId).AddParam(P.SPECIAL_SHOT, specialShot)
        .AddParamOrOmit(P.PLAYER_ROUNDCOUNT, Turn?.roundCount, NoTurnReason)
        .AddParam(P.COST, Text(cost)).Log();

    public static void GamePlayStartedEvent()
    {
        // A missing ball makes its stats null too, so the id and all three stats are omitted with
        // a log line each.
        var ball = Player.ballDetails?.selectedBall;
        var stats = ball?.stats;
        var attributes = Player.userPlayingAttributes;
        // A ball that exists but has no id yields the empty text, which is sent as "-"; only a
        // missing ball leaves the id out. The player's four levels are checked one by one, so one
        // missing attribute does not cost the others.
        Event(E.GAME_PLAY_STARTED_EVENT)
            .AddParam(P.ROOM_NAME, UI.roomName).AddParam(P.USER_ID, UI.user_id).AddParam(P.OPPONENT_ID, UI.OUserId)
            .AddParam(P.TIER_ID, UI.tierNumber)
            .AddParamOrOmit(P.BALL_ID, ball is null ? null : ball.id ?? "", NoAccountRecord)
            .AddParamOrOmit(P.BALL_PARAMS[0], stats?.power, NoAccountRecord)
            .AddParamOrOmit(P.BALL_PARAMS[1], stats?.curve, NoAccountRecord)
            .AddParamOrOmit(P.BALL_PARAMS[2], stats?.accuracy, NoAccountRecord)
            .AddParamOrOmit(P.PLAYER_PARAMS[0], attributes?.power?.playerLevel, NoAccountRecord)
            .AddParamOrOmit(P.PLAYER_PARAMS[1], attributes?.accuracy?.playerLevel, NoAccountRecord)
            .AddParamOrOmit(P.PLAYER_PARAMS[2], attributes?.curve?.playerLevel, NoAccountRecord)
            .AddParamOrOmit(P.PLAYER_PARAMS[3], attributes?.goalKeeping?.playerLevel, NoAccountRecord).Log();
    }

    /// <summary>The local striker's swipe. Each point of <paramref name="swipeData"/> is cut to two decimals in
    /// place, and the coordinates are sent run together, each with exactly two decimals.</summary>
    public static void StrikerSwipeEvent(float len, float startTime, float endTime, Vector2 startCoordinates,
        Vector2 medianCoordinates, Vector2 endCoordinates, List<Vector2>? swipeData)
    {
        // A null list is replaced by an empty one, and both coordinate texts are then sent as "-".
        var points = swipeData ?? [];
        for (var i = 0; i < points.Count; i++) points[i] = new(Hundredths(points[i].X), Hundredths(points[i].Y));
        var draw = P.DRAW_PARAMETERS;
        // The angle runs from -180 to 180 degrees after conversion, measured from the x axis: a
        // swipe from (0, 0) to (1, 1) gives 45, and equal start and end points give 0.
        var angle = MathF.Atan2(endCoordinates.Y - startCoordinates.Y, endCoordinates.X - startCoordinates.X);
        // Only the swipe points are cut to two decimals; start, median and end go uncut. With no
        // separator, the fixed two decimals are what lets a reader split the texts: 1.2 and -0.35
        // become "1.20-0.35".
        Event(E.STRIKER_SWIPE_EVENT)
            .AddParam(P.ROOM_NAME, SwipeRoom).AddParam(P.USER_ID, UI.user_id)
            .AddParam(draw[0], len).AddParam(draw[1], endTime - startTime).AddParam(draw[2], angle * RadiansToDegrees)
            .AddParam(draw[3], startCoordinates.X).AddParam(draw[4], startCoordinates.Y)
            .AddParam(draw[5], medianCoordinates.X).AddParam(draw[6], medianCoordinates.Y)
            .AddParam(draw[7], endCoordinates.X).AddParam(draw[8], endCoordinates.Y)
            .AddParamOrOmit(P.PLAYER_ROUNDCOUNT, Turn?.roundCount, NoTurnReason)
            .AddParam(P.STRIKER_DELAY, startTime)
            .AddParam(P.SWIPE_DATA_X, string.Concat(points.Select(p => TwoDecimals(p.X))))
            .AddParam(P.SWIPE_DATA_Y, string.Concat(points.Select(p => TwoDecimals(p.Y)))).Log();
    }

    /// <summary>The room the swipe and defended events name: a tutorial room while a mocked lobby plays.</summary>
    static string? SwipeRoom => Net.LobbyConstants.MOCKER_GAME ? P.TUTORIAL_ROOM : UI.roomName;

    /// <summary>Cut towards zero to two decimals.</summary>
    static float Hundredths(float value) => (float)(int)(value * HundredthsPerUnit) / HundredthsPerUnit;

    /// <summary>
    /// F2 rounds, so the points are cut beforehand: 3.149 is cut to 3.14 and printed "3.14", where
    /// F2 alone would print "3.15".
    /// </summary>
    static string TwoDecimals(float value) => value.ToString("F2", System.Globalization.CultureInfo.InvariantCulture);

    public static void KeeperSwipeEvent(Vector2 start, Vector2 end, float swipeTime, float flightTime,
        float swipeDuration, Vector3 position)
    {
        // The same table as in StrikerSwipeEvent, at the same positions, so a change to its order
        // affects both events.
        var draw = P.DRAW_PARAMETERS;
        // The swipe time takes the key under which the striker's event sends end minus start, and
        // the swipe duration has a key of its own. Of the position only x is sent, as text.
        Event(E.KEEPER_SWIPE_EVENT)
            .AddParam(P.ROOM_NAME, SwipeRoom).AddParam(P.FLIGHT_TIME, flightTime)
            .AddParam(draw[3], start.X).AddParam(draw[4], start.Y).AddParam(draw[7], end.X).AddParam(draw[8], end.Y)
            .AddParam(draw[1], swipeTime)
            .AddParamOrOmit(P.OPPONENT_ROUNDCOUNT, Turn?.roundCount, NoTurnReason)
            .AddParam(P.USER_ID, UI.user_id).AddParam(P.OPPONENT_ID, UI.OUserId)
            .AddParam(P.KEEPER_SWIPE_DURATION, swipeDuration).AddParam(P.KEEPER_POS, Text(position.X)).Log();
    }

    /// <summary>A shot's result: -1 missed, 0 goal, 1 saved, 2 out of time; any other state sends nothing.</summary>
    public static void KickedEvent(int shotStat, Vector3 ballFinalPos, float velocity)
    {
        // Checked before the event is built, so an unknown state leaves only the warning.
        if (ShotStatus(shotStat) is not { } status)
        {
            GameLog.Warn($"Event {E.KICKED_EVENT} not recorded: unknown shot state {shotStat}");
            return;
        }
        var mine = Play.IsMyTurn;
        var match = Match;
        var turn = Turn;
        var shot = match?.StrikerOutputValues;
        // The reasons differ by source: values of the shot need a match, values of the turn need a
        // turn record. No special shots in a running match are sent as "-", whereas no match omits
        // the parameter. The ball's distance to the goal plane is cut to a whole number, so 10.9
        // is sent as 10.
        var e = Event(mine ? E.KICKED_EVENT : E.OPPONENT_KICKED_EVENT)
            .AddParam(P.ROOM_NAME, UI.roomName).AddParam(P.USER_ID, UI.user_id).AddParam(P.OPPONENT_ID, UI.OUserId)
            .AddParam(P.KICKED_EVENT_STATUS, status)
            .AddParam(P.BALL_POSITION[0], ballFinalPos.X).AddParam(P.BALL_POSITION[1], ballFinalPos.Y)
            .AddParam(P.SPEED, velocity)
            .AddParamOrOmit(P.CURVE, shot?.acceleration.X, NoMatch)
            .AddParamOrOmit(P.PLAYER_ROUNDCOUNT, turn?.roundCount, NoTurnReason)
            .AddParamOrOmit(P.BALL_ACTUAL_SPEED, shot?.ballActualSpeed, NoMatch)
            .AddParamOrOmit(P.WIND, turn?.wind, NoTurnReason)
            .AddParamOrOmit(P.STOPPER_COUNT, turn?.GetStopperPosList().Count, NoTurnReason)
            .AddParamOrOmit(P.FOG, turn is null ? null : Text(turn.fogStatus), NoTurnReason)
            .AddParamOrOmit(P.SPECIAL_SHOT_USED, match is null ? null : string.Join(",", match.GetShots()), NoMatch)
            .AddParam(P.STOPPER_DISTANCE, GetStopperDistance())
            .AddParam(P.SPECIAL_SHOT, UI.currentShot).AddParam(P.TIER_NUMBER, UI.tierNumber)
            .AddParamOrOmit(P.BALL_INITIAL_Z_POSITION,
                turn is null ? null : (long)(Constants.GoalZPlane - turn.GetBallPos().Z), NoTurnReason);
        // The swipe input and the stored curve distance describe the local player's shot, so they
        // are added only on the local player's turn.
        if (mine)
        {
            var swipe = match?.StrikerInputVales;
            e.AddParamOrOmit(P.DELTA_X, swipe?.DeltaX, NoMatch)
                .AddParamOrOmit(P.SHOT_TYPE, (long?)swipe?.ShotType, NoMatch)
                .AddParamOrOmit(P.CURVE_POINT, swipe?.BallCurvePoint, NoMatch)
                .AddParam(P.CURVE_DISTANCE, strikerCurveDistance);
        }
        // AddParam changes and returns the same helper, so the parameters added in the branch
        // above are part of what is sent here.
        e.Log();
    }

    /// <summary>
    /// The state is not the position in the table: -1 takes entry 2 and 2 takes entry 3. For an
    /// unknown state the null lets each caller decide: KickedEvent sends nothing, DefendedEvent
    /// falls back to entry 3.
    /// </summary>
    static string? ShotStatus(int shotStat) => shotStat switch
    {
        0 => P.DEFEND_STATUS[0],
        1 => P.DEFEND_STATUS[1],
        -1 => P.DEFEND_STATUS[2],
        2 => P.DEFEND_STATUS[3],
        _ => null,
    };

    /// <summary>Every stopper's x followed by ","; the empty text without stoppers or without a turn.</summary>
    public static string GetStopperDistance() =>
        string.Concat((Turn?.GetStopperPosList() ?? []).Select(p => Text(p.X) + ","));

    /// <summary>A keeper's result, recorded right after the kicked event.</summary>
    public static void DefendedEvent(int defendStat, Vector3 ballFinalPos, float velocity, int earlyLateStat)
    {
        // On the local player's turn to shoot the keeper is the opponent, which is why the event
        // names are the other way round from KickedEvent.
        var mine = Play.IsMyTurn;
        var match = Match;
        var keeper = match?.KeeperOutputValues;
        // Unlike a kick, a keeper's result with an unknown state is still sent, with the same
        // status text as state 2.
        var e = Event(mine ? E.OPPOSITION_DEFENDED_EVENT : E.DEFENDED_EVENT)
            .AddParam(P.ROOM_NAME, SwipeRoom).AddParam(P.USER_ID, UI.user_id).AddParam(P.OPPONENT_ID, UI.OUserId)
            .AddParam(P.DEFENDED_STATUS[0], ShotStatus(defendStat) ?? P.DEFEND_STATUS[3])
            .AddParam(P.DEFENDED_STATUS[1], KeeperResponse(earlyLateStat))
            .AddParam(P.BALL_POSITION[0], ballFinalPos.X).AddParam(P.BALL_POSITION[1], ballFinalPos.Y)
            .AddParam(P.VELOCITY_PLAYER, velocity)
            .AddParamOrOmit(P.ANIMATION_TYPE, keeper?.animIndex, NoMatch)
            .AddParamOrOmit(P.SWIPE_DIRECTION, keeper?.swipe, NoMatch)
            .AddParamOrOmit(P.OPPONENT_ROUNDCOUNT, Turn?.roundCount, NoTurnReason);
        // Added only when the opponent keeps goal, whether or not the opponent is a bot.
        if (mine)
            e.AddParamOrOmit(P.BOT_SAVE_RATIO, match?.BotSaveRation, NoMatch)
                .AddParamOrOmit(P.SHOT_TYPE, (long?)match?.StrikerInputVales.ShotType, NoMatch);
        e.Log();
    }

    static string KeeperResponse(int earlyLateStat)
    {
        // The table needs at least six entries. The codes do not follow its order: -1 takes entry
        // 5, and a code not listed, such as 2 or -4, takes entry 4.
        var responses = P.KEEPER_RESPONSES;
        return earlyLateStat switch
        {
            0 => responses[0],
            1 => responses[1],
            -3 => responses[2],
            -2 => responses[3],
            -1 => responses[5],
            _ => responses[4],
        };
    }

    public static void StrikerReplay() => Event(E.STRIKER_REPLAY_EVENT)
        .AddParam(P.ROOM_NAME, UI.roomName).AddParam(P.USER_ID, UI.user_id).Log();

    public static void GameForfeitEvent(string? userScore, string? oppScore, string? oppID, string? userID,
        string? roomName)
    {
        // This table of keys and the event's name below share an identifier but come from P and E.
        var keys = P.GAME_FORFEIT_EVENT;
        // Scores and ids are the caller's, not read from shared state. A null or empty one is sent
        // as "-" and not omitted.
        Event(E.GAME_FORFEIT_EVENT).AddParam(keys[0], userScore).AddParam(keys[1], oppScore).AddParam(keys[2], oppID)
            .AddParam(keys[3], userID).AddParam(keys[4], roomName).Log();
    }

    public static void InGameChatCommunication(int chatType) => Event(E.INGAME_CHAT_EVENT)
        .AddParam(P.ROOM_NAME, UI.roomName).AddParam(P.USER_ID, UI.user_id).AddParam(P.OPPONENT_ID, UI.OUserId)
        .AddParam(P.EMOJI_OR_WORD, chatType).Log();

    public static void KeeperAnimEvent(string? animName) =>
        Event(E.KEEPER_ANIM_EVENT).AddParam(P.ANIM_PLAYED, animName).Log();

    /// <summary>The match's result on the game-end screen: 1 or more means the player won.</summary>
    public static void CheckGameEndedEvent(int result)
    {
        var won = result >= 1;
        var bags = Player.bagDetails;
        // The bag flag is 1 only for a win with a free slot: a win with 3 bags gives 1, a win with
        // 4 or a loss gives 0, and without a bag record it is omitted. Goals 1 and 0 are sent as
        // "1,0,", and an empty list as "-".
        Event(E.GAME_ENDED_EVENT)
            .AddParam(P.ROOM_NAME, UI.roomName).AddParam(P.USER_WON, Flag(won))
            .AddParam(P.USER_ID, UI.user_id).AddParam(P.OPPONENT_ID, UI.OUserId)
            .AddParam(P.SCORE[0], Play.PlayerTotalGoals).AddParam(P.SCORE[1], Play.OpponentTotalGoals)
            .AddParamOrOmit(P.GAME_END_TURN_COUNT, Turn?.turnCount, NoTurnReason)
            .AddParam(P.BACKEND_PLAYER_ARRAY, ScoreList(Play.playerGoals))
            .AddParam(P.BACKEND_OPPOSITION_ARRAY, ScoreList(Play.opponentGoals))
            .AddParamOrOmit(P.BAG_RECEIVED, bags is null ? null : Flag(won && bags.bagsCount < BagSlots),
                NoAccountRecord).Log();
    }

    /// <summary>Every number followed by ",", the last one included.</summary>
    public static string ScoreList(List<int>? score) => string.Concat((score ?? []).Select(s => Text(s) + ","));

    public static void CheckXPIncreased(int xp) => Event(E.XP_EVENT).AddParam(P.XP_EVENT_PARAM, xp).Log();

    public static void GameEndChatCommunication(int chatType) => Event(E.GAME_END_CHAT_EVENT)
        .AddParam(P.USER_ID, UI.user_id).AddParam(P.OPPONENT_ID, UI.OUserId).AddParam(P.CHAT_NAME, chatType).Log();

    public static void GameEndAddFriend() => Event(E.GAME_END_ADD_FRIEND_EVENT)
        .AddParam(P.ROOM_NAME, UI.roomName).AddParam(P.USER_ID, UI.user_id).AddParam(P.OPPONENT_ID, UI.OUserId).Log();

    /// <summary>
    /// The id and name passed in are sent as the opponent's; the local player's id is not part of
    /// this event.
    /// </summary>
    public static void RematchSendRequest(string? userId, string? userName, bool action) =>
        Event(E.REMATCH_REQUEST_SEND_EVENT).AddParam(P.OPPONENT_ID, userId).AddParam(P.OPPONENT_USERNAME, userName)
            .AddParam(P.OPPONENT_FINAL_ACTION, Flag(action)).Log();

    /// <summary>
    /// The practice events take their names from P, not from E. PracticeEndEvent sends its own
    /// practiceInit under the same key.
    /// </summary>
    public static void PracticeStartEvent(int practiceInit) =>
        Event(P.PRACTICE_START_EVENT).AddParam(P.PRACTICE_INIT, practiceInit).Log();

    /// <summary>
    /// Scores and multipliers are joined separately and their lengths are not compared, so the
    /// caller must pass them in matching order.
    /// </summary>
    public static void PracticeModeRoundCompleteEvent(int round, List<int>? score, List<int>? multiplier) =>
        Event(P.PRACTICE_MODE_LEVEL).AddParam(P.PM_ROUND, round).AddParam(P.PM_SCORE, ScoreList(score))
            .AddParam(P.PM_MULTIPLIER, ScoreList(multiplier)).Log();

    /// <summary>
    /// The shot and multiplier texts arrive already joined and are sent as given, without passing
    /// through ScoreList; a null or empty one becomes "-".
    /// </summary>
    public static void PracticeEndEvent(int practiceInit, float timeTaken, int finalScore, string? shotScoresString,
        string? multiplierShotString) => Event(P.PRACTICE_END_EVENT)
        .AddParam(P.PRACTICE_INIT, practiceInit).AddParam(P.TIME_TAKEN, timeTaken).AddParam(P.FINAL_SCORE, finalScore)
        .AddParam(P.SHOTS, shotScoresString).AddParam(P.MULTIPLIER, multiplierShotString).Log();
}

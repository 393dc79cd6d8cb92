/*
 * Gives the shared MatchKeys constants the names the match code uses, with no state and no logic.
 * Each outer constant is bound at compile time, so a key changed in MatchKeys follows here on the
 * next build, and other assemblies that use these names must be rebuilt too. Several names differ
 * from the key they stand for, so the right-hand side decides which key is meant. The nested class
 * spells out its own strings instead.
 */
using K = Penalty.Rules.Match.MatchKeys;

namespace Penalty.Game.Net;

/// <summary>
/// The match messages' keys as the match, the mechanics and practice name them. The values are the shared ones, so
/// the device and the server cannot drift apart.
/// </summary>
public static class Tags
{
    public const string BOT_SAVE_RATIO = K.BotSaveRatio;
    /// <summary>
    /// Bound to BallFinal, not to MatchKeys.Ball, which OpponentJoined combines with a player digit
    /// to read the opponent's ball id.
    /// </summary>
    public const string BALL = K.BallFinal;
    public const string BALL_ACTUAL_SPEED = K.ActualSpeed;
    public const string GAME_WON_BY_PLAYER_ID = K.Winner;
    public const string FIRST_PLAYER_GOALS = K.FirstPlayerGoals;
    public const string SECOND_PLAYER_GOALS = K.SecondPlayerGoals;
    public const string MOVE_USED = K.MoveUsed;
    public const string JSON = K.Json;
    public const string TIER = K.Tier;
    public const string WIN = K.Win;
    /// <summary>
    /// The value is text with the player's own goals first: result lists 1,0,1 and 0,1,0 are sent
    /// as "2-1".
    /// </summary>
    public const string PLAYER_OPPONENT_GOALS = K.PlayerOpponentGoals;
    public const string ROUND_COUNT = K.RoundCount;
    public const string TURN_COUNT = K.TurnCount;
    public const string MOVE = K.Move;
    public const string START_X = K.StartX, START_Y = K.StartY, MEDIAN_X = K.MedianX, MEDIAN_Y = K.MedianY;
    public const string END_X = K.EndX, END_Y = K.EndY;
    public const string DRAW_SPEED = K.DrawSpeed;
    public const string BALL_X = K.BallX, BALL_Y = K.BallY, BALL_Z = K.BallZ;
    public const string DELTA_X = K.DeltaX, DELTA_Y = K.DeltaY;
    public const string MOCK_SPEED = K.MockSpeed;
    public const string START_POS_X = K.StartPosX, START_POS_Y = K.StartPosY;
    public const string END_POS_X = K.EndPosX, END_POS_Y = K.EndPosY;
    public const string SHOT_DURATION = K.ShotDuration;
    public const string SWIPE_TIME = K.SwipeTime;
    /// <summary>
    /// A different constant from BotGameShort, which OpponentJoined reads for the bot flag.
    /// </summary>
    public const string BOT_GAME = K.BotGame;
    public const string FIRST_PLAYER_SCORE = K.FirstPlayerScores;
    public const string SECOND_PLAYER_SCORE = K.SecondPlayerScores;
    public const string VELOCITY = K.Velocity;
    public const string ACCELERATION = K.Acceleration;
    public const string BALL_KEEPER_PLANE_POSITION = K.BallKeeperPlane;
    public const string KEEPER_SHOT_DURATION = K.KeeperShotDuration;
    public const string GAME_GRAVITY = K.GameGravity;
    public const string X = K.X, Y = K.Y, Z = K.Z;
    public const string STRIKE_TYPE = K.StrikeType;
    public const string SAVE = K.Save;
    public const string FINAL_QUAD = K.FinalQuad;
    public const string SWIPE_ANGLE = K.SwipeAngle;
    public const string TIME_DURATION = K.TimeDuration;
    public const string SWIPE = K.Swipe;
    public const string TIMING = K.Timing;
    public const string POS_X = K.PosX;
    public const string SHOT_TYPE = K.ShotType;
    public const string BALL_CURVE_POINT = K.CurvePoint;
    public const string DRAW_LENGTH = K.DrawLength;
    public const string STOPPER_COLLISION = K.StopperCollision;

    /// <summary>The turn record's keys, in its field order.</summary>
    public static class SwitchTurnKeys
    {
        /// <summary>
        /// These are literals, so a change in MatchKeys does not reach them: TurnCount here stays
        /// "tc" whatever the outer TURN_COUNT becomes. Whatever writes the turn record must use the
        /// same strings.
        /// </summary>
        public const string BallPos = "bp", StopperData = "sd", FirstPlayerScoreList = "fps",
            SecondPlayerScoreList = "sps", AvailableMoves = "am", BullsEyePosList = "bel", TurnCount = "tc",
            RoundCount = "rc", TurnId = "tid", TurnIndex = "ti", StrikerPositionTheta = "spt", Move = "mv",
            IsBotGame = "bg", Wind = "wd", DecisiveShot = "ds", StrikerSpecialMove = "ssm", FogStatus = "fs",
            SwitchTurnTimeStamp = "stts", TimeLeftInCurrentTurn = "tlct", GameStartedTimeStamp = "gst";
    }
}

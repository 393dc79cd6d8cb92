/*
 * Fixes the field names under which ShotWire, KeeperWire and MatchWire put values into a
 * ParamObject and get them back. Writer and reader use the same constant, so a text can change
 * only when both ends change together. A key has to be unique within one message, not across the
 * class, and some texts do recur in different messages. The key does not fix the value's type; the
 * wire classes do, by the Put and Get calls they pair.
 */
namespace Penalty.Rules.Match;

/// <summary>
/// The keys of the game zone's messages. A vector travels as three floats under its key followed by
/// <see cref="X"/>, <see cref="Y"/> and <see cref="Z"/>.
/// </summary>
public static class MatchKeys
{
    /// <summary>
    /// Appended with no separator and in upper case, so the velocity's x travels as "velX".
    /// KeeperWire uses X alone, to send one component of a vector.
    /// </summary>
    public const string X = "X", Y = "Y", Z = "Z";

    // Matchmaking.
    public const string GroupId = "gid";
    public const string SlowInternet = "isG";
    public const string PlayerName = "player_name";
    public const string UserId = "user_id";
    public const string SelectedGameModes = "sgm";
    public const string ChallengeKey = "challenge_key";
    public const string IsFriendlyMatch = "is_friendly_match";
    public const string ChallengeInitiatedId = "challenge_initiated_id";
    public const string ChallengedId = "challenged_id";
    public const string IsBotFriend = "ifbg";
    public const string IsAsyncBotChallenge = "iabc";
    public const string Tier = "tier";
    public const string CancelStatus = "cancel_status";
    public const string PlayerIndex = "pi";
    /// <summary>
    /// Not the key that "start" uses for its bot flag; that one is BotGame, with a different text.
    /// </summary>
    public const string BotGameShort = "bG";
    public const string RoomName = "roomName";
    public const string CurrentGameMode = "cgm";
    public const string AbTestGroupName = "ab_test_group_name";
    public const string AbTestExperimentName = "ab_test_experiment_name";

    /// <summary>Keys of a player's card in "opponent_joined", each followed by the player id 1 or 2.</summary>
    public const string Name = "pn", Picture = "pimage", CardUserId = "user_id", StrikerModels = "sc",
        Kit = "sk", Ball = "bi", Attributes = "at", Coins = "cC", MatchesPlayedOwn = "tmp", Rating = "er",
        MatchesPlayed = "mp", Level = "pl";

    // The match.
    public const string TurnCount = "tc";
    public const string RoundCount = "rc";
    public const string FirstStriker = "t";
    public const string BotGame = "botGame";
    public const string KeeperTimeControl = "keeper_t_dash";
    /// <summary>
    /// Despite the text, the value is a byte array: MatchWire stores the encoded SwitchTurn here,
    /// which is gzip-compressed JSON.
    /// </summary>
    public const string Json = "json";

    // The striker's swipe.
    public const string ShotType = "shot_type";
    public const string StartX = "sX", StartY = "sY", MedianX = "mX", MedianY = "mY", EndX = "eX", EndY = "eY";
    public const string DrawSpeed = "drawSpeed";
    /// <summary>
    /// These equal BallFinal followed by X, Y and Z, so the swipe's target and the shot's final
    /// ball position share the texts "ballX", "ballY" and "ballZ". They stay apart because one is
    /// in the request and the other in the reply.
    /// </summary>
    public const string BallX = "ballX", BallY = "ballY", BallZ = "ballZ";
    public const string DeltaX = "delta_x", DeltaY = "delta_y";
    public const string DrawLength = "dl";
    /// <summary>
    /// Used in both the swipe and the shot, each time as a float.
    /// </summary>
    public const string CurvePoint = "bcp";
    public const string MoveUsed = "move_used";

    // The server's shot.
    public const string Acceleration = "acc";
    public const string Velocity = "vel";
    public const string BallFinal = "ball";
    /// <summary>
    /// ShotWire sends all three components, KeeperWire only the x, under the same "bKPX".
    /// </summary>
    public const string BallKeeperPlane = "bKP";
    public const string GameGravity = "gG";
    /// <summary>
    /// Also part of the keeper's request, where the device sends a shot duration along with its
    /// swipe.
    /// </summary>
    public const string ShotDuration = "shotDur";
    public const string KeeperShotDuration = "ksd";
    public const string StrikeType = "strike_type";
    public const string StopperCollision = "sCol";
    public const string StopperHitIndex = "shi";
    public const string StopperHitSpeed = "stos";
    public const string BullsEyeTargetIndex = "bti";
    public const string BullsEyeHit = "wbeh";
    public const string WindAcceleration = "wacc";
    /// <summary>
    /// An integer array in the shot, separate from MoveUsed, which holds the moves the striker's
    /// request names.
    /// </summary>
    public const string Move = "move";
    public const string StrikerAnimation = "san";
    public const string MockSpeed = "sms";
    public const string ActualSpeed = "bas";
    public const string MagnusY = "byg";

    // The keeper's swipe and the server's save.
    public const string StartPosX = "startPosX", StartPosY = "startPosY", EndPosX = "endPosX", EndPosY = "endPosY";
    public const string SwipeTime = "swipeTime";
    public const string KeeperPos = "keeper_pos";
    public const string Save = "save";
    /// <summary>
    /// Carries the animIndex of the keeper's record.
    /// </summary>
    public const string FinalQuad = "fQ";
    public const string SwipeAngle = "sA";
    /// <summary>
    /// Carries the swipeTime of the keeper's record in the reply; the request sends its own under
    /// SwipeTime.
    /// </summary>
    public const string TimeDuration = "timD";
    public const string Swipe = "swipe";
    public const string Timing = "timing";
    public const string PosX = "pos_x";
    public const string BotSaveRatio = "bsr";

    // The rest of the match.
    public const string ChatId = "chat_id";
    public const string SpecialEffectUsed = "seu";
    public const string ConsumableToPurchase = "consumable_to_purchase";
    /// <summary>
    /// The value is a JSON text of the whole list, not a nested object.
    /// </summary>
    public const string UpdatedConsumables = "updated_consumables";
    public const string Winner = "gwbpi";
    public const string FirstPlayerGoals = "fpg", SecondPlayerGoals = "spg";
    /// <summary>
    /// Integer arrays with one entry per shot; MatchWire reads a missing one as empty. SwitchTurn
    /// uses the same short names, but inside its own JSON.
    /// </summary>
    public const string FirstPlayerScores = "fps", SecondPlayerScores = "sps";
    /// <summary>"game_end": true when the loser missed so many turns in a row that the match was forfeited.</summary>
    public const string MissedTurnsForfeit = "mtf";

    // The end of the match.
    public const string IsFriendly = "is_friendly";
    public const string Win = "win";
    public const string PlayerOpponentGoals = "player_opponent_goals";
    public const string OpponentLevel = "opp_level";
    public const string OperationModule = "database_operation_on_module";
    public const string OperationType = "database_operation_type";
    /// <summary>
    /// Holds the account changes as JSON text, next to the plain integers DeltaCash and
    /// MedalsEarned.
    /// </summary>
    public const string UpdatedInfo = "updated_info_key_wise";
    public const string DeltaCash = "deltaCash";
    public const string MedalsEarned = "medals_earned";
    public const string ChallengeList = "to_be_notified_challenge_list";
}

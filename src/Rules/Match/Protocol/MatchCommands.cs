/*
 * Gives message kinds their names as constants, so that sender and receiver match on identical
 * text. ShotWire, KeeperWire and MatchWire build and read the fields of several of them. Constants
 * are copied into the assemblies that use them, so a changed name takes effect only where the code
 * is rebuilt.
 */
namespace Penalty.Rules.Match;

/// <summary>The names of the game zone's messages, for matchmaking and for the match itself.</summary>
public static class MatchCommands
{
    // Matchmaking.
    public const string JoinRoom = "join_room";
    public const string PlayerJoined = "player_joined";
    public const string OpponentJoined = "opponent_joined";
    public const string CancelMatchmaking = "cancel_matchmaking";
    public const string FriendDidNotJoin = "friend_did_not_join";

    // The match, both ways.
    public const string Ready = "ready";
    public const string Start = "start";
    public const string SwitchTurn = "switch_turn";
    /// <summary>
    /// The payload depends on direction: ShotWire.ReadRequest reads the swipe, ShotWire.ReadShot
    /// the shot.
    /// </summary>
    public const string StrikerResponse = "striker_response";
    public const string KeeperResponse = "keeper_response";
    public const string Timeout = "timeout";
    public const string GameEnd = "game_end";
    public const string InGameChat = "in_game_chat";
    /// <summary>
    /// MatchKeys.KeeperPos has the same text, but that is a field inside a message, so the two do
    /// not clash.
    /// </summary>
    public const string KeeperPosition = "keeper_pos";
    public const string EquipSpecialEffect = "ess";
    public const string Purchase = "igcp";
    public const string AppPaused = "app_paused";
    public const string SyncTime = "sync_time";
    public const string NotifyDailyChallenges = "notify_daily_challenges";
    public const string GoHome = "go_home";

    // The end of a match, sent to the zone.
    public const string UpdateData = "update_data";
    public const string UserWinHistory = "user_win_history";
    public const string UpdateLevelAndBags = "updateLevelAndBags";
    public const string UpdateUserWinHistory = "update_user_win_history";
}

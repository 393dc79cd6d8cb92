using Penalty.Rules.Competition;

namespace Penalty.Rules.Net.Lobby;

/// <summary>
/// The daily and the weekly board. Both go out under the daily board's command and differ only in the operation;
/// the reply comes back under the request's own name with the top rows (gzip JSON), the player's rank and score,
/// the number of players and the seconds until the board resets.
/// </summary>
public static class LeaderBoardList
{
    const string Module = "leader_board_module";
    const string Command = "get_daily_leader_board_list";

    public static readonly LobbyExchange Daily = new(Command, Command, Module);
    public static readonly LobbyExchange Weekly = new("get_weekly_leader_board_list", Command, Module);

    public const string CommonLeaders = "common_leaders";
    public const string TotalPlayers = "total_players";
    public const string ResetTime = "leaderboard_reset_time";
    public const string UserRank = "user_rank";
    public const string UserXp = "leader_user_xp";

    /// <summary>The exchange of a board: 0 daily, 1 weekly.</summary>
    public static LobbyExchange Of(int board) => board == BoardKind.Weekly ? Weekly : Daily;

    public static ParamObject Request(int board, string? userId) => Of(board).Request(userId);

    public static ParamObject Reply(List<LeaderDetails> top, long rank, int score, long players, long resetSeconds) =>
        LobbyWire.Ok()
            .PutByteArray(CommonLeaders, LobbyWire.Pack(top))
            .PutLong(TotalPlayers, players)
            .PutLong(ResetTime, resetSeconds)
            .PutLong(UserRank, rank)
            .PutInt(UserXp, score);

    /// <summary>The board as the screen takes it, the rows around the player left empty; null when the top rows do
    /// not read.</summary>
    public static LeaderboardContent? ReadReply(ParamObject reply)
    {
        if (LobbyWire.Unpack<List<LeaderDetails>>(reply, CommonLeaders) is not { } top) return null;
        return new LeaderboardContent(top, [], [], reply.GetLong(UserRank), reply.GetLong(TotalPlayers),
            reply.GetLong(ResetTime), reply.GetInt(UserXp));
    }
}

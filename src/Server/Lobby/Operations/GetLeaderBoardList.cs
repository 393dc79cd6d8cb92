using Microsoft.Data.Sqlite;
using Penalty.Rules.Competition;
using Penalty.Rules.Net;
using Penalty.Rules.Net.Lobby;
using Penalty.Server.Content;
using Penalty.Server.Storage;

namespace Penalty.Server.Lobby.Operations;

/// <summary>
/// The daily or the weekly board: the best hundred, best first, and the sender's own rank and score, which agree
/// with the list. A sender who has not scored yet joins the board behind everyone who has, so always has a rank.
/// </summary>
public sealed class GetLeaderBoardList(int board) : ILobbyOperation
{
    public const int TopRows = 100;

    public string Name => LeaderBoardList.Of(board).Name;

    public ParamObject Run(LobbyCall call)
    {
        _ = call.Account;
        return Board(call.Tx, call.Content, call.Clock, board, call.UserId);
    }

    /// <summary>The board as <paramref name="userId"/> sees it now, in the caller's transaction.</summary>
    public static ParamObject Board(SqliteTransaction tx, ServerContent content, TimeProvider clock, int board,
        string userId)
    {
        var table = content.Boards;
        var now = clock.GetUtcNow();
        BoardBots.Ensure(tx, content, clock);
        BoardResets.Run(tx, table, now);
        BoardBots.Step(tx, table, board, now);
        var period = BoardPeriods.Period(table, board, now);
        tx.Join(board, period, userId);
        var (rank, score) = tx.RankOf(board, period, userId)!.Value;
        var top = tx.Top(board, period, TopRows).Select((r, i) => new LeaderDetails(r.UserId,
            board == BoardKind.Daily ? r.Score : 0, board == BoardKind.Weekly ? r.Score : 0, r.Coins, r.Level,
            r.Name, r.Country, r.ProfileImage, i + 1)).ToList();
        return LeaderBoardList.Reply(top, rank, score, tx.Players(board, period),
            BoardPeriods.SecondsToReset(table, board, now));
    }
}

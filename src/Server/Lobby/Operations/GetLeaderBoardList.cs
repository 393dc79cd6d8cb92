using Penalty.Rules.Competition;
using Penalty.Rules.Net;
using Penalty.Rules.Net.Lobby;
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
        var table = call.Content.Boards;
        var now = call.Clock.GetUtcNow();
        BoardBots.Ensure(call.Tx, call.Content, call.Clock);
        BoardResets.Run(call.Tx, table, now);
        BoardBots.Step(call.Tx, table, board, now);
        var period = BoardPeriods.Period(table, board, now);
        call.Tx.Join(board, period, call.UserId);
        var (rank, score) = call.Tx.RankOf(board, period, call.UserId)!.Value;
        var top = call.Tx.Top(board, period, TopRows).Select((r, i) => new LeaderDetails(r.UserId,
            board == BoardKind.Daily ? r.Score : 0, board == BoardKind.Weekly ? r.Score : 0, r.Coins, r.Level,
            r.Name, r.Country, r.ProfileImage, i + 1)).ToList();
        return LeaderBoardList.Reply(top, rank, score, call.Tx.Players(board, period),
            BoardPeriods.SecondsToReset(table, board, now));
    }
}

using Penalty.Rules.Net;
using Penalty.Rules.Net.Lobby;
using Penalty.Server.Lobby.Seasons;
using Penalty.Server.Storage;

namespace Penalty.Server.Lobby.Operations;

/// <summary>
/// The season pass bought in the store: enabled once for the season the player is on, against the store's notice
/// of that player's purchase of the pass. A report of a failed purchase, or one without a notice, enables nothing.
/// The reply always carries today's challenges.
/// </summary>
public sealed class PurchasePremiumSeasonOperation : ILobbyOperation
{
    public string Name => PurchasePremiumSeason.Exchange.Name;

    public ParamObject Run(LobbyCall call)
    {
        if (PurchasePremiumSeason.ReadRequest(call.Request) == ShopTransaction.Succeeded
            && call.Tx.OldestUnsettled(call.UserId, call.Content.Shop.passProductId) is { } notice)
        {
            call.Tx.Settle(notice.OrderId);
            // A second pass in one season is settled but enables nothing more.
            call.Tx.Record(call.UserId, SeasonTrack.PassReason, SeasonTrack.PassKey(SeasonTrack.Place(call).Season), 0,
                0, call.Clock);
        }
        return PurchasePremiumSeason.Reply(call.Services.ChallengeSource.For(call).Daily);
    }
}

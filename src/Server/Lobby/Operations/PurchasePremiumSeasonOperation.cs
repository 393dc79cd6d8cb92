using Penalty.Rules.Net;
using Penalty.Rules.Net.Lobby;
using Penalty.Server.Storage;

namespace Penalty.Server.Lobby.Operations;

/// <summary>
/// The season pass bought in the store: enabled for this season once, against the store's notice of that player's
/// purchase of the pass. The reply always carries today's challenges, of which this server sets none yet.
/// </summary>
public sealed class PurchasePremiumSeasonOperation : ILobbyOperation
{
    public const string Reason = "season_pass";
    const string NoChallenges = "[]";

    public string Name => PurchasePremiumSeason.Exchange.Name;

    /// <summary>The season a pass bought now is for: the calendar month, by the server's clock.</summary>
    public static string Season(TimeProvider clock) =>
        clock.GetUtcNow().ToString("yyyy-MM", System.Globalization.CultureInfo.InvariantCulture);

    public ParamObject Run(LobbyCall call)
    {
        if (PurchasePremiumSeason.ReadRequest(call.Request) == ShopTransaction.Succeeded
            && call.Tx.OldestUnsettled(call.UserId, call.Content.Shop.passProductId) is { } notice)
        {
            call.Tx.Settle(notice.OrderId);
            // A second pass in one season is settled but enables nothing more.
            call.Tx.Record(call.UserId, Reason, Season(call.Clock), 0, 0, call.Clock);
        }
        return PurchasePremiumSeason.Reply(NoChallenges);
    }
}

using Penalty.Rules.Net;
using Penalty.Rules.Net.Lobby;
using Penalty.Server.Lobby.Seasons;
using Penalty.Server.Lobby.Shop;
using Penalty.Server.Storage;

namespace Penalty.Server.Lobby.Operations;

/// <summary>
/// The season pass bought in the store: enabled once for the season the player is on, against the store's notice
/// of that player's purchase of the pass, whichever of the report and the notice comes first. A report of a failed
/// purchase enables nothing; one whose notice never comes waits and enables nothing. The reply always carries
/// today's challenges.
/// </summary>
public sealed class PurchasePremiumSeasonOperation : ILobbyOperation
{
    public string Name => PurchasePremiumSeason.Exchange.Name;

    public ParamObject Run(LobbyCall call)
    {
        var pass = call.Content.Shop.passProductId;
        if (PurchasePremiumSeason.ReadRequest(call.Request) == ShopTransaction.Succeeded
            && call.Tx.AddReport(call.UserId, pass, quantity: 0, StorePurchases.MostWaiting, call.Clock))
        {
            // A second pass in one season is settled but enables nothing more.
            StorePurchases.Meet(call.Tx, call.Content, call.Clock, call.UserId, pass, () => call.Account,
                () => SeasonTrack.Place(call).Season);
        }
        return PurchasePremiumSeason.Reply(call.Services.ChallengeSource.For(call).Daily);
    }
}

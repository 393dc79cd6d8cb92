using Penalty.Rules.Economy;
using Penalty.Rules.Net;
using Penalty.Rules.Net.Lobby;
using Penalty.Server.Lobby.Bags;

namespace Penalty.Server.Lobby.Operations;

/// <summary>
/// Opens a ready bag: draws its cards, grants them and empties its slot in one transaction, and answers with the
/// whole account, the cards in its bag records. The device's own account in the request is not read.
/// </summary>
public sealed class ReadBagCards : ILobbyOperation
{
    /// <summary>The ledger reason of a bag's cards, keyed by the bag: a bag gives its cards once.</summary>
    public const string Opened = "bag_cards";

    public string Name => ReadCardsDetails.Exchange.Name;

    public bool RepliesWithResult => true;

    public ParamObject Run(LobbyCall call)
    {
        var account = call.Account;
        var now = call.Clock.GetUtcNow().ToUnixTimeSeconds();
        var bag = BagShelf.Find(account, call.Text(ReadCardsDetails.BagId, BagShelf.MaxIdLength), now);
        if (bag.locked_status != (int)BagStatuses.READY) throw new Refusal("the bag is not ready");
        var cards = BagDraw.Draw(bag, account, call.Content.Bags, Random.Shared);
        var (coins, gems) = BagDraw.Money(cards);
        if (!call.Grant(Opened, bag.bagId!, coins, gems)) throw new Refusal("this bag was opened already");
        BagDraw.GiveItems(account, cards);
        BagDraw.GiveConsumables(call.Tx, call.UserId, cards);
        var details = BagShelf.Of(account);
        details.cards = cards;
        BagShelf.Empty(details, bag);
        call.Save(account);
        Progress.ChallengeProgress.Counted(call, "bags_opened");
        return ReadCardsDetails.Reply(account);
    }
}

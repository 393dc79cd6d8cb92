using Penalty.Rules.Economy;
using Penalty.Rules.Net;
using Penalty.Rules.Net.Lobby;
using Penalty.Server.Lobby.Bags;

namespace Penalty.Server.Lobby.Operations;

/// <summary>Starts a locked bag's unlock timer, one bag at a time; the first bag of an account takes five seconds.
/// </summary>
public sealed class StartBagUnlock : ILobbyOperation
{
    public string Name => UnlockBag.Exchange.Name;

    public bool RepliesWithResult => true;

    public ParamObject Run(LobbyCall call)
    {
        var account = call.Account;
        var now = call.Clock.GetUtcNow().ToUnixTimeSeconds();
        var bag = BagShelf.Find(account, call.Text(UnlockBag.BagId, BagShelf.MaxIdLength), now);
        var details = BagShelf.Of(account);
        if (bag.locked_status != (int)BagStatuses.LOCKED) throw new Refusal("the bag is not locked");
        if (BagShelf.OtherUnlocking(details, bag)) throw new Refusal("another bag is unlocking");
        BagShelf.StartUnlock(bag, now, shortenBy: 0);
        call.Save(account);
        return UnlockBag.Reply(true, details);
    }
}

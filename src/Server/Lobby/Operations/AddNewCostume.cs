using Penalty.Rules.Net;
using Penalty.Rules.Net.Lobby;
using Penalty.Server.Customisation;

namespace Penalty.Server.Lobby.Operations;

/// <summary>
/// An outfit item the player unlocked by a rewarded video: owned from now on (clothing by both strikers), within
/// the day's unlocks. An item owned already, or not in the catalogue, changes nothing.
/// </summary>
public sealed class AddNewCostume : ILobbyOperation
{
    public string Name => NewCostume.Exchange.Name;

    public ParamObject Run(LobbyCall call)
    {
        if (NewCostume.ReadRequest(call.Request) is not var (id, _)) return LobbyWire.Ok();
        var account = call.Account;
        var catalogue = ServerCatalogue.Default;
        var probe = account.DetachedCopy();
        if (!Wardrobe.Own(probe, id, catalogue) || !AdUnlocks.Take(call, Name)) return LobbyWire.Ok();
        Wardrobe.Own(account, id, catalogue);
        call.Save(account);
        return LobbyWire.Ok();
    }
}

using Penalty.Rules.Customisation;
using Penalty.Rules.Net;
using Penalty.Rules.Net.Lobby;
using Penalty.Server.Customisation;

namespace Penalty.Server.Lobby.Operations;

/// <summary>
/// An outfit item the player unlocked by a rewarded video: owned from now on (clothing by both strikers), within
/// the day's unlocks. An item owned already, not in the catalogue, or of a kind no video unlocks changes nothing.
/// </summary>
public sealed class AddNewCostume : ILobbyOperation
{
    public string Name => NewCostume.Exchange.Name;

    public ParamObject Run(LobbyCall call)
    {
        if (NewCostume.ReadRequest(call.Request) is not var (id, _) || !OfferedByAd(id)) return LobbyWire.Ok();
        var account = call.Account;
        var catalogue = ServerCatalogue.Default;
        var probe = account.DetachedCopy();
        if (!Wardrobe.Own(probe, id, catalogue) || !AdUnlocks.Take(call, Name)) return LobbyWire.Ok();
        Wardrobe.Own(account, id, catalogue);
        call.Save(account);
        return LobbyWire.Ok();
    }

    /// <summary>Only the clothing that My Styles lists locked behind a video: shirts, shorts, socks and shoes. Bodies
    /// are listed only once owned, and gloves have no category there.</summary>
    static bool OfferedByAd(string id) =>
        ItemIds.KindOf(id) is ItemIds.Shirt or ItemIds.Pant or ItemIds.Socks or ItemIds.Shoes;
}

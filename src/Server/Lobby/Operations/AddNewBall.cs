using Penalty.Rules.Core;
using Penalty.Rules.Customisation;
using Penalty.Rules.Net;
using Penalty.Rules.Net.Lobby;
using Penalty.Server.Customisation;

namespace Penalty.Server.Lobby.Operations;

/// <summary>
/// A ball the player unlocked by a rewarded video: owned from now on at level 1 with one card, within the day's
/// unlocks; the device equips it and saves that. A ball owned already, or not in the catalogue, changes nothing.
/// </summary>
public sealed class AddNewBall : ILobbyOperation
{
    public string Name => NewBall.Exchange.Name;

    public ParamObject Run(LobbyCall call)
    {
        var id = NewBall.ReadRequest(call.Request);
        var account = call.Account;
        if (ServerCatalogue.Default.Ball(id) is not { } ball || Upgrades.OwnedBall(account, id) is not null
            || !AdUnlocks.Take(call, Name))
            return LobbyWire.Ok();
        ball.attributeCardsCount = 1;
        var details = account.ballDetails ??= new BallDetails([], null, 0, 0, 0, 0);
        (details.ballDetailsContent ??= []).Add(ball);
        switch (ItemIds.KindOf(id))
        {
            case ItemIds.StandardBall: details.standardBallsCount++; break;
            case ItemIds.PremiumBall: details.premiumBallsCount++; break;
            default: details.vipBallsCount++; break;
        }
        call.Save(account);
        return LobbyWire.Ok();
    }
}

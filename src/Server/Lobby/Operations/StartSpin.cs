using Penalty.Rules.Economy;
using Penalty.Rules.Net;
using Penalty.Rules.Net.Lobby;
using Penalty.Server.Lobby.Rewards;
using Penalty.Server.Storage;

namespace Penalty.Server.Lobby.Operations;

/// <summary>
/// The disc has started to turn: the drawn reward becomes the player's, waiting in the account until it is
/// claimed. A timed spin's start sets the next spin time; a free reward's spin leaves it alone. This server holds
/// no season track, so a season spin starts nothing. Nobody is answered.
/// </summary>
public sealed class StartSpin : ILobbyOperation
{
    public string Name => SpinInitiated.Exchange.Name;

    public ParamObject? Run(LobbyCall call)
    {
        var flags = SpinInitiated.ReadRequest(call.Request);
        var account = call.Account;
        if (flags.SeasonSpin || Wheel.Find(call, flags.FreeRewardSpin, spun: false) is not { } draw) return null;
        if (Wheel.Winner(draw) is not { } winner) return null;
        call.Tx.SaveDraw(call.UserId, draw with { Spun = true });
        account.unclaimedSpinRewards = new DeserialiseReward(
            Rules.Core.Json.Write(winner, winner.GetType()), winner.Type());
        if (draw.Source == Wheel.Timed)
            account.timerForSpinList = call.Clock.GetUtcNow().ToUnixTimeMilliseconds()
                + call.Content.DailyRewards.wheel.intervalSeconds * 1000;
        call.Save(account);
        return null;
    }
}

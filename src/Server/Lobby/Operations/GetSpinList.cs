using Penalty.Rules.Net;
using Penalty.Rules.Net.Lobby;
using Penalty.Server.Lobby.Rewards;
using Penalty.Server.Storage;

namespace Penalty.Server.Lobby.Operations;

/// <summary>
/// The wheel of the player's timed spin, when it is due. A wheel drawn and not yet spun is shown again as it was;
/// before the spin time, or while a spun reward waits for its claim, the reply is an empty wheel. A free reward's
/// wheel that was left before it turned is shown before any timed one.
/// </summary>
public sealed class GetSpinList : ILobbyOperation
{
    public string Name => SpinList.Exchange.Name;

    public ParamObject Run(LobbyCall call)
    {
        var account = call.Account;
        var draws = call.Tx.Draws(call.UserId);
        // A free reward's wheel left before it turned comes first, whatever the timer, and says where it is from.
        if (draws.FirstOrDefault(d => d.Source == Wheel.FreeReward && !d.Spun) is { } free)
            return SpinList.MarkFreeReward(Wheel.Put(LobbyWire.Ok(), free));
        var timed = draws.FirstOrDefault(d => d.Source == Wheel.Timed);
        if (timed is { Spun: false }) return Wheel.Put(LobbyWire.Ok(), timed);
        var now = call.Clock.GetUtcNow().ToUnixTimeMilliseconds();
        if (timed is not null || account.timerForSpinList > now) return SpinList.Refused(account.timerForSpinList - now);
        var draw = Wheel.Draw(call.Content.DailyRewards.wheel, Wheel.Timed);
        call.Tx.SaveDraw(call.UserId, draw);
        return Wheel.Put(LobbyWire.Ok(), draw);
    }
}

using Penalty.Rules.Economy;
using Penalty.Rules.Net;
using Penalty.Rules.Net.Lobby;
using Penalty.Server.Lobby.Rewards;
using Penalty.Server.Lobby.Seasons;
using Penalty.Server.Storage;

namespace Penalty.Server.Lobby.Operations;

/// <summary>
/// The disc has started to turn: the drawn reward becomes the player's, waiting in the account until it is
/// claimed. A timed spin's start sets the next spin time; a free reward's spin leaves it alone; a season spin's start
/// claims the season reward that showed its wheel. Nobody is answered.
/// </summary>
public sealed class StartSpin : ILobbyOperation
{
    public string Name => SpinInitiated.Exchange.Name;

    public ParamObject? Run(LobbyCall call)
    {
        var flags = SpinInitiated.ReadRequest(call.Request);
        var account = call.Account;
        var draw = flags.SeasonSpin ? Wheel.FindSeason(call, spun: false) : Wheel.Find(call, flags.FreeRewardSpin, spun: false);
        if (draw is null || Wheel.Winner(draw) is not { } winner) return null;
        // A season wheel's start claims the season reward it pays, once.
        if (flags.SeasonSpin && !call.Tx.Record(call.UserId, SeasonTrack.ClaimReason, draw.DrawId, 0, 0, call.Clock))
            return null;
        call.Tx.SaveDraw(call.UserId, draw with { Spun = true });
        account.unclaimedSpinRewards = Wheel.WaitingForm(winner);
        if (draw.Source == Wheel.Timed)
            account.timerForSpinList = call.Clock.GetUtcNow().ToUnixTimeMilliseconds()
                + call.Content.DailyRewards.wheel.intervalSeconds * 1000;
        call.Save(account);
        return null;
    }
}

/*
 * Answers from the position that StripDays works out: no position gives the completed reply, a day
 * already claimed gives its own reply, and otherwise the strip is shown. Nothing is granted or
 * saved here.
 */
using Penalty.Rules.Net;
using Penalty.Rules.Net.Lobby;
using Penalty.Server.Lobby.Rewards;

namespace Penalty.Server.Lobby.Operations;

/// <summary>The seven-day strip with today marked, "already claimed", or "over for good".</summary>
public sealed class GetDailyRewards : ILobbyOperation
{
    public string Name => DailyRewardDetails.Exchange.Name;

    public ParamObject Run(LobbyCall call)
    {
        _ = call.Account;
        if (StripDays.Position(call) is not { } position) return DailyRewardDetails.Reply(DailyRewardDetails.Completed);
        if (position.Claimed[position.Index]) return DailyRewardDetails.Reply(DailyRewardDetails.AlreadyClaimed);
        return DailyRewardDetails.Reply(StripDays.Show(call.Content.DailyRewards.strip, position));
    }
}

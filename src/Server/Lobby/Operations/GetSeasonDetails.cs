using Penalty.Rules.Net;
using Penalty.Rules.Net.Lobby;
using Penalty.Server.Lobby.Seasons;

namespace Penalty.Server.Lobby.Operations;

/// <summary>
/// The player's season with today's challenges, the achievements and the medals. An ended season is sent, marked
/// as no longer current, until the player moves on; its end is then in the past.
/// </summary>
public sealed class GetSeasonDetails : ILobbyOperation
{
    public string Name => SeasonDetails.Exchange.Name;

    public ParamObject Run(LobbyCall call)
    {
        // An account without challenges has no season: the reply carries none.
        if (!call.Account.challengeEnabled) return LobbyWire.Ok();
        var place = SeasonTrack.Place(call);
        var lists = call.Services.ChallengeSource.For(call);
        return SeasonDetails.Reply(new SeasonDetailsReply([.. lists.Daily], [.. lists.Achievements], place.Medals,
            place.TotalMedals, lists.AchievementBagType, lists.UnlockPrice, SeasonTrack.Build(call, place),
            call.Content.Season.EndMs(place.Season)));
    }
}

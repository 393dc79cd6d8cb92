using Penalty.Rules.Net;
using Penalty.Rules.Net.Lobby;
using Penalty.Server.Lobby.Seasons;

namespace Penalty.Server.Lobby.Operations;

/// <summary>The player leaves an ended season for the running one; asked again, or before the end, it changes
/// nothing and answers with the season the player is on.</summary>
public sealed class RemovePreviousSeasonDetails : ILobbyOperation
{
    public string Name => RemovePreviousSeason.Exchange.Name;

    public ParamObject Run(LobbyCall call)
    {
        var place = SeasonTrack.MoveOn(call);
        return RemovePreviousSeason.Reply(SeasonTrack.Build(call, place), call.Content.Season.EndMs(place.Season));
    }
}

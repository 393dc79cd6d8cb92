using Penalty.Rules.Net;

namespace Penalty.Server.Lobby.Operations;

/// <summary>Players in the lobby now, and players in the game zone per tier.</summary>
public sealed class OnlinePlayersCount : ILobbyOperation
{
    public const string GameZone = "FootballExtension";

    public string Name => "online_players_count";

    public string? OwnIdKey => null;

    public ParamObject Run(LobbyCall call)
    {
        var presence = call.Services.Presence;
        var perTier = new int[call.Content.Lobby.tiers];
        // The game zone does not yet place its players in tiers; all of them count under the first.
        perTier[0] = presence.CountIn(GameZone);
        return LobbyCall.Ok().PutInt("pciuz", presence.CountIn(LobbyKeys.Zone)).PutIntArray("pcsgpz", perTier);
    }
}

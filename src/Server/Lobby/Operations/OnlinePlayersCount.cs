using Penalty.Rules.Net;

namespace Penalty.Server.Lobby.Operations;

/// <summary>Players in the lobby now, and players online per tier: those seeking or playing a match of the tier,
/// and, under the first tier, which every player may enter, those in the lobby too, the one who asks among them.
/// </summary>
public sealed class OnlinePlayersCount : ILobbyOperation
{
    public const string GameZone = "FootballExtension";

    public string Name => "online_players_count";

    public string? OwnIdKey => null;

    public ParamObject Run(LobbyCall call)
    {
        var presence = call.Services.Presence;
        var lobby = presence.CountIn(LobbyKeys.Zone);
        var perTier = new int[call.Content.Lobby.tiers];
        for (var i = 0; i < perTier.Length; i++) perTier[i] = presence.CountInTier(GameZone, i + 1);
        perTier[0] += lobby;
        return LobbyCall.Ok().PutInt("pciuz", lobby).PutIntArray("pcsgpz", perTier);
    }
}

using Penalty.Rules.Competition;
using Penalty.Rules.Core;

namespace Penalty.Rules.Net.Lobby;

/// <summary>
/// The league ladder and the player's league before and after, asked for after each login. The reply carries the
/// ladder as plain JSON text under "league_object".
/// </summary>
public static class LeagueDetails
{
    public static readonly LobbyExchange Exchange = new("get_league_details", "customizeDetails", "league_operation");

    public const string LeagueObject = "league_object";

    public static ParamObject Request(string? userId) => Exchange.Request(userId);

    public static ParamObject Reply(LeagueNetworkObject ladder) =>
        LobbyWire.Ok().PutUtfString(LeagueObject, Json.Write(ladder));

    /// <summary>The ladder, or null when the text does not read or an index names no league of the lists.</summary>
    public static LeagueNetworkObject? ReadReply(ParamObject reply) =>
        LobbyWire.ReadText<LeagueNetworkObject>(reply, LeagueObject) is { } ladder && ladder.IsWhole() ? ladder : null;
}

using Penalty.Rules.Competition;

namespace Penalty.Rules.Net.Lobby;

/// <summary>
/// The player leaves an ended season for the current one. The reply carries the new season as plain JSON text (not
/// gzip, unlike the season reply) and the new season's end in Unix milliseconds.
/// </summary>
public static class RemovePreviousSeason
{
    public static readonly LobbyExchange Exchange = new("remove_previous_season_details", SeasonWire.Module);

    public static ParamObject Request(string? userId) => Exchange.Request(userId);

    public static ParamObject Reply(SeasonObject season, long seasonEnd) => LobbyWire.Ok()
        .PutUtfString(SeasonWire.SeasonDetails, Core.Json.Write(season))
        .PutLong(SeasonWire.SeasonEnd, seasonEnd);

    /// <summary>The new season and its end; null for a reply whose season does not read.</summary>
    public static (SeasonObject Season, long End)? ReadReply(ParamObject reply) =>
        SeasonWire.ReadSeasonText(reply) is { } season ? (season, SeasonWire.ReadEnd(reply)) : null;
}

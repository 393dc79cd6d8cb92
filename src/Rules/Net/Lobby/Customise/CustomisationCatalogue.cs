using Penalty.Rules.Core;

namespace Penalty.Rules.Net.Lobby;

/// <summary>The whole customisation catalogue, gzip under "json", asked for when the login names a version the
/// device does not hold.</summary>
public static class CustomisationCatalogue
{
    public static readonly LobbyExchange Exchange =
        new("read_customisations_details", "customizeDetails", "customisation_table_operation");

    public static ParamObject Request(string? userId) => Exchange.Request(userId);

    public static ParamObject Reply(byte[] packedCatalogue) => LobbyWire.Ok().PutByteArray(LobbyWire.Json,
        packedCatalogue);

    public static byte[]? ReadReply(ParamObject reply) =>
        reply.TypeOf(LobbyWire.Json) == ParamType.Bytes ? reply.GetByteArray(LobbyWire.Json) : null;
}

using Penalty.Rules.Core;
using Penalty.Rules.Customisation;
using Penalty.Rules.Net;

namespace Penalty.Server.Lobby.Operations;

/// <summary>
/// The whole customisation catalogue, which a device fetches once for the catalogue version that the account reply
/// names; the same for every player, packed once.
/// </summary>
public sealed class ReadCustomisationDetails : ILobbyOperation
{
    readonly Lazy<byte[]> catalogue = new(() =>
        ByteConverter.CompressObjectToByteArray(CustomisationTableRepository.GetInstance().CreateFullTable()));

    public string Name => "read_customisations_details";

    public ParamObject Run(LobbyCall call)
    {
        _ = call.Account;
        return LobbyCall.Ok().PutByteArray(LobbyKeys.Json, catalogue.Value);
    }
}

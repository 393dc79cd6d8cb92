using Penalty.Rules.Core;
using Penalty.Rules.Customisation;
using Penalty.Rules.Net;
using Penalty.Rules.Net.Lobby;

namespace Penalty.Server.Lobby.Operations;

/// <summary>
/// The whole customisation catalogue, which a device fetches once for the catalogue version that the account reply
/// names; the same for every player, packed once.
/// </summary>
public sealed class ReadCustomisationDetails : ILobbyOperation
{
    readonly Lazy<byte[]> catalogue = new(() =>
        ByteConverter.CompressObjectToByteArray(CustomisationTableRepository.GetInstance().CreateFullTable()));

    public string Name => CustomisationCatalogue.Exchange.Name;

    public ParamObject Run(LobbyCall call)
    {
        _ = call.Account;
        return CustomisationCatalogue.Reply(catalogue.Value);
    }
}

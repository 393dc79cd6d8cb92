using Penalty.Rules.Net;

namespace Penalty.Server.Lobby.Operations;

/// <summary>
/// The account and the login extras. It changes nothing, so it may be repeated at will; a game version the server
/// does not serve gets the version refusal instead.
/// </summary>
public sealed class ReadUserDetails : ILobbyOperation
{
    public string Name => "read_user_details";

    public ParamObject Run(LobbyCall call)
    {
        var lobby = call.Content.Lobby;
        var version = call.Request.GetUtfString(LobbyKeys.AppVersion);
        if (version == null || !lobby.appVersions.Contains(version)) throw new VersionRefusal(version);
        return call.OkWithAccount()
            .PutShort("brt", lobby.bagReduceTimeMinutes)
            .PutBool("ipma", lobby.practiceModeAvailable)
            .PutBool("itvnu", lobby.tierVisibleForNewUser)
            .PutByte("cdv", lobby.customisationDataVersion)
            .PutByte("sdv", lobby.shopDataVersion)
            .PutUtfString("ab_test_experiment_name", lobby.abTestExperiment)
            .PutUtfString("ab_test_group_name", lobby.abTestGroup);
    }
}

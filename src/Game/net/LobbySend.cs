using Penalty.Game.Core;
using Penalty.Rules.Net;
using Penalty.Services.GameServer;

namespace Penalty.Game.Net;

/// <summary>How the request families put a request on the wire: through the one shared client, or not at all.</summary>
public static class LobbySend
{
    /// <summary>Sends <paramref name="parameters"/> as <paramref name="command"/> to the zone, or to the shared
    /// client's last joined room when <paramref name="toRoom"/> is set; false when there is no shared client.
    /// </summary>
    public static bool Send(string command, ParamObject parameters, bool toRoom = false)
    {
        if (GameServerConnection.Connection is not { } client)
        {
            GameLog.Info("No game-server connection: " + command + " not sent");
            return false;
        }
        var room = toRoom ? client.LastJoinedRoom?.Id : null;
        GameLog.Info("Sending " + command + " " + Operation(parameters));
        client.Send(new ExtensionRequest(command, parameters, room));
        return true;
    }

    /// <summary>The standard body: the sender's id, the server module and the operation, in that order.</summary>
    public static ParamObject Standard(string? userId, string module, string operation) => new ParamObject()
        .PutUtfString(LobbyConstants.USER_ID, userId ?? "")
        .PutUtfString(LobbyConstants.MODULE, module)
        .PutUtfString(LobbyConstants.OPERATION, operation);

    static string Operation(ParamObject parameters) => parameters.GetUtfString(LobbyConstants.OPERATION) ?? "";
}

using Penalty.Rules.Net;
using Penalty.Services.GameServer;

namespace Penalty.Game.Net;

/// <summary>Tells the match room that the player goes back to the lobby. Its name has no reply.</summary>
public sealed class ReLoginLobbyRequestHandler : IProcessing
{
    public const string GoHome = "go_home";

    public void ReceiveResponse(ParamObject parameters, string name) => throw new NotImplementedException();

    public void SendRequest(string name)
    {
        if (name == GoHome) SendHomeRequest();
    }

    /// <summary>Only a client in the game zone is in a match room to leave; in the lobby nothing is sent.</summary>
    static void SendHomeRequest()
    {
        if (GameServerConnection.Connection?.Zone != LobbyConstants.GAMEPLAY_ZONE) return;
        LobbySend.Send(GoHome, new ParamObject(), toRoom: true);
    }
}

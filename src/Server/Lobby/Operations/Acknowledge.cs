using Penalty.Rules.Net;

namespace Penalty.Server.Lobby.Operations;

/// <summary>Requests whose whole answer is that they arrived, such as the keep-alive and the ping.</summary>
public sealed class Acknowledge(string name, string? ownIdKey = null) : ILobbyOperation
{
    public string Name { get; } = name;

    public string? OwnIdKey { get; } = ownIdKey;

    public ParamObject Run(LobbyCall call) => LobbyCall.Ok();
}

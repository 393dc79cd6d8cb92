namespace Penalty.Rules.Net.Lobby;

/// <summary>
/// How one lobby request travels: <paramref name="Name"/> is its "database_operation_type", under which the reply
/// comes back; <paramref name="Command"/> the extension command it is sent as; <paramref name="Module"/> the server
/// module it names. The client's request family and the server's operation both take these from one definition.
/// </summary>
public sealed record LobbyExchange(string Name, string Command, string Module)
{
    /// <summary>An exchange sent under its own name as its command.</summary>
    public LobbyExchange(string name, string module)
        : this(name, name, module)
    {
    }

    /// <summary>The standard request body: the sender's id, the module and the operation, in that order.</summary>
    public ParamObject Request(string? userId) => new ParamObject()
        .PutUtfString(LobbyWire.UserId, userId ?? "")
        .PutUtfString(LobbyWire.Module, Module)
        .PutUtfString(LobbyWire.Operation, Name);
}

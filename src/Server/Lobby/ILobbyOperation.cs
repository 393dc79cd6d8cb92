using Penalty.Rules.Net;
using Penalty.Server.Zones;

namespace Penalty.Server.Lobby;

/// <summary>One lobby operation, run inside one transaction that commits before its reply leaves.</summary>
public interface ILobbyOperation
{
    /// <summary>The request name, which the reply carries back.</summary>
    string Name { get; }

    /// <summary>
    /// The key under which the request names its sender, who must be the connection's player; null: none.
    /// </summary>
    string? OwnIdKey => LobbyKeys.UserId;

    /// <summary>Whether the game reads "result" in the reply, so that a refusal can be said with it.</summary>
    bool RepliesWithResult => false;

    /// <summary>The reply to a request that is refused or fails, in the form the game reads; null: the bare
    /// acknowledgement of the refusal.</summary>
    ParamObject? Failure(ParamObject request) =>
        RepliesWithResult ? LobbyCall.Ok().PutBool(LobbyKeys.Result, false) : null;

    /// <summary>
    /// Checked before the transaction opens: false drops the request unanswered without touching the database, so
    /// that what a flood sends past its budget costs the server next to nothing; a <see cref="Refusal"/> thrown
    /// here is answered as one thrown by <see cref="Run"/>.
    /// </summary>
    bool Admits(ZoneSession session, ParamObject request, ZoneServices services) => true;

    /// <summary>
    /// The reply's parameters (the acknowledgement is added), or null for an operation that answers nobody.
    /// </summary>
    ParamObject? Run(LobbyCall call);
}

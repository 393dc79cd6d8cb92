using Microsoft.Extensions.Logging;
using Penalty.Rules.Net;
using Penalty.Server.Zones;

namespace Penalty.Server.Lobby;

/// <summary>
/// The lobby and meta game. A request is named by its "database_operation_type", or else by its command, and the
/// reply comes back under that name with an acknowledgement: 200, 404 for names this server does not serve, 505 for
/// a game version it does not serve, a refusal otherwise. A request that names another player as its sender is
/// refused before anything runs.
/// </summary>
public sealed class LobbyZone : Zone
{
    readonly Dictionary<string, ILobbyOperation> operations;

    public LobbyZone(ZoneServices services, IEnumerable<ILobbyOperation> operations)
        : base(LobbyKeys.Zone, services, roomCapacity: 0) =>
        this.operations = operations.ToDictionary(o => o.Name, StringComparer.Ordinal);

    public override async Task<string?> LoginAsync(ZoneSession session, LoginRequest request)
    {
        var refused = await base.LoginAsync(session, request).ConfigureAwait(false);
        if (refused != null) return refused;
        // A device that left its match for the home logs in here at once, and its leaving may still be on its way
        // through the game zone: the login waits, a little, for the match to be settled, so that the account the
        // device reads next has the match in it.
        if (Services.Unsettled(session.UserId) is { } settling)
            await Task.WhenAny(settling, Task.Delay(ZoneServices.SettlementWait)).ConfigureAwait(false);
        // Back in the lobby means out of any match.
        Services.Presence.ClearBusy(session.UserId);
        return null;
    }

    public override async Task HandleAsync(ZoneSession session, ExtensionRequest request)
    {
        var p = request.Params;
        var name = p.GetUtfString(LobbyKeys.OperationType) is { Length: > 0 } op ? op : request.Command;
        if (!operations.TryGetValue(name, out var operation))
        {
            Reply(session, name, new ParamObject().PutInt(LobbyKeys.AckMessage, AckCodes.NotFound));
            return;
        }
        try
        {
            if (session.Revoked) throw new Refusal("the account was deleted");
            if (operation.OwnIdKey is { } idKey && p.ContainsKey(idKey) && p.GetUtfString(idKey) != session.UserId)
                throw new Refusal($"'{idKey}' names another player");
            if (!operation.Admits(session, p, Services)) return;
            var afterCommit = new List<Action>();
            var reply = await Services.Database.WriteAsync(tx =>
            {
                var call = new LobbyCall(session, p, tx, Services);
                var result = operation.Run(call);
                afterCommit.AddRange(call.AfterCommit);
                return result;
            }).ConfigureAwait(false);
            if (reply != null)
            {
                if (!reply.ContainsKey(LobbyKeys.AckMessage)) reply.PutInt(LobbyKeys.AckMessage, AckCodes.Success);
                Reply(session, name, reply);
            }
            foreach (var action in afterCommit) action();
            // A challenge asked while the player was still on their way back to the lobby reaches them now.
            foreach (var challenge in Services.Challenges.Undelivered(session.UserId,
                         Services.Clock.GetUtcNow().ToUnixTimeMilliseconds()))
                session.Send(Challenges.Challenged(challenge, status: true));
        }
        catch (VersionRefusal e)
        {
            Log.LogInformation("{Operation} from {User}: {Reason}", name, session.UserId, e.Message);
            Reply(session, LobbyKeys.VersionFailed,
                new ParamObject().PutInt(LobbyKeys.AckMessage, AckCodes.VersionMismatch));
        }
        catch (Refusal e)
        {
            Log.LogInformation("{Operation} from {User} refused: {Reason}", name, session.UserId, e.Message);
            Reply(session, name, operation.Failure(p)
                ?? new ParamObject().PutInt(LobbyKeys.AckMessage, AckCodes.Refused));
        }
        catch (Exception e) when (e is not OperationCanceledException)
        {
            Log.LogError(e, "{Operation} from {User} failed", name, session.UserId);
            Reply(session, name, operation.Failure(p)
                ?? new ParamObject().PutInt(LobbyKeys.AckMessage, AckCodes.ServerError));
        }
    }

    static void Reply(ZoneSession session, string name, ParamObject reply) =>
        session.Send(new ExtensionResponse(name, reply));
}

/*
 * Maps the WebSocket path and carries each connection from handshake to close. A request passes
 * the upgrade check, the identity check and the count for its address; then its ZoneSession is
 * entered in Presence and runs until it ends, calling Handle for each message. Handle takes
 * session.Zone as the login state, null before a login and after a logout. The nested finally
 * blocks undo the steps in reverse.
 */
using System.Net.WebSockets;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Routing;
using Microsoft.Extensions.Logging;
using Penalty.Rules.Net;
using Penalty.Server.Identity;

namespace Penalty.Server.Zones;

/// <summary>
/// The WebSocket endpoint of zone connections. The handshake must carry a live identity token or it is refused
/// before the upgrade; after it, every message is handled for that identity alone.
/// </summary>
public static class ZoneEndpoint
{
    public const string Path = "/zone";
    const int MaxUserNameLength = 64;

    public static void MapZones(this IEndpointRouteBuilder app, ZoneServices services, TokenSigner signer,
        IReadOnlyList<Zone> zones, ZoneLimits limits, TimeSpan keepAlive)
    {
        var log = services.Logs.CreateLogger("Zones");
        // Zone names are case-sensitive, and two zones of the same name make this throw while the
        // endpoint is being mapped.
        var byName = zones.ToDictionary(z => z.Name, StringComparer.Ordinal);
        var perAddress = new System.Collections.Concurrent.ConcurrentDictionary<string, int>(StringComparer.Ordinal);
        app.Map(Path, async context =>
        {
            if (!context.WebSockets.IsWebSocketRequest)
            {
                context.Response.StatusCode = StatusCodes.Status400BadRequest;
                return;
            }
            var userId = IdentityEndpoints.Authenticate(context.Request, services.Database, signer);
            if (userId == null)
            {
                context.Response.StatusCode = StatusCodes.Status401Unauthorized;
                return;
            }
            var address = context.Connection.RemoteIpAddress?.ToString() ?? "";
            // Counts first and compares after, so two handshakes at once cannot both take the last
            // place. With a limit of 128, the next one raises the count to 129, is refused and
            // gives its own place back.
            if (perAddress.AddOrUpdate(address, 1, (_, n) => n + 1) > limits.MaxConnectionsPerAddress)
            {
                Release(perAddress, address);
                log.LogInformation("A connection from {Address} refused: it holds too many", address);
                context.Response.StatusCode = StatusCodes.Status429TooManyRequests;
                return;
            }
            try
            {
                using var socket = await context.WebSockets.AcceptWebSocketAsync(new WebSocketAcceptContext
                {
                    KeepAliveInterval = keepAlive,
                    KeepAliveTimeout = keepAlive * 2,
                });
                var session = new ZoneSession(userId, socket, limits, log);
                // Session ids grow with each connection, so descending order puts the newest
                // first: with a limit of 4, ids 9, 8, 7, 6 and 3 keep the first four and 3 is
                // aborted.
                services.Presence.Enter(session);
                // The player's oldest connections go first: a device that came back holds its newest.
                foreach (var old in services.Presence.SessionsOf(userId).OrderByDescending(s => s.Id)
                    .Skip(limits.MaxConnectionsPerIdentity))
                    old.Abort("the player opened too many connections");
                try
                {
                    // Awaits the handling of one message before reading the next, so Handle can
                    // change session.Zone without a lock.
                    await session.RunAsync((s, m) => Handle(s, m, byName, log));
                }
                finally
                {
                    services.Presence.Leave(session);
                    // Zone is null if the player never logged in or has already logged out, so a
                    // logout is not handled twice.
                    session.Zone?.LoggedOut(session);
                }
            }
            finally
            {
                Release(perAddress, address);
            }
        });
    }

    static void Release(System.Collections.Concurrent.ConcurrentDictionary<string, int> counts, string key)
    {
        // Removes the entry only if it still holds 0. If another connection raises it to 1 in
        // between, the pair no longer matches and that count survives.
        if (counts.AddOrUpdate(key, 0, (_, n) => n - 1) <= 0) counts.TryRemove(new(key, 0));
    }

    /// <summary>
    /// The order of the cases matters: refusals come before the login that succeeds, and requests
    /// that need a zone come before the case that drops them for lack of one.
    /// </summary>
    static async Task Handle(ZoneSession session, WireMessage message, Dictionary<string, Zone> zones, ILogger log)
    {
        switch (message)
        {
            case LoginRequest login when session.Zone != null:
                session.Send(new LoginError("already logged in to " + session.Zone.Name));
                break;
            case LoginRequest login when login.UserName.Length > MaxUserNameLength:
                session.Send(new LoginError("the user name is too long"));
                break;
            case LoginRequest login when !zones.TryGetValue(login.Zone, out _):
                session.Send(new LoginError($"there is no zone '{login.Zone}'"));
                break;
            case LoginRequest login:
                var zone = zones[login.Zone];
                // LoginAsync returns the reason for a refusal, or null on success. Zone is set
                // only after success, so a refused session may try again.
                if (await zone.LoginAsync(session, login).ConfigureAwait(false) is { } refused)
                {
                    session.Send(new LoginError(refused));
                    break;
                }
                session.Zone = zone;
                session.Send(new LoginOk(zone.Name, session.User));
                break;
            case LogoutRequest when session.Zone is { } current:
                current.LoggedOut(session);
                session.Zone = null;
                session.Send(new LogoutOk(current.Name));
                break;
            case ExtensionRequest request when session.Zone is { } current:
                await current.HandleAsync(session, request);
                break;
            case JoinRoomRequest join when session.Zone is { } current:
                current.JoinRoom(session, join.RoomName);
                break;
            case LeaveRoomRequest leave when session.Zone is { } current:
                current.Rooms.Leave(session, leave.RoomId);
                break;
            // Reached only without a zone, for instance by a request sent just after a logout; it
            // is dropped and the connection stays open.
            case LogoutRequest or ExtensionRequest or JoinRoomRequest or LeaveRoomRequest:
                log.LogInformation("{Message} before a zone login from connection {Id} dropped",
                    message.GetType().Name, session.Id);
                break;
            default:
                session.Abort("it sent a message that only the server sends: " + message.GetType().Name);
                break;
        }
    }
}

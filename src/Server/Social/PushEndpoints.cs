using System.Globalization;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Routing;
using Penalty.Rules.Core;
using Penalty.Rules.Social;
using Penalty.Server.Storage;

namespace Penalty.Server.Social;

/// <summary>
/// The push service's side for devices: a device asks for its mailbox by its push token, with no sign-in, as a
/// phone's push service would deliver to it. The token is long and random and only the device and this server know
/// it. Asking with "after" forgets what the device has already read.
/// </summary>
public static class PushEndpoints
{
    public static void MapPush(this IEndpointRouteBuilder app, Database database, TimeProvider clock)
    {
        app.MapGet(PushNotice.Route, (HttpRequest request) =>
        {
            var token = request.Headers[PushNotice.TokenHeader].ToString();
            if (token.Length is 0 or > Rules.Net.Lobby.PushTokenUpdate.MaxTokenLength) return Results.Unauthorized();
            var after = 0L;
            if (request.Query[PushNotice.AfterQuery].ToString() is { Length: > 0 } text
                && !long.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out after))
                return Results.BadRequest();
            var now = clock.GetUtcNow().ToUnixTimeMilliseconds();
            var found = database.Write(tx => tx.TakePushes(token, after, now, PushNotice.MaxBatch));
            var notices = new List<PushNotice>();
            foreach (var (id, stored) in found)
            {
                if (Json.Read<PushNotice>(stored) is not { } notice) continue;
                notice.id = id;
                notices.Add(notice);
            }
            return Results.Text(Json.Write(notices), "application/json");
        });
    }
}

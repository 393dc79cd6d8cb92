using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Routing;

namespace Penalty.Server.RemoteConfig;

/// <summary>The remote configuration over plain HTTP: the same values for every game, asking no identity, since
/// they tune ads and offers and hold nothing of any player.</summary>
public static class RemoteConfigEndpoints
{
    public const string Route = "/config/remote";

    public static void MapRemoteConfig(this IEndpointRouteBuilder app, RemoteConfigTable table)
    {
        var body = table.Values.ToJsonString();
        app.MapGet(Route, () => Results.Text(body, "application/json"));
    }
}

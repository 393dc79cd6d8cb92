using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Routing;
using Penalty.Rules.Core;
using Penalty.Rules.Economy;
using Penalty.Server.Content;
using Penalty.Server.Lobby.Shop;
using Penalty.Server.Storage;

namespace Penalty.Server.Store;

/// <summary>
/// The game server's ear for the store: a notice of an order, signed with the store's key, which the server checks
/// against the store's public key alone. Each order is kept once; a repeat changes nothing. A device's report that
/// came before the notice is met and credited here.
/// </summary>
public static class NoticeEndpoint
{
    public const string Path = "/store-notices";

    public static void MapStoreNotices(this IEndpointRouteBuilder app, Database database, string storePublicKey,
        ServerContent content, TimeProvider clock) =>
        app.MapPost(Path, async (HttpRequest request) =>
        {
            var body = await StoreEndpoints.ReadBounded(request);
            SignedText? signed;
            StoreNotice? notice = null;
            try
            {
                signed = body is null ? null : Json.Read<SignedText>(body);
                if (signed is not null && StoreSignature.Verify(storePublicKey, signed.text, signed.signature))
                    notice = Json.Read<StoreNotice>(signed.text);
            }
            catch (System.Text.Json.JsonException)
            {
                notice = null;
            }
            if (notice is null || notice.quantity < 1) return Results.StatusCode(StatusCodes.Status403Forbidden);
            await database.WriteAsync(tx =>
            {
                if (tx.AddNotice(new StoreNotices.Notice(notice.orderId, notice.userId, notice.productId,
                        notice.quantity), clock))
                    StorePurchases.MeetNotice(tx, content, clock, notice.userId, notice.productId);
            });
            return Results.Ok();
        });
}

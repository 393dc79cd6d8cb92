using System.Security.Cryptography;
using System.Text;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Routing;
using Microsoft.Extensions.Logging;
using Penalty.Rules.Core;
using Penalty.Rules.Economy;
using Penalty.Server.Identity;
using Penalty.Server.Storage;

namespace Penalty.Server.Store;

/// <summary>
/// The store's side, beside the game server: its products and prices, purchases that make signed receipts, the
/// orders a device has not taken delivery of, and delivery. No money moves. Of each order the store tells the game
/// server itself, with a signed notice over plain HTTP; a notice that did not get through goes again whenever the
/// player's device asks for its open orders or takes delivery of one, even of an order already delivered.
/// </summary>
public sealed class StoreEndpoints(Database database, TokenSigner signer, StoreCatalogue catalogue, ECDsa key,
    TimeProvider clock, ILogger log)
{
    public const string Path = "/store/";
    public const string PackageName = "penalty.duel";
    public const string StoreName = "DesktopStore";
    public const int MaxUnits = 10;
    const int MaxBody = 4 * 1024;

    static readonly HttpClient Http = new() { Timeout = TimeSpan.FromSeconds(5) };

    /// <summary>Where the game server takes notices; set once the host knows its own address.</summary>
    public Uri? NoticeTarget { get; set; }

    public void Map(IEndpointRouteBuilder app)
    {
        app.MapGet(Path + "products", () => Results.Json(catalogue.products));

        app.MapPost(Path + "purchase", async (HttpRequest request) =>
        {
            if (Authenticate(request) is not { } userId) return Results.Unauthorized();
            var body = await ReadBounded(request);
            StorePurchaseRequest? asked;
            try
            {
                asked = body is null ? null : Json.Read<StorePurchaseRequest>(body);
            }
            catch (System.Text.Json.JsonException)
            {
                asked = null;
            }
            if (asked is null || catalogue.Find(asked.productId) is not { } product
                || asked.quantity is < 1 or > MaxUnits || asked.payload is { Length: > 256 })
                return Results.BadRequest();
            var (receipt, notice) = MakeOrder(userId, product, asked);
            await database.WriteAsync(tx =>
                tx.AddOrder(notice.orderId, userId, product.id, asked.quantity, receipt, clock));
            await Tell(notice);
            return Results.Text(receipt, "application/json");
        });

        app.MapGet(Path + "pending", async (HttpRequest request) =>
        {
            if (Authenticate(request) is not { } userId) return Results.Unauthorized();
            await TellUntold(userId);
            return Results.Json(database.Read(tx => tx.OpenReceipts(userId)));
        });

        app.MapPost(Path + "consume/{orderId}", async (string orderId, HttpRequest request) =>
        {
            if (Authenticate(request) is not { } userId) return Results.Unauthorized();
            var consumed = await database.WriteAsync(tx => tx.Consume(userId, orderId));
            await TellUntold(userId);
            return consumed ? Results.Ok() : Results.NotFound();
        });
    }

    string? Authenticate(HttpRequest request) => IdentityEndpoints.Authenticate(request, database, signer);

    (string Receipt, StoreNotice Notice) MakeOrder(string userId, StoreProduct product, StorePurchaseRequest asked)
    {
        var orderId = "DS." + Guid.NewGuid().ToString("N");
        var data = new PurchaseData(orderId, PackageName, product.id, clock.GetUtcNow().ToUnixTimeMilliseconds(),
            purchaseState: 0, purchaseToken: orderId, asked.quantity, acknowledged: false, asked.payload ?? "",
            obfuscatedAccountId: userId);
        var json = Json.Write(data);
        var payload = Json.Write(new ReceiptPayload(json, StoreSignature.Sign(key, json)));
        var receipt = Json.Write(new StoreReceipt(StoreName, orderId, payload));
        return (receipt, new StoreNotice(orderId, userId, product.id, asked.quantity));
    }

    StoreNotice? NoticeOf(string receipt)
    {
        var data = StoreReceipts.Validate(receipt, StoreSignature.PublicKey(key));
        return data is null ? null : new StoreNotice(data.orderId, data.obfuscatedAccountId, data.productId, data.quantity);
    }

    /// <summary>Tells the game server again of the player's orders it has not heard of.</summary>
    async Task TellUntold(string userId)
    {
        foreach (var receipt in database.Read(tx => tx.UntoldReceipts(userId)))
            if (NoticeOf(receipt) is { } notice) await Tell(notice);
    }

    /// <summary>Tells the game server of an order and marks it heard of; a failure is logged and the notice goes
    /// again later.</summary>
    async Task Tell(StoreNotice notice)
    {
        if (NoticeTarget is not { } target) return;
        var text = Json.Write(notice);
        var signed = Json.Write(new SignedText(text, StoreSignature.Sign(key, text)));
        try
        {
            using var content = new StringContent(signed, Encoding.UTF8, "application/json");
            using var answer = await Http.PostAsync(new Uri(target, NoticeEndpoint.Path), content);
            if (answer.IsSuccessStatusCode) await database.WriteAsync(tx => tx.MarkTold(notice.orderId));
            else log.LogWarning("The game server took no notice of an order: {Status}", answer.StatusCode);
        }
        catch (Exception e) when (e is HttpRequestException or TaskCanceledException)
        {
            log.LogWarning("The game server could not be told of an order: {Reason}", e.Message);
        }
    }

    internal static async Task<string?> ReadBounded(HttpRequest request)
    {
        if (request.ContentLength is > MaxBody) return null;
        using var buffer = new MemoryStream();
        var chunk = new byte[1024];
        int read;
        while ((read = await request.Body.ReadAsync(chunk)) > 0)
        {
            if (buffer.Length + read > MaxBody) return null;
            buffer.Write(chunk, 0, read);
        }
        return Encoding.UTF8.GetString(buffer.ToArray());
    }
}

using System.Globalization;
using System.Net.Http.Headers;
using System.Text;
using Penalty.Rules.Core;
using Penalty.Rules.Economy;
using Penalty.Services.Ads;
using Penalty.Services.Store;

namespace Penalty.Services.Desktop;

/// <summary>
/// The device's half of the desktop store: registers products with the store's side beside the game server, shows
/// the purchase dialog over the game, and hands the store's signed receipts to the listener. No money moves. A
/// purchase the listener leaves pending stays open with the store and is delivered again at the next start, as a
/// phone's store redelivers. Its receipts are of the Android kind, so the units bought come from the receipt.
/// Every answer reaches the listener on the main thread, a frame or more later.
/// </summary>
public sealed class DesktopStore(HttpClient http, Func<Uri?> store, Func<string?> token, IStoreDialog dialog,
    Later later) : IStore, IStoreController
{
    static readonly TimeSpan Soon = TimeSpan.Zero;

    Dictionary<string, StoreProductInfo> products = [];
    IStoreListener? listener;
    bool buying;
    int starts;

    public DevicePlatform Platform => DevicePlatform.Android;

    public StoreProductInfo? Product(string id) => products.GetValueOrDefault(id);

    public void Initialize(IReadOnlyList<string> productIds, IStoreListener listener)
    {
        this.listener = listener;
        var start = ++starts;
        _ = InitializeAsync([.. productIds], listener, start);
    }

    async Task InitializeAsync(HashSet<string> ids, IStoreListener to, int start)
    {
        List<StoreProduct>? known = null;
        string? problem = null;
        try
        {
            using var answer = await Send(HttpMethod.Get, "products");
            if (answer.IsSuccessStatusCode) known = Json.Read<List<StoreProduct>>(await answer.Content.ReadAsStringAsync());
            else problem = "the store answered " + (int)answer.StatusCode;
        }
        catch (Exception e) when (e is HttpRequestException or TaskCanceledException or System.Text.Json.JsonException
                                      or InvalidOperationException)
        {
            problem = "the store cannot be reached: " + e.Message;
        }
        if (start != starts) return;
        if (known is null)
        {
            products = [];
            later(Soon, () => to.OnInitializeFailed(problem ?? "the store sent no products"));
            return;
        }
        products = known.Where(p => ids.Contains(p.id))
            .ToDictionary(p => p.id, p => new StoreProductInfo(p.id, p.title, p.price, p.currency));
        later(Soon, () => to.OnInitialized(this));
        await RedeliverAsync(to, start);
    }

    /// <summary>The orders paid for but not yet taken, each handed to the listener again.</summary>
    async Task RedeliverAsync(IStoreListener to, int start)
    {
        List<string>? open = null;
        try
        {
            using var answer = await Send(HttpMethod.Get, "pending");
            if (answer.IsSuccessStatusCode) open = Json.Read<List<string>>(await answer.Content.ReadAsStringAsync());
        }
        catch (Exception e) when (e is HttpRequestException or TaskCanceledException or System.Text.Json.JsonException
                                      or InvalidOperationException)
        {
            open = null;
        }
        if (start != starts || open is null) return;
        foreach (var receipt in open) later(Soon, () => Deliver(to, receipt));
    }

    public void InitiatePurchase(string productId, string? payload = null)
    {
        if (listener is not { } to) return;
        if (!products.TryGetValue(productId, out var product))
        {
            Fail(to, productId, PurchaseFailureReason.ProductUnavailable, "the store does not sell " + productId);
            return;
        }
        if (buying)
        {
            Fail(to, productId, PurchaseFailureReason.ExistingPurchasePending, "a purchase is already under way");
            return;
        }
        buying = true;
        later(Soon, () => dialog.ShowPurchase(product, choice =>
        {
            switch (choice)
            {
                case StoreDialogChoice.Buy:
                    _ = BuyAsync(to, product, payload);
                    break;
                case StoreDialogChoice.Cancel:
                    buying = false;
                    Fail(to, productId, PurchaseFailureReason.UserCancelled, "the player cancelled");
                    break;
                default:
                    buying = false;
                    Fail(to, productId, PurchaseFailureReason.PaymentDeclined, "the payment was declined");
                    break;
            }
        }));
    }

    async Task BuyAsync(IStoreListener to, StoreProductInfo product, string? payload)
    {
        string? receipt = null;
        try
        {
            var body = Json.Write(new StorePurchaseRequest(product.Id, payload, quantity: 1));
            using var answer = await Send(HttpMethod.Post, "purchase", body);
            if (answer.IsSuccessStatusCode) receipt = await answer.Content.ReadAsStringAsync();
        }
        catch (Exception e) when (e is HttpRequestException or TaskCanceledException or InvalidOperationException)
        {
            receipt = null;
        }
        buying = false;
        if (receipt is null) Fail(to, product.Id, PurchaseFailureReason.PurchasingUnavailable, "the store could not be reached");
        else later(Soon, () => Deliver(to, receipt));
    }

    void Deliver(IStoreListener to, string receipt)
    {
        StoreReceipt? outer;
        PurchaseData? data = null;
        try
        {
            outer = Json.Read<StoreReceipt>(receipt);
            var payload = outer?.Payload is { } p ? Json.Read<ReceiptPayload>(p) : null;
            if (payload?.json is { } json) data = Json.Read<PurchaseData>(json);
        }
        catch (System.Text.Json.JsonException)
        {
            outer = null;
        }
        if (outer is null || data is null) return;
        if (to.ProcessPurchase(new StorePurchase(data.productId, receipt)) == PurchaseProcessingResult.Complete)
            _ = ConsumeAsync(outer.TransactionID);
    }

    async Task ConsumeAsync(string orderId)
    {
        try
        {
            using var _ = await Send(HttpMethod.Post, "consume/" + Uri.EscapeDataString(orderId));
        }
        catch (Exception e) when (e is HttpRequestException or TaskCanceledException or InvalidOperationException)
        {
            // Not taken: the store delivers it again at the next start, where the server credits nothing twice.
        }
    }

    void Fail(IStoreListener to, string productId, PurchaseFailureReason reason, string message) => later(Soon, () =>
    {
        to.OnPurchaseFailed(productId, new PurchaseFailureDescription(productId, reason, message));
    });

    async Task<HttpResponseMessage> Send(HttpMethod method, string path, string? body = null)
    {
        var root = store() ?? throw new InvalidOperationException("no store is set");
        using var request = new HttpRequestMessage(method, new Uri(root, "store/" + path));
        if (token() is { Length: > 0 } bearer) request.Headers.Authorization = new AuthenticationHeaderValue("Bearer", bearer);
        if (body is not null) request.Content = new StringContent(body, Encoding.UTF8, "application/json");
        return await http.SendAsync(request);
    }

    /// <summary>A price as the store shows it: the number in the device's format, a space and the currency code.
    /// </summary>
    public static string Format(StoreProductInfo product) =>
        product.LocalizedPrice.ToString(CultureInfo.CurrentCulture) + " " + product.IsoCurrencyCode;
}

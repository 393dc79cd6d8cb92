/*
 * Drives a running test server's store over plain HTTP on the loopback address, one request per
 * call. Calls made for a player go through one message builder that attaches their bearer token,
 * while the notice call posts without one. Buying and listing pending orders throw on an error
 * status; consuming and posting a notice return the status code, so a test can assert on a
 * refusal.
 */
using System.Net.Http.Headers;
using System.Text;
using Penalty.Rules.Core;
using Penalty.Rules.Economy;

namespace Penalty.Tests.Server;

/// <summary>The store's side as a device reaches it: purchases, open orders and delivery, with a player's token.</summary>
sealed class StoreClient(TestServer server)
{
    /// <summary>
    /// Shared by all instances, so the player's token goes on each message and not into the
    /// client's default headers.
    /// </summary>
    static readonly HttpClient Http = new() { Timeout = TimeSpan.FromSeconds(10) };

    Uri At(string path) => new($"http://127.0.0.1:{server.Port}{path}");

    HttpRequestMessage Message(HttpMethod method, string path, TestPlayer player, string? body = null)
    {
        var message = new HttpRequestMessage(method, At(path));
        message.Headers.Authorization = new AuthenticationHeaderValue("Bearer", player.Identity.Token);
        if (body != null) message.Content = new StringContent(body, Encoding.UTF8, "application/json");
        return message;
    }

    /// <summary>Buys a product; the signed receipt's purchase data.</summary>
    public async Task<PurchaseData> BuyAsync(TestPlayer player, string productId, int quantity = 1)
    {
        using var answer = await Http.SendAsync(Message(HttpMethod.Post, "/store/purchase", player,
            Json.Write(new StorePurchaseRequest(productId, "payload", quantity))));
        answer.EnsureSuccessStatusCode();
        var receipt = await answer.Content.ReadAsStringAsync();
        // Validate returns null for a receipt it turns down; that becomes an exception here, so a
        // caller gets purchase data only after it passed against the running server's key.
        return StoreReceipts.Validate(receipt, server.Running.StorePublicKey) ?? throw new InvalidOperationException("bad receipt");
    }

    public async Task<List<string>> PendingAsync(TestPlayer player)
    {
        using var answer = await Http.SendAsync(Message(HttpMethod.Get, "/store/pending", player));
        answer.EnsureSuccessStatusCode();
        return Json.Read<List<string>>(await answer.Content.ReadAsStringAsync())!;
    }

    public async Task<int> ConsumeAsync(TestPlayer player, string orderId)
    {
        using var answer = await Http.SendAsync(Message(HttpMethod.Post, "/store/consume/" + orderId, player));
        return (int)answer.StatusCode;
    }

    public async Task<int> NoticeAsync(string body)
    {
        using var answer = await Http.PostAsync(At("/store-notices"), new StringContent(body, Encoding.UTF8, "application/json"));
        return (int)answer.StatusCode;
    }
}

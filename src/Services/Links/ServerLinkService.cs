using System.Net;
using System.Net.Http.Headers;
using System.Net.Http.Json;
using Penalty.Rules.Social.Links;

namespace Penalty.Services.Links;

/// <summary>
/// The short-link service kept by our game server ("links"). Short links have the form
/// "<c>domain</c>/<c>code</c>"; one opened here is looked up at the server, and tried again a few times while the
/// server cannot be reached (a game opened by a link may still be starting it). What the link stands for, or any
/// other link, is then delivered on the main thread through <paramref name="post"/>.
/// </summary>
public sealed class ServerLinkService(HttpClient http, string domain, Func<Uri?> server, Func<string?> token,
    Action<Action> post, Action<string> log) : ILinkService
{
    /// <summary>Looks of a short link while the server is out of reach, about half a minute in all.</summary>
    public const int LookupTries = 6;

    static readonly TimeSpan FirstRetry = TimeSpan.FromSeconds(1);

    readonly List<string> held = [];
    Action<ReceivedLink>? listeners;

    /// <summary>The wait before the next look of a link not found for want of the server; tests shorten it.</summary>
    public TimeSpan RetryDelay { get; init; } = FirstRetry;

    public event Action<ReceivedLink>? LinkReceived
    {
        add
        {
            listeners += value;
            if (value == null || held.Count == 0) return;
            var waiting = held.ToList();
            held.Clear();
            foreach (var link in waiting) value(new ReceivedLink(link));
        }
        remove => listeners -= value;
    }

    public async Task<ShortLinkResult> CreateShortLinkAsync(LinkComponents components,
        CancellationToken cancel = default)
    {
        if (server() is not { } address) throw new LinkServiceException("the game is offline");
        var ask = new ShortLinkAsk(components.Link, components.DomainUriPrefix,
            new AndroidLinkInfo(components.AndroidPackageName),
            new IosLinkInfo(components.IosBundleId, components.IosFallbackUrl, components.IosCustomScheme,
                components.IosMinimumVersion),
            components.UnguessablePath ? ShortLinkAsk.Unguessable : "SHORT");
        using var request = new HttpRequestMessage(HttpMethod.Post, new Uri(address, "links"))
        {
            Content = JsonContent.Create(ask),
        };
        if (token() is { Length: > 0 } bearer)
            request.Headers.Authorization = new AuthenticationHeaderValue("Bearer", bearer);
        HttpResponseMessage response;
        try
        {
            response = await http.SendAsync(request, cancel).ConfigureAwait(false);
        }
        catch (HttpRequestException e)
        {
            throw new LinkServiceException("the link service cannot be reached: " + e.Message, e);
        }
        catch (TaskCanceledException e) when (!cancel.IsCancellationRequested)
        {
            throw new LinkServiceException("the link service did not answer in time", e);
        }
        using (response)
        {
            if (!response.IsSuccessStatusCode)
                throw new LinkServiceException(
                    $"the link service refused the link ({(int)response.StatusCode}: {await Reason(response, cancel)})");
            var answer = await response.Content.ReadFromJsonAsync<ShortLinkAnswer>(cancel).ConfigureAwait(false);
            if (answer?.shortLink is not { Length: > 0 } url)
                throw new LinkServiceException("the link service answered without a link");
            return new ShortLinkResult(url, answer.warnings ?? []);
        }
    }

    public void Open(string link)
    {
        link = link.Trim();
        if (ShortLinkCodes.CodeOf(link, domain) is { } code) Look(code, 1);
        else Deliver(link);
    }

    void Look(string code, int attempt)
    {
        if (server() is not { } address)
        {
            log("A short link was opened while the game is offline; it is dropped");
            return;
        }
        _ = LookAsync(new Uri(address, "links/" + code), code, attempt);
    }

    async Task LookAsync(Uri at, string code, int attempt)
    {
        try
        {
            using var response = await http.GetAsync(at).ConfigureAwait(false);
            if (response.StatusCode == HttpStatusCode.NotFound)
            {
                post(() => log($"The short link {code} stands for nothing; it is dropped"));
                return;
            }
            response.EnsureSuccessStatusCode();
            var target = await response.Content.ReadFromJsonAsync<ShortLinkTarget>().ConfigureAwait(false);
            if (target?.link is { Length: > 0 } link) post(() => Deliver(link));
        }
        catch (Exception e) when (e is HttpRequestException or TaskCanceledException or System.Text.Json.JsonException)
        {
            if (attempt >= LookupTries)
            {
                post(() => log($"The short link {code} could not be looked up ({e.GetType().Name}); it is dropped"));
                return;
            }
            await Task.Delay(RetryDelay * (1 << (attempt - 1))).ConfigureAwait(false);
            post(() => Look(code, attempt + 1));
        }
    }

    void Deliver(string link)
    {
        if (listeners is { } deliver) deliver(new ReceivedLink(link));
        else held.Add(link);
    }

    static async Task<string> Reason(HttpResponseMessage response, CancellationToken cancel)
    {
        try
        {
            return (await response.Content.ReadFromJsonAsync<ShortLinkRefusal>(cancel).ConfigureAwait(false))?.error
                   ?? "no reason given";
        }
        catch (Exception e) when (e is System.Text.Json.JsonException or NotSupportedException)
        {
            return "no reason given";
        }
    }
}

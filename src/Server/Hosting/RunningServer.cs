using Microsoft.AspNetCore.Builder;
using Penalty.Server.Storage;

namespace Penalty.Server.Hosting;

/// <summary>A started server: where it listens, its database, and how to stop it.</summary>
public sealed class RunningServer(WebApplication app, Database database, IReadOnlyList<Uri> addresses,
    Zones.ZoneServices services) : IAsyncDisposable
{
    public IReadOnlyList<Uri> Addresses { get; } = addresses;

    public int Port => Addresses[0].Port;

    public Database Database { get; } = database;

    /// <summary>The public key of the store beside this server, which devices check its receipts against.</summary>
    public string StorePublicKey { get; init; } = "";

    /// <summary>Stops listening and closes the connections, giving them <paramref name="grace"/> to finish.</summary>
    public async Task StopAsync(TimeSpan? grace = null)
    {
        var wait = grace ?? TimeSpan.FromSeconds(5);
        // The matches are cut off first, unsettled (their fees go back at the next start), rather than forfeited by
        // the connections closing; none of them writes once the server has stopped.
        await services.StopMatchesAsync(wait < TimeSpan.FromSeconds(2) ? TimeSpan.FromSeconds(2) : wait)
            .ConfigureAwait(false);
        using var timeout = new CancellationTokenSource(wait);
        await app.StopAsync(timeout.Token).ConfigureAwait(false);
    }

    public Task WaitForShutdownAsync() => app.WaitForShutdownAsync();

    public async ValueTask DisposeAsync()
    {
        await StopAsync(TimeSpan.Zero).ConfigureAwait(false);
        await app.DisposeAsync().ConfigureAwait(false);
        services.Stalls.Dispose();
    }
}

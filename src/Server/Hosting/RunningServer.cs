using Microsoft.AspNetCore.Builder;
using Penalty.Server.Storage;

namespace Penalty.Server.Hosting;

/// <summary>A started server: where it listens, its database, and how to stop it.</summary>
public sealed class RunningServer(WebApplication app, Database database, IReadOnlyList<Uri> addresses)
    : IAsyncDisposable
{
    public IReadOnlyList<Uri> Addresses { get; } = addresses;

    public int Port => Addresses[0].Port;

    public Database Database { get; } = database;

    /// <summary>Stops listening and closes the connections, giving them <paramref name="grace"/> to finish.</summary>
    public async Task StopAsync(TimeSpan? grace = null)
    {
        using var timeout = new CancellationTokenSource(grace ?? TimeSpan.FromSeconds(5));
        await app.StopAsync(timeout.Token).ConfigureAwait(false);
    }

    public Task WaitForShutdownAsync() => app.WaitForShutdownAsync();

    public async ValueTask DisposeAsync()
    {
        await StopAsync(TimeSpan.Zero).ConfigureAwait(false);
        await app.DisposeAsync().ConfigureAwait(false);
    }
}

using Penalty.Server.Hosting;

namespace Penalty.Server;

/// <summary>
/// The game server on its own: <c>dotnet run --project src/Server -- [--urls URLS] [--data DIR]
/// [--connections-per-address N] [--days-ahead N]</c>. It listens on loopback port 9933 unless told otherwise and
/// stops on Ctrl+C. "--days-ahead" runs its clock that many days ahead of the machine's, for a developer who wants
/// to see what a new day or week brings (a board's reset and its rank rewards) without waiting for it.
/// </summary>
static class Program
{
    const int Failed = 1, BadArguments = 2;

    static async Task<int> Main(string[] args)
    {
        var urls = $"http://127.0.0.1:{ServerOptions.DefaultPort}";
        var data = Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData),
            "PenaltyDuel", "server");
        var limits = Zones.ZoneLimits.Default;
        var clock = TimeProvider.System;
        for (var i = 0; i < args.Length; i++)
        {
            switch (args[i])
            {
                case "--urls" when i + 1 < args.Length: urls = args[++i]; break;
                case "--data" when i + 1 < args.Length: data = args[++i]; break;
                case "--connections-per-address" when i + 1 < args.Length
                    && int.TryParse(args[++i], out var perAddress) && perAddress > 0:
                    limits = limits with { MaxConnectionsPerAddress = perAddress };
                    break;
                case "--days-ahead" when i + 1 < args.Length && int.TryParse(args[++i], out var days) && days >= 0:
                    clock = new AheadClock(TimeSpan.FromDays(days));
                    break;
                default:
                    await Console.Error.WriteLineAsync(
                        "usage: Penalty.Server [--urls URLS] [--data DIR] [--connections-per-address N] [--days-ahead N]");
                    return BadArguments;
            }
        }
        try
        {
            await using var server = await ServerHost.StartAsync(new ServerOptions
            {
                Urls = urls,
                DataFolder = data,
                Limits = limits,
                Clock = clock,
            });
            Console.WriteLine($"Game server listening on {string.Join(", ", server.Addresses)}; data in {data}");
            // Not disposed: the process-exit event can still cancel it after this method has returned.
            var stop = new CancellationTokenSource();
            Console.CancelKeyPress += (_, e) =>
            {
                e.Cancel = true;
                stop.Cancel();
            };
            AppDomain.CurrentDomain.ProcessExit += (_, _) => stop.Cancel();
            // SIGTERM reaches the host's own lifetime, which stops the host and holds the signal back from the
            // process: its shutdown ends the wait as well as Ctrl+C does.
            await Task.WhenAny(Task.Delay(Timeout.Infinite, stop.Token), server.WaitForShutdownAsync())
                .ConfigureAwait(false);
            await server.StopAsync();
            return 0;
        }
        catch (ServerStartException e)
        {
            await Console.Error.WriteLineAsync("The game server cannot start: " + e.Message);
            return Failed;
        }
    }
}

/// <summary>The machine's clock, moved on by a fixed span.</summary>
sealed class AheadClock(TimeSpan ahead) : TimeProvider
{
    public override DateTimeOffset GetUtcNow() => System.GetUtcNow() + ahead;
}

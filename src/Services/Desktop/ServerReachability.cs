using System.Net.Sockets;

namespace Penalty.Services.Desktop;

/// <summary>
/// Reachability on the desktop. Offline never reaches anything; the server started inside the game is always
/// reachable, internet or not; a named server is reachable when a TCP connection to it opens. That check runs
/// off the main thread and is repeated when its answer has grown old; the first one starts with the game.
/// </summary>
public sealed class ServerReachability : IReachability
{
    public delegate Task<bool> ProbeServer(ServerAddress server, CancellationToken cancel);

    public static readonly TimeSpan ConnectTimeout = TimeSpan.FromSeconds(3);

    /// <summary>How long an answer about a named server is trusted before reading it starts a new check.</summary>
    public static readonly TimeSpan AnswerLifetime = TimeSpan.FromSeconds(10);

    readonly ServerAddress? server;
    readonly bool offline;
    readonly ProbeServer probe;
    readonly TimeProvider clock;
    readonly Lock gate = new();
    NetworkReachability last = NetworkReachability.NotReachable;
    DateTimeOffset answeredAt = DateTimeOffset.MinValue;
    Task<NetworkReachability>? running;

    public ServerReachability(LaunchOptions options, ProbeServer? probe = null, TimeProvider? clock = null)
    {
        server = options.Server;
        offline = options.Offline;
        this.probe = probe ?? ConnectsAsync;
        this.clock = clock ?? TimeProvider.System;
        if (server != null && !offline) _ = CheckAsync();
    }

    public NetworkReachability Current
    {
        get
        {
            if (offline) return NetworkReachability.NotReachable;
            if (server == null) return NetworkReachability.ViaLocalNetwork;
            lock (gate)
            {
                if (running == null && clock.GetUtcNow() - answeredAt > AnswerLifetime) running = Probe(default);
                return last;
            }
        }
    }

    public bool Answered
    {
        get
        {
            if (offline || server == null) return true;
            lock (gate) return answeredAt != DateTimeOffset.MinValue;
        }
    }

    /// <summary>Answers from a probe begun at or after the call: one already under way may have set out before
    /// whatever made the caller ask, so its answer is waited out and a new probe is begun after it.</summary>
    public Task<NetworkReachability> CheckAsync(CancellationToken cancel = default)
    {
        if (offline) return Task.FromResult(NetworkReachability.NotReachable);
        if (server == null) return Task.FromResult(NetworkReachability.ViaLocalNetwork);
        lock (gate) return running is { } earlier ? AfterEarlier(earlier, cancel) : running = Probe(cancel);
    }

    async Task<NetworkReachability> AfterEarlier(Task<NetworkReachability> earlier, CancellationToken cancel)
    {
        try
        {
            await earlier.WaitAsync(cancel).ConfigureAwait(false);
        }
        catch (OperationCanceledException) when (cancel.IsCancellationRequested)
        {
            lock (gate) return last;
        }
        // The earlier probe has ended: one running now began after this call.
        Task<NetworkReachability> fresh;
        lock (gate) fresh = running ??= Probe(cancel);
        return await fresh.ConfigureAwait(false);
    }

    async Task<NetworkReachability> Probe(CancellationToken cancel)
    {
        // Called under the lock: leave it at once and check on the thread pool.
        await Task.Yield();
        bool? reached = null;
        try
        {
            reached = await probe(server!, cancel).ConfigureAwait(false);
        }
        catch (Exception) when (!cancel.IsCancellationRequested)
        {
            // A probe that fails in any way means the server cannot be reached now.
            reached = false;
        }
        catch (Exception)
        {
            // A check called off says nothing about the server; the last answer stands.
        }
        lock (gate)
        {
            running = null;
            if (reached is not { } answer) return last;
            last = answer ? NetworkReachability.ViaLocalNetwork : NetworkReachability.NotReachable;
            answeredAt = clock.GetUtcNow();
            return last;
        }
    }

    /// <summary>True when a TCP connection to the server opens within <see cref="ConnectTimeout"/>.</summary>
    public static async Task<bool> ConnectsAsync(ServerAddress server, CancellationToken cancel)
    {
        using var timeout = CancellationTokenSource.CreateLinkedTokenSource(cancel);
        timeout.CancelAfter(ConnectTimeout);
        // A dual-mode socket reaches a host by IPv4 or IPv6, whichever its name resolves to.
        using var socket = new Socket(SocketType.Stream, ProtocolType.Tcp);
        try
        {
            await socket.ConnectAsync(server.Host, server.Port, timeout.Token).ConfigureAwait(false);
            return true;
        }
        catch (Exception e) when (e is SocketException or OperationCanceledException && !cancel.IsCancellationRequested)
        {
            return false;
        }
    }
}

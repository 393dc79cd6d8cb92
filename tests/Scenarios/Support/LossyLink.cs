using System.Net;
using System.Net.Sockets;

namespace Penalty.Tests.Scenarios;

/// <summary>
/// A loopback relay between the game and its server that can lose the connection the way a phone does: every
/// connection through it cut at once, or the line down for a while so that new ones fail too. Bytes pass through
/// untouched, web requests and the zone's socket alike.
/// </summary>
sealed class LossyLink : IDisposable
{
    const int Backlog = 64;

    readonly TcpListener listener;
    readonly int serverPort;
    readonly CancellationTokenSource stop = new();
    readonly Lock gate = new();
    readonly List<(TcpClient Game, TcpClient Server)> open = [];
    volatile bool down;

    public LossyLink(int serverPort)
    {
        this.serverPort = serverPort;
        listener = ListenerOnItsOwnPort();
        Port = ((IPEndPoint)listener.LocalEndpoint).Port;
        _ = AcceptAll();
    }

    /// <summary>Where the game connects.</summary>
    public int Port { get; }

    /// <summary>While down, a connection is refused, as a device without a line cannot open one, so that the
    /// device's own look at the server sees the line down too; one that slipped in is closed at once.</summary>
    public bool Down
    {
        get => down;
        set
        {
            lock (gate)
            {
                if (value == down) return;
                down = value;
                // A listening socket shut for reading stops listening but keeps its port, which it listens on again.
                if (value) listener.Server.Shutdown(SocketShutdown.Receive);
                else listener.Server.Listen(Backlog);
            }
            if (value) Cut();
        }
    }

    /// <summary>A listener bound to a port by number: one bound to port 0 would let its port go when it stops
    /// listening, and another process could take it while the line is down.</summary>
    static TcpListener ListenerOnItsOwnPort()
    {
        using var finder = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
        finder.SetSocketOption(SocketOptionLevel.Socket, SocketOptionName.ReuseAddress, true);
        finder.Bind(new IPEndPoint(IPAddress.Loopback, 0));
        var listener = new TcpListener(IPAddress.Loopback, ((IPEndPoint)finder.LocalEndPoint!).Port);
        listener.Server.SetSocketOption(SocketOptionLevel.Socket, SocketOptionName.ReuseAddress, true);
        listener.Start(Backlog);
        return listener;
    }

    public int Cuts { get; private set; }

    /// <summary>Resets every open connection; returns how many there were.</summary>
    public int Cut()
    {
        (TcpClient, TcpClient)[] pairs;
        lock (gate)
        {
            pairs = [.. open];
            open.Clear();
        }
        foreach (var (game, server) in pairs)
        {
            Reset(game);
            Reset(server);
        }
        if (pairs.Length > 0) Cuts++;
        return pairs.Length;
    }

    async Task AcceptAll()
    {
        while (!stop.IsCancellationRequested)
        {
            TcpClient game;
            try
            {
                game = await listener.AcceptTcpClientAsync(stop.Token);
            }
            catch (SocketException) when (!stop.IsCancellationRequested)
            {
                // The line went down under a waiting accept, and nothing listens until it comes up.
                do await Task.Delay(20);
                while (down && !stop.IsCancellationRequested);
                continue;
            }
            catch (Exception e) when (e is OperationCanceledException or SocketException or ObjectDisposedException)
            {
                return;
            }
            _ = Relay(game);
        }
    }

    async Task Relay(TcpClient game)
    {
        if (down)
        {
            Reset(game);
            return;
        }
        var server = new TcpClient();
        try
        {
            await server.ConnectAsync(IPAddress.Loopback, serverPort, stop.Token);
        }
        catch (Exception e) when (e is OperationCanceledException or SocketException)
        {
            Reset(game);
            server.Dispose();
            return;
        }
        lock (gate) open.Add((game, server));
        await Task.WhenAny(Pump(game, server), Pump(server, game));
        lock (gate) open.Remove((game, server));
        Reset(game);
        Reset(server);
    }

    async Task Pump(TcpClient from, TcpClient to)
    {
        try
        {
            await from.GetStream().CopyToAsync(to.GetStream(), stop.Token);
        }
        catch (Exception e) when (e is IOException or OperationCanceledException or ObjectDisposedException
                                      or InvalidOperationException or SocketException)
        {
            // The other side went, or the link cut it.
        }
    }

    /// <summary>Closes with a reset rather than a goodbye, as a lost signal looks to both ends.</summary>
    static void Reset(TcpClient client)
    {
        // A connection already closed (by its own end, then again by a cut) has no socket left.
        if (client.Client is not { } socket) return;
        try
        {
            socket.LingerState = new LingerOption(true, 0);
        }
        catch (Exception e) when (e is SocketException or ObjectDisposedException)
        {
            // Already closed.
        }
        client.Dispose();
    }

    public void Dispose()
    {
        stop.Cancel();
        listener.Stop();
        Cut();
        stop.Dispose();
    }
}

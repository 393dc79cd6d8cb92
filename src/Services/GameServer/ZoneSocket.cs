/*
 * Carries one connection from handshake to loss, once per instance, since the ended mark is never
 * reset. Start runs the handshake on the thread pool; on success a send loop drains the outbox
 * while a receive loop decodes frames into events. Closing, a full outbox and a failure in either
 * loop meet in End, where the first caller decides the reported reason. The game's thread calls
 * TrySend and Close, so those paths share state with the loops through the channel, the volatile
 * flag and the interlocked mark.
 */
using System.Collections.Concurrent;
using System.Net.WebSockets;
using System.Threading.Channels;
using Microsoft.Extensions.Logging;
using Penalty.Rules.Net;

namespace Penalty.Services.GameServer;

/// <summary>
/// The socket side of a client: connects, writes queued frames, reads frames into events. Runs on the thread pool;
/// the only thing it shares with the game's thread is the event queue, which it fills and the game drains.
/// </summary>
sealed class ZoneSocket(GameServerSettings settings, ConcurrentQueue<ServerEvent> events, ILogger log)
{
    readonly CancellationTokenSource life = new();
    /// <summary>
    /// In the default full mode TryWrite returns false at once when the queue is full, so the
    /// game's thread never waits here.
    /// </summary>
    readonly Channel<byte[]> outbox = Channel.CreateBounded<byte[]>(
        new BoundedChannelOptions(settings.SendQueueCapacity) { SingleReader = true });
    ClientWebSocket? socket;
    /// <summary>
    /// Goes from 0 to 1 once; whoever makes that change reports the end, so the game hears of it a
    /// single time.
    /// </summary>
    int ended;
    volatile bool open;

    public void Start() => _ = Task.Run(RunAsync);

    /// <summary>Queues a frame; false when the connection is not open or has fallen too far behind.</summary>
    public bool TrySend(WireMessage message)
    {
        if (!open) return false;
        // With the default capacity of 256, a frame that finds 256 still waiting is refused and
        // ends the connection.
        if (outbox.Writer.TryWrite(FrameCodec.Encode(message))) return true;
        End(DisconnectReasons.SendQueueFull);
        return false;
    }

    /// <summary>Ends the connection at the game's request; an open one reports a manual loss.</summary>
    public void Close() => End(DisconnectReasons.Manual);

    async Task RunAsync()
    {
        var ws = new ClientWebSocket();
        ws.Options.KeepAliveInterval = settings.KeepAliveInterval;
        // Without this the socket keeps no HTTP status, and a refused token would look like any
        // other failed handshake.
        ws.Options.CollectHttpResponseDetails = true;
        var token = settings.Token();
        if (!string.IsNullOrEmpty(token)) ws.Options.SetRequestHeader("Authorization", "Bearer " + token);
        socket = ws;
        // The linked source stops the handshake on either Close or the connect timeout, whichever
        // comes first.
        using (var timeout = CancellationTokenSource.CreateLinkedTokenSource(life.Token))
        {
            timeout.CancelAfter(settings.ConnectTimeout);
            try
            {
                await ws.ConnectAsync(settings.ZoneUri, timeout.Token).ConfigureAwait(false);
            }
            catch (Exception e) when (e is WebSocketException or OperationCanceledException or HttpRequestException)
            {
                log.LogInformation("Connection to {Uri} failed: {Reason}", settings.ZoneUri, e.Message);
                var unauthorized = ws.HttpStatusCode == System.Net.HttpStatusCode.Unauthorized;
                ws.Dispose();
                // When Close came first, End has already queued the failure, so nothing is added
                // here.
                if (Interlocked.Exchange(ref ended, 1) == 0) events.Enqueue(new ConnectionEvent(false, unauthorized));
                return;
            }
        }
        // Close can arrive just as the handshake succeeds; End has then reported a failed attempt,
        // and a success event must not follow it.
        if (life.IsCancellationRequested)
        {
            ws.Abort();
            return;
        }
        // Set before the event is queued, so a listener that sends its login on hearing of the
        // connection is not refused.
        open = true;
        events.Enqueue(new ConnectionEvent(true));
        // The socket allows one send and one receive at a time, hence a single loop for each
        // direction.
        _ = Task.Run(SendLoopAsync);
        await ReceiveLoopAsync(ws).ConfigureAwait(false);
    }

    async Task SendLoopAsync()
    {
        try
        {
            await foreach (var frame in outbox.Reader.ReadAllAsync(life.Token).ConfigureAwait(false))
                await socket!.SendAsync(frame, WebSocketMessageType.Binary, true, life.Token).ConfigureAwait(false);
        }
        catch (Exception e) when (e is WebSocketException or OperationCanceledException or ObjectDisposedException)
        {
            End(DisconnectReasons.Unknown);
        }
    }

    async Task ReceiveLoopAsync(ClientWebSocket ws)
    {
        var reader = new FrameReader(settings.Limits.MaxFrameBytes);
        try
        {
            while (true)
            {
                var frame = await reader.ReadAsync(ws, life.Token).ConfigureAwait(false);
                if (frame == null)
                {
                    End(DisconnectReasons.ServerClosed);
                    return;
                }
                if (ToEvent(FrameCodec.Decode(frame.Value, settings.Limits)) is { } e) events.Enqueue(e);
            }
        }
        catch (WireFormatException e)
        {
            log.LogWarning("The server sent a frame that does not read: {Reason}", e.Message);
            End(DisconnectReasons.Protocol);
        }
        catch (Exception e) when (e is WebSocketException or OperationCanceledException or ObjectDisposedException)
        {
            End(DisconnectReasons.Unknown);
        }
    }

    void End(string reason)
    {
        // Cancelling makes both loops fail and call this again with Unknown; they stop here, so
        // the first reason stands.
        if (Interlocked.Exchange(ref ended, 1) != 0) return;
        var wasOpen = open;
        open = false;
        life.Cancel();
        outbox.Writer.TryComplete();
        socket?.Abort();
        // An end before the handshake finished counts as a failed attempt, and its reason is
        // dropped.
        events.Enqueue(wasOpen ? new ConnectionLostEvent(reason) : new ConnectionEvent(false));
    }

    static ServerEvent? ToEvent(WireMessage message) => message switch
    {
        LoginOk m => new LoginEvent(m.User, m.Zone),
        LoginError m => new LoginErrorEvent(m.ErrorMessage),
        LogoutOk m => new LogoutEvent(m.Zone),
        ExtensionResponse m => new ExtensionResponseEvent(m.Command, m.Params, m.RoomId),
        RoomJoined m => new RoomJoinEvent(m.Room),
        RoomJoinError m => new RoomJoinErrorEvent(m.ErrorMessage),
        UserEnteredRoom m => new UserEnterRoomEvent(m.User, m.RoomId),
        UserLeftRoom m => new UserExitRoomEvent(m.User, m.RoomId),
        // Requests are the client's to send; one coming back is ignored rather than trusted.
        _ => null,
    };
}

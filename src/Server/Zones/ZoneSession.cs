using System.Net.WebSockets;
using System.Threading.Channels;
using Microsoft.Extensions.Logging;
using Penalty.Rules.Net;

namespace Penalty.Server.Zones;

/// <summary>
/// One zone connection, bound for its whole life to the identity that its handshake proved. Its messages are handled
/// one at a time, in order. Replies wait in a bounded queue; a peer that stops reading until the queue is full is
/// cut off, so it holds no more of the server than that queue.
/// </summary>
public sealed class ZoneSession
{
    static int lastId;

    readonly WebSocket socket;
    readonly Channel<byte[]> outbox;
    readonly CancellationTokenSource life = new();
    readonly ZoneLimits limits;
    readonly ILogger log;

    public ZoneSession(string userId, WebSocket socket, ZoneLimits limits, ILogger log)
    {
        UserId = userId;
        this.socket = socket;
        this.limits = limits;
        this.log = log;
        outbox = Channel.CreateBounded<byte[]>(
            new BoundedChannelOptions(limits.OutboxCapacity) { SingleReader = true });
    }

    public int Id { get; } = Interlocked.Increment(ref lastId);

    public ZoneLimits Limits => limits;

    /// <summary>The rooms the connection is in, kept by <see cref="Rooms"/> under its lock.</summary>
    public int RoomCount { get; set; }

    /// <summary>The identity of the handshake; every request acts for this player and no other.</summary>
    public string UserId { get; }

    /// <summary>The zone logged in to, or null.</summary>
    public Zone? Zone { get; set; }

    public string UserName { get; set; } = "";

    public UserInfo User => new(Id, UserName);

    /// <summary>Set when the player deleted the account; the connection then does nothing more for it.</summary>
    public bool Revoked { get; set; }

    public CancellationToken Ending => life.Token;

    /// <summary>Queues a message; a full queue ends the connection instead.</summary>
    public void Send(WireMessage message)
    {
        if (life.IsCancellationRequested) return;
        if (!outbox.Writer.TryWrite(FrameCodec.Encode(message))) Abort("it stopped reading its replies");
    }

    public void Abort(string reason)
    {
        if (life.IsCancellationRequested) return;
        log.LogInformation("Connection {Id} closed: {Reason}", Id, reason);
        life.Cancel();
        outbox.Writer.TryComplete();
        socket.Abort();
    }

    /// <summary>Reads and handles messages until the peer leaves or breaks the protocol.</summary>
    public async Task RunAsync(Func<ZoneSession, WireMessage, Task> handle)
    {
        var sending = Task.Run(SendLoopAsync);
        var reader = new FrameReader(limits.Frames.MaxFrameBytes, limits.MessageTime);
        try
        {
            while (!life.IsCancellationRequested)
            {
                var frame = await reader.ReadAsync(socket, life.Token).ConfigureAwait(false);
                if (frame == null) break;
                await handle(this, FrameCodec.Decode(frame.Value, limits.Frames)).ConfigureAwait(false);
            }
        }
        catch (WireFormatException e)
        {
            Abort("it sent a frame that does not read: " + e.Message);
        }
        catch (Exception e) when (e is WebSocketException or OperationCanceledException or ObjectDisposedException)
        {
            // The peer went away; nothing is owed to it.
        }
        catch (Exception e)
        {
            log.LogError(e, "Connection {Id} failed", Id);
        }
        finally
        {
            Abort("the connection ended");
            await sending.ConfigureAwait(false);
        }
    }

    async Task SendLoopAsync()
    {
        try
        {
            await foreach (var frame in outbox.Reader.ReadAllAsync(life.Token).ConfigureAwait(false))
            {
                using var timeout = CancellationTokenSource.CreateLinkedTokenSource(life.Token);
                timeout.CancelAfter(limits.SendTimeout);
                await socket.SendAsync(frame, WebSocketMessageType.Binary, true, timeout.Token).ConfigureAwait(false);
            }
        }
        catch (Exception e) when (e is WebSocketException or OperationCanceledException or ObjectDisposedException)
        {
            Abort("a reply could not be delivered in time");
        }
    }
}

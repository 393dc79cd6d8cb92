using System.Net.WebSockets;

namespace Penalty.Rules.Net;

/// <summary>
/// Reads whole binary messages from a WebSocket into a buffer it grows as needed and reuses, refusing any message
/// larger than the limit, and one that its peer begins and does not finish in time.
/// </summary>
public sealed class FrameReader(int maxFrameBytes, TimeSpan? finishWithin = null)
{
    const int ChunkBytes = 16 * 1024;
    byte[] buffer = new byte[ChunkBytes];

    /// <summary>The next message (valid until the next call), or null when the peer closed the connection.</summary>
    /// <exception cref="WireFormatException">A text message, one larger than the limit, or one not finished within
    /// the time from its first part.</exception>
    public async Task<ReadOnlyMemory<byte>?> ReadAsync(WebSocket socket, CancellationToken cancel)
    {
        var length = 0;
        CancellationTokenSource? started = null;
        try
        {
            while (true)
            {
                if (length == buffer.Length)
                {
                    if (buffer.Length > maxFrameBytes)
                        throw new WireFormatException($"a message of more than {maxFrameBytes} bytes");
                    Array.Resize(ref buffer, Math.Min(buffer.Length * 2, maxFrameBytes + 1));
                }
                ValueWebSocketReceiveResult result;
                try
                {
                    result = await socket.ReceiveAsync(buffer.AsMemory(length), started?.Token ?? cancel)
                        .ConfigureAwait(false);
                }
                catch (OperationCanceledException) when (started is { IsCancellationRequested: true }
                    && !cancel.IsCancellationRequested)
                {
                    throw new WireFormatException($"a message not finished within {finishWithin}");
                }
                if (result.MessageType == WebSocketMessageType.Close) return null;
                if (result.MessageType != WebSocketMessageType.Binary) throw new WireFormatException("a text message");
                length += result.Count;
                if (length > maxFrameBytes)
                    throw new WireFormatException($"a message of more than {maxFrameBytes} bytes");
                if (result.EndOfMessage) return buffer.AsMemory(0, length);
                if (finishWithin is { } limit && started == null)
                {
                    started = CancellationTokenSource.CreateLinkedTokenSource(cancel);
                    started.CancelAfter(limit);
                }
            }
        }
        finally
        {
            started?.Dispose();
        }
    }
}

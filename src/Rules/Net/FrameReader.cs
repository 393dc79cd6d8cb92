using System.Net.WebSockets;

namespace Penalty.Rules.Net;

/// <summary>
/// Reads whole binary messages from a WebSocket into one reused buffer, refusing a message as soon as it grows past
/// the limit, so a peer cannot make this end hold more than one limit's worth of bytes.
/// </summary>
public sealed class FrameReader(int maxFrameBytes)
{
    const int ChunkBytes = 16 * 1024;
    byte[] buffer = new byte[ChunkBytes];

    /// <summary>The next message (valid until the next call), or null when the peer closed the connection.</summary>
    /// <exception cref="WireFormatException">A text message, or one larger than the limit.</exception>
    public async Task<ReadOnlyMemory<byte>?> ReadAsync(WebSocket socket, CancellationToken cancel)
    {
        var length = 0;
        while (true)
        {
            if (length == buffer.Length)
            {
                if (buffer.Length > maxFrameBytes)
                    throw new WireFormatException($"a message of more than {maxFrameBytes} bytes");
                Array.Resize(ref buffer, Math.Min(buffer.Length * 2, maxFrameBytes + 1));
            }
            var result = await socket.ReceiveAsync(buffer.AsMemory(length), cancel).ConfigureAwait(false);
            if (result.MessageType == WebSocketMessageType.Close) return null;
            if (result.MessageType != WebSocketMessageType.Binary) throw new WireFormatException("a text message");
            length += result.Count;
            if (length > maxFrameBytes) throw new WireFormatException($"a message of more than {maxFrameBytes} bytes");
            if (result.EndOfMessage) return buffer.AsMemory(0, length);
        }
    }
}

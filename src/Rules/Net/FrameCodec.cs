using MessagePack;
using MessagePack.Resolvers;

namespace Penalty.Rules.Net;

/// <summary>
/// One message as one binary frame: a flag byte, then the message in MessagePack, gzip-packed when that is worth it.
/// Reading treats the bytes as hostile: sizes are checked before and after unpacking, nesting is bounded, and
/// every fault comes out as a <see cref="WireFormatException"/>.
/// </summary>
public static class FrameCodec
{
    /// <summary>Messages smaller than this travel unpacked; packing them gains little.</summary>
    public const int PackThreshold = 1024;

    const byte Plain = 0, Packed = 1;

    static readonly MessagePackSerializerOptions Options = MessagePackSerializerOptions.Standard
        .WithResolver(StandardResolver.Instance)
        .WithSecurity(MessagePackSecurity.UntrustedData.WithMaximumObjectGraphDepth(32));

    public static byte[] Encode(WireMessage message)
    {
        var body = MessagePackSerializer.Serialize(message, Options);
        var packed = body.Length >= PackThreshold ? BoundedGzip.Compress(body) : null;
        var payload = packed != null && packed.Length < body.Length ? packed : body;
        var frame = new byte[payload.Length + 1];
        frame[0] = ReferenceEquals(payload, packed) ? Packed : Plain;
        payload.CopyTo(frame, 1);
        return frame;
    }

    /// <exception cref="WireFormatException">
    /// The frame is not one whole message within <paramref name="limits"/>.
    /// </exception>
    public static WireMessage Decode(ReadOnlyMemory<byte> frame, FrameLimits limits)
    {
        if (frame.Length == 0) throw new WireFormatException("empty frame");
        if (frame.Length > limits.MaxFrameBytes)
            throw new WireFormatException($"frame of {frame.Length} bytes is over {limits.MaxFrameBytes}");
        var body = frame.Span[0] switch
        {
            Plain => frame[1..],
            Packed => BoundedGzip.Decompress(frame[1..], limits.MaxUnpackedBytes),
            var flag => throw new WireFormatException($"unknown frame flag {flag}"),
        };
        try
        {
            CountItems(body, limits.MaxItems);
            var message = MessagePackSerializer.Deserialize<WireMessage>(body, Options, out var read);
            if (read != body.Length) throw new WireFormatException("bytes left after the message");
            return message switch
            {
                null => throw new WireFormatException("nil message"),
                ExtensionRequest { Params: null } or ExtensionResponse { Params: null } =>
                    throw new WireFormatException("a message with nil parameters"),
                _ => message,
            };
        }
        catch (MessagePackSerializationException e)
        {
            throw new WireFormatException("not a message: " + (e.InnerException?.Message ?? e.Message), e);
        }
        catch (EndOfStreamException e)
        {
            throw new WireFormatException("a truncated message", e);
        }
    }

    /// <summary>Walks the message's structure without reading its values, and refuses it once its maps' keys and
    /// lists' items come to more than <paramref name="max"/>: a small frame can hold a great many.</summary>
    static void CountItems(ReadOnlyMemory<byte> body, int max)
    {
        var reader = new MessagePackReader(body);
        long items = 0, pending = 1;
        while (pending-- > 0)
        {
            switch (reader.NextMessagePackType)
            {
                case MessagePackType.Map:
                    var keys = reader.ReadMapHeader();
                    (items, pending) = (items + keys, pending + 2L * keys);
                    break;
                case MessagePackType.Array:
                    var length = reader.ReadArrayHeader();
                    (items, pending) = (items + length, pending + length);
                    break;
                default:
                    reader.Skip();
                    break;
            }
            if (items > max) throw new WireFormatException($"a message of more than {max} keys and items");
        }
    }
}

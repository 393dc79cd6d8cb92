using System.Buffers;
using System.IO.Compression;
using System.Runtime.InteropServices;

namespace Penalty.Rules.Net;

/// <summary>Gzip that never unpacks more than a given number of bytes, however small the packed input is.</summary>
public static class BoundedGzip
{
    const int BufferSize = 16 * 1024;

    public static byte[] Compress(ReadOnlySpan<byte> data)
    {
        using var output = new MemoryStream();
        using (var gzip = new GZipStream(output, CompressionLevel.Fastest, leaveOpen: true)) gzip.Write(data);
        return output.ToArray();
    }

    /// <exception cref="WireFormatException">
    /// Not whole gzip, or more than <paramref name="maxBytes"/> unpacked.
    /// </exception>
    public static byte[] Decompress(ReadOnlyMemory<byte> packed, int maxBytes)
    {
        // What is unpacked grows in a buffer lent by the shared pool and is copied out once whole: a message that
        // unpacks past the limit, however many are sent, leaves no large arrays behind for the collector.
        var output = ArrayPool<byte>.Shared.Rent(BufferSize);
        var length = 0;
        try
        {
            using var input = MemoryMarshal.TryGetArray(packed, out var whole)
                ? new MemoryStream(whole.Array!, whole.Offset, whole.Count, writable: false)
                : new MemoryStream(packed.ToArray(), writable: false);
            using var gzip = new GZipStream(input, CompressionMode.Decompress);
            while (true)
            {
                if (length == output.Length)
                {
                    if (length > maxBytes) throw new WireFormatException($"unpacks to more than {maxBytes} bytes");
                    var larger = ArrayPool<byte>.Shared.Rent(Math.Min(output.Length * 2, maxBytes + 1));
                    output.AsSpan(0, length).CopyTo(larger);
                    ArrayPool<byte>.Shared.Return(output);
                    output = larger;
                }
                var read = gzip.Read(output, length, Math.Min(output.Length, maxBytes + 1) - length);
                if (read == 0) break;
                length += read;
                if (length > maxBytes) throw new WireFormatException($"unpacks to more than {maxBytes} bytes");
            }
            return output.AsSpan(0, length).ToArray();
        }
        catch (InvalidDataException e)
        {
            throw new WireFormatException("not gzip", e);
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(output);
        }
    }
}

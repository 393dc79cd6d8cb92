using System.IO.Compression;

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
        try
        {
            using var input = new MemoryStream(packed.ToArray(), writable: false);
            using var gzip = new GZipStream(input, CompressionMode.Decompress);
            using var output = new MemoryStream();
            var buffer = new byte[BufferSize];
            int read;
            while ((read = gzip.Read(buffer, 0, buffer.Length)) > 0)
            {
                if (output.Length + read > maxBytes)
                    throw new WireFormatException($"unpacks to more than {maxBytes} bytes");
                output.Write(buffer, 0, read);
            }
            return output.ToArray();
        }
        catch (InvalidDataException e)
        {
            throw new WireFormatException("not gzip", e);
        }
    }
}

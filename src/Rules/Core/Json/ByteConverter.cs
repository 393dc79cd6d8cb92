using System.IO.Compression;
using System.Text;

namespace Penalty.Rules.Core;

/// <summary>Records as gzip-compressed UTF-8 JSON, the form in which the server sends its larger records.</summary>
public static class ByteConverter
{
    const int ReadBufferSize = 4096;

    /// <summary>Reads the record held in <paramref name="compressedData"/>; JSON null gives null.</summary>
    /// <exception cref="InvalidDataException">The bytes are not a whole gzip stream.</exception>
    /// <exception cref="System.Text.Json.JsonException">The JSON does not read as a T.</exception>
    public static T? DecompressByteArrayToObject<T>(byte[] compressedData)
    {
        ArgumentNullException.ThrowIfNull(compressedData);
        using var input = new MemoryStream(compressedData, writable: false);
        using var gzip = new GZipStream(input, CompressionMode.Decompress);
        using var output = new MemoryStream();
        var buffer = new byte[ReadBufferSize];
        int read;
        while ((read = gzip.Read(buffer, 0, buffer.Length)) > 0) output.Write(buffer, 0, read);
        var text = Encoding.UTF8.GetString(output.GetBuffer(), 0, (int)output.Length);
        return Json.Read<T>(text);
    }

    public static byte[] CompressObjectToByteArray<T>(T obj)
    {
        var utf8 = Encoding.UTF8.GetBytes(Json.Write(obj));
        using var output = new MemoryStream();
        using (var gzip = new GZipStream(output, CompressionLevel.Optimal))
        {
            gzip.Write(utf8, 0, utf8.Length);
        }
        return output.ToArray();
    }
}

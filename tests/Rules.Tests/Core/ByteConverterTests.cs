/*
 * Checks that an account survives being written as gzip-compressed JSON and read back, and that
 * bad input fails with an exception. Gzip builds input by hand, so the reading side is also tested
 * apart from the compressing side.
 */
using System.IO.Compression;
using System.Text;
using Penalty.Rules.Core;

namespace Penalty.Tests.Rules.Core;

public class ByteConverterTests
{
    static byte[] Gzip(string text)
    {
        using var output = new MemoryStream();
        // The inner using closes the gzip stream before ToArray runs; without that the last block
        // and the trailer would be missing from the bytes.
        using (var gzip = new GZipStream(output, CompressionMode.Compress)) gzip.Write(Encoding.UTF8.GetBytes(text));
        return output.ToArray();
    }

    [Fact]
    public void AnAccountComesBackEqualEvenWhenItsJsonIsLongerThanOneReadBuffer()
    {
        var account = UserRepository.Instance.CreateFirstUser("abcdefgh");
        // Each id takes 14 characters in the JSON with its quotes and comma, so 400 give 5600, and
        // the other members bring the text past the 8192 asserted below.
        account.unexploredAssetList = [.. Enumerable.Range(0, 400).Select(i => $"104item{i:0000}")];

        var bytes = ByteConverter.CompressObjectToByteArray(account);
        var back = ByteConverter.DecompressByteArrayToObject<UserDetails>(bytes);

        Assert.True(Json.Write(account).Length > 4096 * 2);
        Assert.Equal(Json.Write(account), Json.Write(back));
    }

    [Fact]
    public void ServerBytesOfNullGiveNoRecord() =>
        Assert.Null(ByteConverter.DecompressByteArrayToObject<UserDetails>(Gzip("null")));

    [Fact]
    public void BytesThatAreNotWholeGzipDataFail()
    {
        var whole = Gzip("""{"userId":"abc"}""");

        Assert.Throws<InvalidDataException>(() => ByteConverter.DecompressByteArrayToObject<UserDetails>(
            Encoding.UTF8.GetBytes("""{"userId":"abc"}""")));
        // Gzip data ends in an 8-byte trailer, so cutting 12 bytes also removes the end of the
        // compressed data itself.
        Assert.ThrowsAny<Exception>(() => ByteConverter.DecompressByteArrayToObject<UserDetails>(whole[..^12]));
    }
}

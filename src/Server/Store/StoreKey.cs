using System.Security.Cryptography;

namespace Penalty.Server.Store;

/// <summary>
/// The store's signing key, a setting: given as base64 PKCS#8 in the options, or read from a file in the data
/// folder, which the first run makes and only the server's own user may read. Beside it the first run writes the
/// public key, which devices check receipts against. The private key is never logged and never leaves the store.
/// </summary>
public static class StoreKey
{
    public const string FileName = "store.key";
    public const string PublicFileName = "store.pub";

    public static ECDsa FromSetting(string? base64, string dataFolder)
    {
        var key = ECDsa.Create();
        if (!string.IsNullOrEmpty(base64))
        {
            key.ImportPkcs8PrivateKey(Convert.FromBase64String(base64), out _);
            return key;
        }
        var path = Path.Combine(dataFolder, FileName);
        if (File.Exists(path))
        {
            key.ImportPkcs8PrivateKey(File.ReadAllBytes(path), out _);
        }
        else
        {
            key.Dispose();
            key = ECDsa.Create(ECCurve.NamedCurves.nistP256);
            var options = new FileStreamOptions { Mode = FileMode.CreateNew, Access = FileAccess.Write };
            if (!OperatingSystem.IsWindows()) options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
            using var file = new FileStream(path, options);
            file.Write(key.ExportPkcs8PrivateKey());
            file.Flush(flushToDisk: true);
        }
        File.WriteAllText(Path.Combine(dataFolder, PublicFileName), Rules.Economy.StoreSignature.PublicKey(key));
        return key;
    }
}

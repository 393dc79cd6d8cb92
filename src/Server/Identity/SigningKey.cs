using System.Security.Cryptography;

namespace Penalty.Server.Identity;

/// <summary>
/// The key that signs identity tokens. It is a setting: given in the options, or read from a file in the data folder,
/// which the first run fills with random bytes that only the server's own user may read. It is never logged.
/// </summary>
public static class SigningKey
{
    public const string FileName = "identity.key";
    public const int Bytes = 32;

    public static byte[] FromSetting(string? base64, string dataFolder)
    {
        if (!string.IsNullOrEmpty(base64))
        {
            var key = Convert.FromBase64String(base64);
            if (key.Length < Bytes) throw new InvalidOperationException($"the signing key needs {Bytes} bytes or more");
            return key;
        }
        return LoadOrCreate(System.IO.Path.Combine(dataFolder, FileName));
    }

    public static byte[] LoadOrCreate(string path)
    {
        if (File.Exists(path))
        {
            var existing = File.ReadAllBytes(path);
            if (existing.Length < Bytes)
                throw new InvalidOperationException($"the signing key file {path} is too short");
            return existing;
        }
        var key = RandomNumberGenerator.GetBytes(Bytes);
        var options = new FileStreamOptions { Mode = FileMode.CreateNew, Access = FileAccess.Write };
        if (!OperatingSystem.IsWindows()) options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        using (var file = new FileStream(path, options))
        {
            file.Write(key);
            file.Flush(flushToDisk: true);
        }
        return key;
    }
}

using System.Security.Cryptography;
using System.Text.Json;

namespace Penalty.Services.Desktop;

/// <summary>
/// Secrets on the desktop: one file of AES-GCM sealed values in the data folder, under a random key of its own in a
/// second file. Both are created readable and writable by the player's account alone. A file that does not open
/// (moved between machines, tampered with) counts as empty, so the player is asked to sign in again rather than
/// shown someone else's secret. The file is read afresh for every call, so two stores over one folder never undo
/// each other's writes. Values are never logged.
/// </summary>
public sealed class FileSecretStore : ISecretStore
{
    public const string FileName = "secrets.bin";
    public const string KeyFileName = "secrets.key";

    const int KeyBytes = 32;
    const int NonceBytes = 12;
    const int TagBytes = 16;
    const UnixFileMode OwnerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite;

    readonly string folder;
    readonly Lock gate = new();

    public FileSecretStore(string folder) => this.folder = folder;

    string SealedPath => Path.Combine(folder, FileName);
    string KeyPath => Path.Combine(folder, KeyFileName);

    public string Read(string key)
    {
        lock (gate) return Values().GetValueOrDefault(key, "");
    }

    public void Write(string key, string value)
    {
        lock (gate)
        {
            var all = Values();
            if (value.Length == 0 ? !all.Remove(key) : all.TryGetValue(key, out var kept) && kept == value) return;
            if (value.Length > 0) all[key] = value;
            Seal(all);
        }
    }

    Dictionary<string, string> Values()
    {
        Dictionary<string, string> values = [];
        try
        {
            if (!File.Exists(SealedPath) || !File.Exists(KeyPath)) return values;
            var sealedBytes = File.ReadAllBytes(SealedPath);
            if (sealedBytes.Length < NonceBytes + TagBytes) return values;
            var nonce = sealedBytes.AsSpan(0, NonceBytes);
            var tag = sealedBytes.AsSpan(NonceBytes, TagBytes);
            var cipher = sealedBytes.AsSpan(NonceBytes + TagBytes);
            var plain = new byte[cipher.Length];
            using var aes = new AesGcm(File.ReadAllBytes(KeyPath), TagBytes);
            aes.Decrypt(nonce, cipher, tag, plain);
            values = JsonSerializer.Deserialize<Dictionary<string, string>>(plain) ?? [];
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or CryptographicException
                                      or JsonException or ArgumentException)
        {
            values = [];
        }
        return values;
    }

    void Seal(Dictionary<string, string> all)
    {
        Directory.CreateDirectory(folder);
        var key = LoadOrMakeKey();
        var plain = JsonSerializer.SerializeToUtf8Bytes(all);
        var output = new byte[NonceBytes + TagBytes + plain.Length];
        var nonce = output.AsSpan(0, NonceBytes);
        RandomNumberGenerator.Fill(nonce);
        using (var aes = new AesGcm(key, TagBytes))
            aes.Encrypt(nonce, plain, output.AsSpan(NonceBytes + TagBytes), output.AsSpan(NonceBytes, TagBytes));
        CryptographicOperations.ZeroMemory(plain);
        WriteOwnerOnly(SealedPath, output);
    }

    byte[] LoadOrMakeKey()
    {
        if (File.Exists(KeyPath) && File.ReadAllBytes(KeyPath) is { Length: KeyBytes } kept) return kept;
        var key = RandomNumberGenerator.GetBytes(KeyBytes);
        WriteOwnerOnly(KeyPath, key);
        return key;
    }

    /// <summary>Writes through a temporary file that is owner-only from its creation, then moves it in place.</summary>
    static void WriteOwnerOnly(string path, byte[] bytes)
    {
        var temporary = path + ".tmp";
        File.Delete(temporary);
        var options = new FileStreamOptions { Mode = FileMode.CreateNew, Access = FileAccess.Write };
        if (!OperatingSystem.IsWindows()) options.UnixCreateMode = OwnerOnly;
        using (var file = new FileStream(temporary, options))
        {
            file.Write(bytes);
        }
        File.Move(temporary, path, overwrite: true);
    }
}

using System.Security.Cryptography;
using System.Text.Json;

namespace Penalty.Services.Desktop;

/// <summary>
/// Secrets on the desktop: one file of AES-GCM sealed values in the data folder, under a random key of its own in a
/// second file, each written twice (the second copy beside it with <see cref="CopySuffix"/>), so that the player's
/// identity survives damage to any one file. All are created readable and writable by the player's account alone.
/// When no pair of a sealed file and a key opens (moved between machines, tampered with), the store counts as
/// empty, so the player is asked to sign in again rather than shown someone else's secret. The files are read
/// afresh for every call, so two stores over one folder never undo each other's writes. A file that is there but
/// cannot be read at the moment (locked, say) is not damage: no write goes over it, so a token that is intact is
/// never replaced because of a passing failure. Values are never logged.
/// </summary>
public sealed class FileSecretStore : ISecretStore
{
    public const string FileName = "secrets.bin";
    public const string KeyFileName = "secrets.key";

    /// <summary>What the second copy of each file is called after.</summary>
    public const string CopySuffix = ".copy";

    const int KeyBytes = 32;
    const int NonceBytes = 12;
    const int TagBytes = 16;
    const UnixFileMode OwnerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite;

    readonly string folder;
    readonly Lock gate = new();

    public FileSecretStore(string folder) => this.folder = folder;

    string SealedPath => Path.Combine(folder, FileName);
    string KeyPath => Path.Combine(folder, KeyFileName);

    /// <remarks>Files kept before the copies were, or one copy damaged since, are made whole again from the pair
    /// that opens, so that the next damage to one file does not find it alone.</remarks>
    public string Read(string key)
    {
        lock (gate)
        {
            var all = Values();
            if (all.Count > 0) MendCopies(all);
            return all.GetValueOrDefault(key, "");
        }
    }

    /// <summary>Seals <paramref name="all"/> again when a copy of either file is missing or damaged; never over a
    /// file that could not be read just now, and a write that fails leaves things as they were.</summary>
    void MendCopies(Dictionary<string, string> all)
    {
        var whole = true;
        foreach (var (sealedPath, keyPath) in Pairs())
        {
            if (Open(sealedPath, keyPath, out var unread) != null) continue;
            if (unread) return;
            whole = false;
        }
        if (whole) return;
        try
        {
            Seal(all);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Mended at the next read or write.
        }
    }

    /// <summary>A short digest of the store's files as they are now: a loss of files that no longer open is told of
    /// once by it, and files written again since and lost again make another.</summary>
    public string Fingerprint
    {
        get
        {
            lock (gate)
            {
                using var hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
                foreach (var path in new[] { SealedPath, SealedPath + CopySuffix, KeyPath, KeyPath + CopySuffix })
                {
                    try
                    {
                        if (File.Exists(path)) hash.AppendData(File.ReadAllBytes(path));
                    }
                    catch (Exception e) when (e is IOException or UnauthorizedAccessException)
                    {
                        // A file that cannot be read just now adds nothing.
                    }
                }
                return Convert.ToHexString(hash.GetHashAndReset(), 0, 8);
            }
        }
    }

    /// <exception cref="IOException">The files are there but none could be read just now: nothing is written, so
    /// that what they hold is kept.</exception>
    public void Write(string key, string value)
    {
        lock (gate)
        {
            var all = Values(out var unread);
            if (unread)
                throw new IOException("the secrets on this device could not be read just now; nothing was written");
            if (value.Length == 0 ? !all.Remove(key) : all.TryGetValue(key, out var kept) && kept == value) return;
            if (value.Length > 0) all[key] = value;
            Seal(all);
        }
    }

    /// <summary>Files of the store are there, but no pair of a sealed file and a key opens: what they held is
    /// lost. A folder without any of them is a new one, not a loss, and nor is a file that could not be read just
    /// now.</summary>
    public bool Unreadable
    {
        get
        {
            lock (gate)
            {
                var paths = new[] { SealedPath, SealedPath + CopySuffix, KeyPath, KeyPath + CopySuffix };
                if (!paths.Any(File.Exists)) return false;
                var unread = false;
                foreach (var (sealedPath, keyPath) in Pairs())
                {
                    if (Open(sealedPath, keyPath, out var failed) != null) return false;
                    unread |= failed;
                }
                return !unread;
            }
        }
    }

    IEnumerable<(string Sealed, string Key)> Pairs() =>
        from sealedPath in new[] { SealedPath, SealedPath + CopySuffix }
        from keyPath in new[] { KeyPath, KeyPath + CopySuffix }
        select (sealedPath, keyPath);

    Dictionary<string, string> Values() => Values(out _);

    /// <summary>The values of the first pair of a sealed file and a key that opens, either copy of each;
    /// <paramref name="unread"/> when none opened and a file that is there could not be read.</summary>
    Dictionary<string, string> Values(out bool unread)
    {
        unread = false;
        foreach (var (sealedPath, keyPath) in Pairs())
        {
            if (Open(sealedPath, keyPath, out var failed) is { } values)
            {
                unread = false;
                return values;
            }
            unread |= failed;
        }
        return [];
    }

    /// <summary>What the pair holds; none when a file is missing or damaged, or when one could not be read
    /// (<paramref name="unread"/>).</summary>
    static Dictionary<string, string>? Open(string sealedPath, string keyPath, out bool unread)
    {
        unread = false;
        try
        {
            if (!File.Exists(sealedPath) || !File.Exists(keyPath)) return null;
            var sealedBytes = File.ReadAllBytes(sealedPath);
            if (sealedBytes.Length < NonceBytes + TagBytes) return null;
            var nonce = sealedBytes.AsSpan(0, NonceBytes);
            var tag = sealedBytes.AsSpan(NonceBytes, TagBytes);
            var cipher = sealedBytes.AsSpan(NonceBytes + TagBytes);
            var plain = new byte[cipher.Length];
            using var aes = new AesGcm(File.ReadAllBytes(keyPath), TagBytes);
            aes.Decrypt(nonce, cipher, tag, plain);
            return JsonSerializer.Deserialize<Dictionary<string, string>>(plain) ?? [];
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            unread = true;
            return null;
        }
        catch (Exception e) when (e is CryptographicException or JsonException or ArgumentException)
        {
            return null;
        }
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
        WriteOwnerOnly(SealedPath + CopySuffix, output);
    }

    /// <summary>The key that opens the files today (either copy, so a damaged one is mended by the next write),
    /// else a new one; both copies are made whole.</summary>
    byte[] LoadOrMakeKey()
    {
        var key = new[] { KeyPath, KeyPath + CopySuffix }
            .Where(path => Open(SealedPath, path, out _) != null || Open(SealedPath + CopySuffix, path, out _) != null)
            .Select(File.ReadAllBytes).FirstOrDefault(k => k.Length == KeyBytes)
            ?? new[] { KeyPath, KeyPath + CopySuffix }.Where(File.Exists).Select(File.ReadAllBytes)
                .FirstOrDefault(k => k.Length == KeyBytes)
            ?? RandomNumberGenerator.GetBytes(KeyBytes);
        foreach (var path in new[] { KeyPath, KeyPath + CopySuffix })
            if (!File.Exists(path) || !File.ReadAllBytes(path).AsSpan().SequenceEqual(key))
                WriteOwnerOnly(path, key);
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

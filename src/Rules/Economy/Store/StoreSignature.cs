using System.Security.Cryptography;
using System.Text;

namespace Penalty.Rules.Economy;

/// <summary>
/// The store's signatures: ECDSA over P-256 with SHA-256, public keys as base64 SubjectPublicKeyInfo. Whoever holds
/// the public key can check a receipt or a notice; only the store can make one.
/// </summary>
public static class StoreSignature
{
    public static string Sign(ECDsa key, string text) =>
        Convert.ToBase64String(key.SignData(Encoding.UTF8.GetBytes(text), HashAlgorithmName.SHA256));

    /// <summary>Whether <paramref name="signature"/> is the store's over <paramref name="text"/>; false for any
    /// key or signature that does not read.</summary>
    public static bool Verify(string? publicKey, string? text, string? signature)
    {
        if (string.IsNullOrEmpty(publicKey) || text is null || string.IsNullOrEmpty(signature)) return false;
        try
        {
            using var key = ECDsa.Create();
            key.ImportSubjectPublicKeyInfo(Convert.FromBase64String(publicKey), out _);
            return key.VerifyData(Encoding.UTF8.GetBytes(text), Convert.FromBase64String(signature),
                HashAlgorithmName.SHA256);
        }
        catch (Exception e) when (e is FormatException or CryptographicException)
        {
            return false;
        }
    }

    public static string PublicKey(ECDsa key) => Convert.ToBase64String(key.ExportSubjectPublicKeyInfo());
}

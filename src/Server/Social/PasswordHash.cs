/*
 * Turns a password into one text that carries all a later check needs, and checks a password
 * against such a text. The social login calls both from inside its hashing turns, as the
 * derivation is slow on purpose.
 */
using System.Globalization;
using System.Security.Cryptography;

namespace Penalty.Server.Social;

/// <summary>
/// Passwords are kept only as salted PBKDF2-SHA256 hashes: "pbkdf2-sha256$iterations$salt$hash", salt and hash in
/// base64. Checking takes the same time whether or not the first bytes match.
/// </summary>
public static class PasswordHash
{
    const string Scheme = "pbkdf2-sha256";
    /// <summary>
    /// Applies to new hashes only: Matches takes the count from the stored text, so changing this
    /// leaves older hashes checkable.
    /// </summary>
    const int Iterations = 100_000;
    const int SaltBytes = 16;
    const int HashBytes = 32;

    public static string Make(string password)
    {
        var salt = RandomNumberGenerator.GetBytes(SaltBytes);
        var hash = Rfc2898DeriveBytes.Pbkdf2(password, salt, Iterations, HashAlgorithmName.SHA256, HashBytes);
        return string.Join('$', Scheme, Iterations.ToString(CultureInfo.InvariantCulture),
            Convert.ToBase64String(salt), Convert.ToBase64String(hash));
    }

    public static bool Matches(string password, string stored)
    {
        var parts = stored.Split('$');
        // Base64 has no '$', so a text from Make splits into exactly four parts. A count such as
        // "+5" or "0" is refused here, since Pbkdf2 throws on counts below 1.
        if (parts.Length != 4 || parts[0] != Scheme ||
            !int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var iterations) ||
            iterations < 1)
            return false;
        try
        {
            var salt = Convert.FromBase64String(parts[2]);
            var expected = Convert.FromBase64String(parts[3]);
            var actual = Rfc2898DeriveBytes.Pbkdf2(password, salt, iterations, HashAlgorithmName.SHA256,
                expected.Length);
            return CryptographicOperations.FixedTimeEquals(actual, expected);
        }
        catch (FormatException)
        {
            // Broken base64 in the salt or hash counts as no match, not as an error.
            return false;
        }
    }
}

using System.Security.Cryptography;

namespace Penalty.Server.Identity;

/// <summary>New user ids: 28 random letters and digits, like a hosted identity service's.</summary>
public static class UserIds
{
    const int Length = 28;
    const string Alphabet = "abcdefghijklmnopqrstuvwxyzABCDEFGHIJKLMNOPQRSTUVWXYZ0123456789";

    public static string New() => RandomNumberGenerator.GetString(Alphabet, Length);
}

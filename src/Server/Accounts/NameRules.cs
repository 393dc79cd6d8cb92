using Penalty.Rules.Core;
using Penalty.Server.Content;

namespace Penalty.Server.Accounts;

/// <summary>
/// What a player may be called: a length within the lobby's limits, no control characters, and no name that starts
/// like a guest name unless it is the player's own guest name.
/// </summary>
public static class NameRules
{
    const string GuestWord = "Guest";
    const int GuestIdCharacters = 4;

    public static bool IsAcceptable(string name, string userId, LobbyTable lobby)
    {
        var length = name.EnumerateRunes().Count();
        if (length < lobby.nameMinLength || length > lobby.nameMaxLength) return false;
        if (name.Any(char.IsControl) || name.Trim().Length != name.Length) return false;
        return !name.StartsWith(GuestWord, StringComparison.Ordinal) || name == GuestName(userId);
    }

    public static string GuestName(string userId) =>
        UserRepository.GuestPrefix + userId[..Math.Min(GuestIdCharacters, userId.Length)];
}

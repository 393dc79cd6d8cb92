namespace Penalty.Server.Match;

/// <summary>What a match may ask of the accounts while it runs.</summary>
public interface IMatchLedger
{
    /// <summary>Takes the gems from the player's account, once for <paramref name="forKey"/>, if they have them, then calls
    /// <paramref name="paid"/> with whether it did: at once, or later through the match's own loop, once the debit
    /// is on disk.</summary>
    void DebitGems(string userId, string forKey, int gems, Action<bool> paid);

    /// <summary>Takes one of the special move <paramref name="moveId"/> from the player's inventory, once for
    /// <paramref name="forKey"/>; never below none.</summary>
    void UseConsumable(string userId, string forKey, int moveId);
}

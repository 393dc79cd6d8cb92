namespace Penalty.Server.Match;

/// <summary>What a match may ask of the accounts while it runs.</summary>
public interface IMatchLedger
{
    /// <summary>Takes the gems from the player's account, once, if they have them; false otherwise.</summary>
    bool DebitGems(string userId, int gems);
}

namespace Penalty.Rules.Net.Lobby;

/// <summary>A challenge or its acceptance as read: who was challenged, who challenged, whether it stands, its key.
/// </summary>
public sealed record ChallengeMessage(string ChallengedId, string InitiatorId, bool Status, string Key)
{
    /// <summary>A bot plays for the other side (the friend is one of the house's, or stands in).</summary>
    public bool AsyncBot { get; init; }

    /// <summary>The other side's availability when the acceptance failed.</summary>
    public int ChallengedStatus { get; init; }
}

namespace Penalty.Rules.Competition;

/// <summary>A challenge's progress as the match reports it: the challenge and its parts done so far.</summary>
public sealed record ChallengeNotified(string? challengeId, int partCompleted);

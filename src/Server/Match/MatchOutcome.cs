namespace Penalty.Server.Match;

/// <summary>
/// How a match ended, as the referee saw it. A void match never started, or could not go on: fees go back and
/// nobody wins.
/// <paramref name="Winner"/> is a player id, or 0 for a void match.
/// </summary>
public sealed record MatchOutcome(int Winner, bool Void, bool Forfeit, IReadOnlyList<int> FirstScores,
    IReadOnlyList<int> SecondScores);

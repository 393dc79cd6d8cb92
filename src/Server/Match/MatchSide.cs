using Penalty.Rules.Core;
using Penalty.Rules.Mechanics;

namespace Penalty.Server.Match;

/// <summary>
/// One side of a match: who plays it (a player or a bot), their account as it was at pairing, and what the match
/// has recorded for them. Only the match's own loop touches it.
/// </summary>
public sealed class MatchSide(int playerId, string userId, UserDetails account, bool isBot)
{
    public const int StartingAttribute = 2, StartingGoalKeeping = 1;

    public int PlayerId { get; } = playerId;
    public string UserId { get; } = userId;
    public UserDetails Account { get; } = account;
    public bool IsBot { get; } = isBot;

    public bool Ready { get; set; }
    public bool Gone { get; set; }

    /// <summary>Turns in a row this side let run out as striker.</summary>
    public int MissedTurns { get; set; }

    /// <summary>One entry per shot taken: 1 a goal (in Bull's Eye, a target hit), 0 none.</summary>
    public List<int> Results { get; } = [];

    public int Goals => Results.Count(r => r == 1);

    public bool Listens => !IsBot && !Gone;

    public int Level => Math.Max(1, Account.level);

    public int GoalKeeping => Attribute(Account.userPlayingAttributes?.goalKeeping, StartingGoalKeeping);

    public StrikerAttributes StrikerAttributes(int power = 0, int accuracy = 0, int curve = 0)
    {
        var a = Account.userPlayingAttributes;
        return Penalty.Rules.Mechanics.StrikerAttributes.SetStrikerAttribute(
            Attribute(a?.power, StartingAttribute) + power, Attribute(a?.curve, StartingAttribute) + curve,
            Attribute(a?.accuracy, StartingAttribute) + accuracy);
    }

    static int Attribute(UserPlayingAttributesContent? a, int fallback) =>
        a is { totalLevel: > 0 } ? a.totalLevel : fallback;
}

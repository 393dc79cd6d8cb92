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

    /// <summary>The special moves the player owns outside the match, by move number: what the match may use up.
    /// </summary>
    public IReadOnlyDictionary<int, int> OwnedMoves { get; init; } = new Dictionary<int, int>();

    public bool Ready { get; set; }
    public bool Gone { get; set; }

    /// <summary>Turns in a row this side let run out as striker.</summary>
    public int MissedTurns { get; set; }

    /// <summary>One entry per shot taken: 1 a goal (in Bull's Eye, a target hit), 0 none.</summary>
    public List<int> Results { get; } = [];

    public int Goals => Results.Count(r => r == 1);

    /// <summary>Shots this side saved as the keeper.</summary>
    public int Saves { get; set; }

    /// <summary>Special moves this side's shots used.</summary>
    public int MovesUsed { get; set; }

    public bool Listens => !IsBot && !Gone;

    public int Level => Math.Max(1, Account.level);

    /// <summary>The keeper's level: the attribute's own level, which the keeper's device judges with too.</summary>
    public int GoalKeeping => AttributeLevel(Account.userPlayingAttributes?.goalKeeping) ?? StartingGoalKeeping;

    /// <summary>Each shooting attribute is its level plus the selected ball's stat, as the profile shows it, and
    /// what the moves of the shot add.</summary>
    public StrikerAttributes StrikerAttributes(int power = 0, int accuracy = 0, int curve = 0)
    {
        var (p, a, c) = ShootingValues(Account);
        return Penalty.Rules.Mechanics.StrikerAttributes.SetStrikerAttribute(p + power, c + curve, a + accuracy);
    }

    /// <summary>Power, accuracy and curve of an account: level plus ball; a missing level counts as the start.
    /// </summary>
    public static (int Power, int Accuracy, int Curve) ShootingValues(UserDetails account)
    {
        var a = account.userPlayingAttributes;
        var ball = account.ballDetails?.selectedBall?.stats;
        int Value(UserPlayingAttributesContent? attribute, int stat) =>
            AttributeLevel(attribute) is { } level ? level + Math.Max(0, stat) : StartingAttribute;
        return (Value(a?.power, ball?.power ?? 0), Value(a?.accuracy, ball?.accuracy ?? 0),
            Value(a?.curve, ball?.curve ?? 0));
    }

    /// <summary>The attribute's level; its total is the most it can reach, not where it stands.</summary>
    static int? AttributeLevel(UserPlayingAttributesContent? a) => a is { playerLevel: > 0 } ? a.playerLevel : null;
}

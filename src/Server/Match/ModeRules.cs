using Penalty.Rules.Core;
using Penalty.Server.Content;

namespace Penalty.Server.Match;

/// <summary>
/// How a game mode decides the winner from the shots so far, and how it shows the scores in a turn record. The first
/// side is the one that shoots first in each pair of turns.
/// </summary>
public abstract class ModeRules(MatchRules rules)
{
    protected MatchRules Rules { get; } = rules;

    public abstract GameModes Mode { get; }

    /// <summary>The winner, or null while the match goes on.</summary>
    public abstract MatchSide? Winner(MatchSide first, MatchSide second);

    /// <summary>The scores of a side as the turn record numbered <paramref name="turnCount"/> shows them.</summary>
    public virtual List<int> Shown(MatchSide side, int turnCount) => [.. side.Results];

    /// <summary>Whether the coming shot of <paramref name="striker"/> can end the match, whatever it brings.</summary>
    public bool Decisive(MatchSide first, MatchSide second, MatchSide striker)
    {
        foreach (var result in (int[])[1, 0])
        {
            striker.Results.Add(result);
            var ends = Winner(first, second) != null;
            striker.Results.RemoveAt(striker.Results.Count - 1);
            if (ends) return true;
        }
        return false;
    }

    public static ModeRules For(GameModes mode, MatchRules rules) => mode switch
    {
        GameModes.BULLS_EYE => new BullsEyeRules(rules),
        GameModes.TWO_IN_ROW => new TwoInRowRules(rules),
        _ => new ClassicRules(rules),
    };

    /// <summary>
    /// Most goals in the regular strikes, ended as soon as one side cannot catch up; level after them, pairs of
    /// strikes until one pair differs.
    /// </summary>
    protected MatchSide? MostGoals(MatchSide first, MatchSide second)
    {
        var strikes = Rules.strikesEach;
        var (n1, n2, g1, g2) = (first.Results.Count, second.Results.Count, first.Goals, second.Goals);
        if (n1 <= strikes && n2 <= strikes)
        {
            if (g1 + (strikes - n1) < g2) return second;
            if (g2 + (strikes - n2) < g1) return first;
            return null;
        }
        return n1 == n2 && g1 != g2 ? (g1 > g2 ? first : second) : null;
    }
}

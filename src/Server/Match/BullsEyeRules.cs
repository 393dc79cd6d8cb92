using Penalty.Rules.Core;
using Penalty.Server.Content;

namespace Penalty.Server.Match;

/// <summary>Most targets hit in five strikes each, then sudden death in pairs; a side's results count hits.</summary>
public sealed class BullsEyeRules(MatchRules rules) : ModeRules(rules)
{
    public override GameModes Mode => GameModes.BULLS_EYE;

    public override MatchSide? Winner(MatchSide first, MatchSide second) => MostGoals(first, second);
}

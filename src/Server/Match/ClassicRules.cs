using Penalty.Rules.Core;
using Penalty.Server.Content;

namespace Penalty.Server.Match;

/// <summary>Most goals in five strikes each, then sudden death in pairs.</summary>
public sealed class ClassicRules(MatchRules rules) : ModeRules(rules)
{
    public override GameModes Mode => GameModes.CLASSIC;

    public override MatchSide? Winner(MatchSide first, MatchSide second) => MostGoals(first, second);
}

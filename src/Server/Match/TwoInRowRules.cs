using Penalty.Rules.Core;
using Penalty.Server.Content;

namespace Penalty.Server.Match;

/// <summary>
/// Two goals in a row win. The second striker of a pair always gets the reply: a pair that leaves both sides on two
/// in a row plays on. Past the turn limit, a pair that leaves one side with more goals ends the match.
/// </summary>
public sealed class TwoInRowRules(MatchRules rules) : ModeRules(rules)
{
    const int Row = 2;

    /// <summary>Every ten turns the record's row starts this many places further on.</summary>
    const int TurnsPerWindow = 10, WindowStep = 5;

    public override GameModes Mode => GameModes.TWO_IN_ROW;

    public override MatchSide? Winner(MatchSide first, MatchSide second)
    {
        if (first.Results.Count != second.Results.Count) return null;
        var (done1, done2) = (Streak(first) >= Row, Streak(second) >= Row);
        if (done1 != done2) return done1 ? first : second;
        if (first.Results.Count + second.Results.Count >= Rules.twoInRowTurnLimit && first.Goals != second.Goals)
            return first.Goals > second.Goals ? first : second;
        return null;
    }

    /// <summary>
    /// The live streak only, placed where the row is drawn from: that many empty places, then a 1 when the side's
    /// last shot scored. The true lists go out at the end.
    /// </summary>
    public override List<int> Shown(MatchSide side, int turnCount)
    {
        var start = (turnCount - 1) / TurnsPerWindow * WindowStep;
        var shown = Enumerable.Repeat(-1, start).ToList();
        if (side.Results.Count > 0 && side.Results[^1] == 1) shown.Add(1);
        return shown;
    }

    static int Streak(MatchSide side)
    {
        var streak = 0;
        for (var i = side.Results.Count - 1; i >= 0 && side.Results[i] == 1; i--) streak++;
        return streak;
    }
}

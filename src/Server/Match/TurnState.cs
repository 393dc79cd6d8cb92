using Penalty.Rules.Match;
using Penalty.Rules.Mechanics;
using Penalty.Server.Content;

namespace Penalty.Server.Match;

/// <summary>One turn as the referee follows it, from its record to its result.</summary>
public sealed class TurnState(int turnCount, MatchSide striker, MatchSide keeper, TurnPlan plan, double openedAt)
{
    public int TurnCount { get; } = turnCount;
    public MatchSide Striker { get; } = striker;
    public MatchSide Keeper { get; } = keeper;
    public TurnPlan Plan { get; } = plan;
    public double OpenedAt { get; } = openedAt;

    /// <summary>The record the striker was sent; the keeper's is the same without the moves on offer.</summary>
    public SwitchTurn? StrikerRecord { get; set; }

    public double TimeoutAt { get; set; }

    /// <summary>A resumed striker gets the record once more; this says it has.</summary>
    public bool Resent { get; set; }

    public StrikerOutputValues? Shot { get; set; }
    public double ShotAt { get; set; }
    public double RunUp { get; set; }
    public IReadOnlyList<MoveRow> Moves { get; set; } = [];
    public bool Answered { get; set; }

    /// <summary>The keeper's side-steps this turn, from the spot (+1 each toward +x), and the fewest and most since
    /// the kick: the places he can have stood in when he swiped.</summary>
    public int Steps { get; set; }
    public int FewestSinceKick { get; set; }
    public int MostSinceKick { get; set; }
    public bool TimedOut { get; set; }

    public bool Open => Shot == null && !TimedOut;
}

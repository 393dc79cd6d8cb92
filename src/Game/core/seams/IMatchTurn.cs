using System.Numerics;
using Penalty.Rules.Match;

namespace Penalty.Game.Core;

/// <summary>The turn record of the running match, as its analytics events read it.</summary>
public interface IMatchTurn
{
    int roundCount { get; }
    int turnCount { get; }
    /// <summary>The special move the striker plays this turn; 0 for a plain kick.</summary>
    int move => 0;
    /// <summary>Signed wind speed, km/h.</summary>
    float wind { get; }
    bool fogStatus { get; }
    /// <summary>The special moves on offer to the striker; none when the record has none.</summary>
    IReadOnlyList<GameplayConsumableObject>? availableMoves { get; }

    Vector3 GetBallPos();

    /// <summary>The stoppers' world positions, in order; empty when there are none.</summary>
    IReadOnlyList<Vector3> GetStopperPosList();
}

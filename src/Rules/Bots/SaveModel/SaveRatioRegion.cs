using System.Collections.Immutable;
using Penalty.Rules.Mechanics;

namespace Penalty.Rules.Bots;

/// <summary>
/// One region of the save table: its dives, the side of the goal the ball ends on, and the save percentages by
/// rating range (rows) and speed category (columns).
/// </summary>
public sealed record SaveRatioRegion(ImmutableArray<Anims> Dives, bool PositiveX,
    ImmutableArray<ImmutableArray<int>> Percentages)
{
    /// <summary>Whether a ball ending at this x is on this region's side; x = 0 is on the negative side.</summary>
    public bool Serves(float ballFinalX) => PositiveX ? ballFinalX > 0 : ballFinalX <= 0;
}

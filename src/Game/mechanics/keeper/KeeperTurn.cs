using Penalty.Rules.Mechanics;

namespace Penalty.Game.Mechanics;

/// <summary>
/// What a dive plays: the shot (its keeper-plane position measured from the keeper, as the save decision leaves
/// it), the keeper's result, his swipe when it was this device's, and when the dive starts.
/// </summary>
public sealed record KeeperTurn(StrikerOutputValues Shot, KeeperOutputValues Result, DiveStart Start)
{
    public KeeperInputValues Input { get; init; }

    /// <summary>The own keeper's turn from his save decision.</summary>
    public static KeeperTurn Own(StrikerOutputValues shot, KeeperDecision decision)
    {
        var relative = shot;
        relative.UpdateKeeperPlanePos(decision.KeeperPlanePosition);
        return new KeeperTurn(relative, decision.Output, DiveStart.AtOnce) { Input = decision.Input };
    }
}

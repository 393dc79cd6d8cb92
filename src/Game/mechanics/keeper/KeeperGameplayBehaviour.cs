using Penalty.Engine;
using Penalty.Game.Match;
using Penalty.Rules.Mechanics;

namespace Penalty.Game.Mechanics;

/// <summary>The online match's keeper: each side-step he takes on his own device is sent to the opponent, whose
/// copy of him steps the same way.</summary>
public sealed class KeeperGameplayBehaviour : Keeper
{
    public override void KeeperMovement(EventArgs args)
    {
        base.KeeperMovement(args);
        if (args is DirectionEventArgs step) GameManager.Instance?.game?.SendKeeperMoved(step.Direction);
    }
}

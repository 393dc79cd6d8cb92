using Penalty.Engine;
using Penalty.Game.Match;
using Penalty.Rules.Mechanics;

namespace Penalty.Game.Mechanics;

/// <summary>The online match's keeper: each side-step he takes on his own device is sent to the opponent, whose
/// copy of him steps the same way; his low-network sign (his last child) is hidden at every new turn.</summary>
public sealed class KeeperGameplayBehaviour : Keeper
{
    protected override void OnEnable()
    {
        base.OnEnable();
        GetReferences();
    }

    public override void ResetKeeper(System.Numerics.Vector3? ballPosition = null)
    {
        LowNetwork?.SetActive(false);
        base.ResetKeeper(ballPosition);
    }

    public override void KeeperMovement(EventArgs args)
    {
        base.KeeperMovement(args);
        if (args is DirectionEventArgs step) GameManager.Instance?.game?.SendKeeperMoved(step.Direction);
    }
}

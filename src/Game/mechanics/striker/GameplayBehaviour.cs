using Penalty.Game.Core;
using Penalty.Rules.Mechanics;

namespace Penalty.Game.Mechanics;

/// <summary>
/// The striker of the online match: the finished swipe goes to the server through the mode, and between turns
/// the striker stands behind the turn's ball with its input canvas shown only on its own turn. The match's turn
/// events call the four player operations.
/// </summary>
public sealed class GameplayBehaviour : Striker
{
    /// <summary>The input canvas is the behaviour object's third child, when it has one.</summary>
    const int InputCanvasChild = 2;

    protected override void OnEnable()
    {
        GetReferences();
        OnStrikerInputReceived.AddSingleAction(StrikerInputReceived);
    }

    protected override void OnDisable() => OnStrikerInputReceived.Remove(StrikerInputReceived);

    public override void StrikerInputReceived(EventArgs args)
    {
        World.Log.Info("Striker input received: " + args);
        if (args is not StrikerInputArgs swipe) return;
        new NetworkBehaviourStriker(this).SendData(swipe.values);
    }

    public override void ResetValues()
    {
        base.ResetValues();
        LowNetwork?.SetActive(false);
        // The low-network sign may stand where the canvas would: it is never the canvas.
        InputCanvas = Node.Children.Count > InputCanvasChild && Node.Children[InputCanvasChild] != LowNetwork
            ? Node.Children[InputCanvasChild]
            : null;
        InputCanvas?.SetActive(DataManager.GamePlayData.IsMyTurn);
    }

    public override void SetPosition() => Place(Mode.BallStartingPosition + Rules.Core.Constants.StrikerBallOffset);
}

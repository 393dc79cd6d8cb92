using Penalty.Game.Core;

namespace Penalty.Game.Mechanics;

/// <summary>The tuning scene's striker: it kicks without the speed display.</summary>
public sealed class SimulationBehaviour : Striker
{
    const int InputCanvasChild = 2;

    public override void ReceiveStrikerData() => Kick();

    public override void ResetValues()
    {
        base.ResetValues();
        InputCanvas = Node.Children.Count > InputCanvasChild ? Node.Children[InputCanvasChild] : null;
        InputCanvas?.SetActive(DataManager.GamePlayData.IsMyTurn);
    }
}

namespace Penalty.Game.Mechanics;

/// <summary>The online kick: it plays the match's shot record and shows the shot's speed on the striker's own
/// device.</summary>
public sealed class StrikerAnim : StrikerAnimDefination
{
    public override void EnableState()
    {
        CopyRecords();
        base.EnableState();
    }

    public override void ShootShot()
    {
        base.ShootShot();
        if (Core.DataManager.GamePlayData.IsMyTurn) ShootSpeed?.ShowSpeed(outputValues.ballMockSpeed);
    }
}

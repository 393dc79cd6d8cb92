namespace Penalty.Game.Mechanics;

/// <summary>A ball controller for the tutorial that no scene uses: every operation refuses.</summary>
public sealed class TutorialBall : BallMechanics
{
    protected override void Initialize() => throw new NotImplementedException();
    public override void SendResult() => throw new NotImplementedException();
    public override void ShootBall() => throw new NotImplementedException();
    public override void ResetBall() => throw new NotImplementedException();
}

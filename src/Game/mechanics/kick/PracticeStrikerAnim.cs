namespace Penalty.Game.Mechanics;

/// <summary>The practice kick: it plays the practice shot's record.</summary>
public sealed class PracticeStrikerAnim : StrikerAnimDefination
{
    public override void EnableState()
    {
        CopyRecords();
        base.EnableState();
    }
}

namespace Penalty.Game.Tutorial;

/// <summary>The striker lessons in teaching order; the number is also the index of the lesson's state in the
/// striker order, so <see cref="Completed"/> (3) means every lesson was passed. Practice and the match share it,
/// as they share the stored index.</summary>
public enum StrikerTutorialTypeEnum
{
    BasicShot = 0,
    CurveShot = 1,
    FastShot = 2,
    Completed = 3,
}

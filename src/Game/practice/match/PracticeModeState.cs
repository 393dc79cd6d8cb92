namespace Penalty.Game.Practice;

/// <summary>The practice rounds; the scene plays in <see cref="Round1"/> once it has started.</summary>
public enum PracticeModeState
{
    Start = 0,
    Round1 = 1,
    Round2 = 2,
    Round3 = 3,
    Round4 = 4,
    End = 5,
}

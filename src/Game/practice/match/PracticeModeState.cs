namespace Penalty.Game.Practice;

/// <summary>The practice round states; what the goal shows in each is the goal's own.</summary>
public enum PracticeModeState
{
    Start = 0,
    Round1 = 1,
    Round2 = 2,
    Round3 = 3,
    Round4 = 4,
    End = 5,
}

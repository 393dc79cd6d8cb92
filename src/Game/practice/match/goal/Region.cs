namespace Penalty.Game.Practice;

/// <summary>The points board's regions, by their value the index of their picture.</summary>
public enum Region
{
    redLeft = 0,
    redRight = 1,
    pink = 2,
    violetLeft = 3,
    violetRight = 4,
    blue = 5,
    skyblueLeft = 6,
    skyblueRight = 7,
    transparent = 8,
}

namespace Penalty.Game.Practice;

/// <summary>The points board's grid and scores, in goal-plane units.</summary>
public static class PracticeModeConstants
{
    public const float GRID_SIZE_X = 0.6172f;
    public const float GRID_SIZE_Y = 0.331428f;

    /// <summary>Cells from the centre line to the post, and from the ground to the bar.</summary>
    public const int CellsAcross = 5, CellsUp = 7;

    public const int RED_REGION_SCORE = 1000;
    public const int PINK_REGION_SCORE = 600;
    public const int VIOLET_REGION_SCORE = 400;
    public const int BLUE_REGION_SCORE = 350;
    public const int SKYBLUE_REGION_SCORE = 250;
    public const int TRANSPARENT_REGION_SCORE = 150;

    /// <summary>The practice ball's pause before the next shot, seconds.</summary>
    public const float DELAY_IN_RESET = 0.5f;
}

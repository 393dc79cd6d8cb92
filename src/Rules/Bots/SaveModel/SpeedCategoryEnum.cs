namespace Penalty.Rules.Bots;

/// <summary>The save table's columns: bands of the ball's launch speed, the slowest first.</summary>
public enum SpeedCategoryEnum
{
    CATEGORY_0, CATEGORY_1, CATEGORY_2, CATEGORY_3, CATEGORY_4, CATEGORY_5, CATEGORY_6, CATEGORY_7,
}

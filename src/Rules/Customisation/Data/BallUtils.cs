namespace Penalty.Rules.Customisation;

public static class BallUtils
{
    public const int Power = 0, Accuracy = 1, Curve = 2, NoStat = 3;

    /// <summary>
    /// The stat that the level after <paramref name="currentLevel"/> raises: 0 power, 1 accuracy, 2 curve, or 3 when
    /// that level raises nothing.
    /// </summary>
    /// <exception cref="KeyNotFoundException">The id is not a built-in ball.</exception>
    /// <exception cref="ArgumentOutOfRangeException">The ball has no level after that one.</exception>
    public static int GetNextAttributeOfBall(string ballId, int currentLevel)
    {
        var rows = BagAndLevelConstants.BallUpgradeLogicConstants.Attribute[ballId];
        ArgumentOutOfRangeException.ThrowIfLessThan(currentLevel, 1);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(currentLevel, rows.Count);
        var (from, to) = (rows[currentLevel - 1], rows[currentLevel]);
        if (from.Power != to.Power) return Power;
        if (from.Accuracy != to.Accuracy) return Accuracy;
        return from.Curve != to.Curve ? Curve : NoStat;
    }
}

namespace Penalty.Rules.Mechanics;

/// <summary>
/// The dive grid: the ball's place at the keeper's plane, measured from the keeper, in ten sideways bands of a
/// twentieth of the goal's width and ten height bands of a tenth of its height. A ball beyond the last band takes
/// the outermost or the top one.
/// </summary>
public static class KeeperAnimConstants
{
    const int Bands = 10;

    // First index 9 - height band (the top band first), second 9 - sideways band (the outermost first).
    static readonly string[,] keeperAnims =
    {
        { "a", "a", "a", "b", "b", "b", "c", "c", "d", "d" },
        { "a", "a", "a", "b", "b", "b", "c", "c", "d", "d" },
        { "a", "a", "a", "b", "b", "b", "g", "g", "i", "i" },
        { "e", "e", "e", "f", "f", "f", "g", "g", "i", "i" },
        { "e", "e", "e", "f", "f", "f", "q", "q", "h", "h" },
        { "e", "e", "e", "j", "j", "j", "q", "q", "h", "h" },
        { "e", "e", "e", "j", "j", "j", "k", "k", "l", "l" },
        { "m", "m", "m", "j", "j", "j", "k", "k", "l", "l" },
        { "m", "m", "m", "n", "n", "n", "o", "o", "p", "p" },
        { "m", "m", "m", "n", "n", "n", "o", "o", "p", "p" },
    };

    /// <summary>The dive cell of a ball at the keeper's plane; x sideways from the keeper, y the height, z unused.
    /// </summary>
    public static Anims GetKeeperAnim(float x, float y, float z, GoalLimits goal)
    {
        var column = MathF.Abs(x) / (goal.goalWidth / (2 * Bands));
        var row = MathF.Abs(y) / (goal.goalHeight / Bands);
        if (!float.IsFinite(column) || !float.IsFinite(row))
            return Anims.OUT;
        var letter = keeperAnims[Bands - 1 - Band(row), Bands - 1 - Band(column)];
        return letter is [>= 'a' and <= 'q'] ? (Anims)(letter[0] - 'a') : Anims.OUT;
    }

    static int Band(float quotient) => (int)MathF.Min(quotient, Bands - 1);
}

namespace Penalty.Game.Match;

/// <summary>What one side's row of shot marks shows: the side's entries of the current block of ten turns (five
/// shots each), one per mark, and when the block holds more entries than the row has marks, the latest that fit.
/// </summary>
public static class ShotMarks
{
    /// <summary>Turns in a block; each side shoots half of them.</summary>
    public const int TurnsPerBlock = 10;

    public enum Mark { NotPlayed, Goal, NoGoal }

    /// <param name="score">The side's per-shot list: 1 a goal, 0 none, -1 no result.</param>
    /// <param name="turnCount">The current turn, from 1.</param>
    /// <param name="marks">How many marks the row has.</param>
    public static Mark[] Of(IReadOnlyList<int> score, int turnCount, int marks)
    {
        var row = new Mark[marks];
        var start = Math.Max(0, (turnCount - 1) / TurnsPerBlock * (TurnsPerBlock / 2));
        var count = Math.Max(0, score.Count - start);
        var first = start + Math.Max(0, count - marks);
        for (var i = first; i < score.Count; i++)
            row[i - first] = score[i] switch { 1 => Mark.Goal, 0 => Mark.NoGoal, _ => Mark.NotPlayed };
        return row;
    }

    /// <summary>Goals in the whole list.</summary>
    public static int Goals(IReadOnlyList<int> score) => score.Count(s => s == 1);
}

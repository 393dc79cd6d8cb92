namespace Penalty.Game.Match;

/// <summary>How a shot's save code reads on the HUD and in the analytics (-1 missed, 0 goal, 1 saved, 2 time-out or
/// no keeper's decision).</summary>
public static class ShotResultTable
{
    const int Offset = 6;

    static readonly SHOT_RESULT[] Results =
    [
        SHOT_RESULT.MISS, SHOT_RESULT.HIT, SHOT_RESULT.STOPPER, SHOT_RESULT.GOAL, SHOT_RESULT.GOAL,
        SHOT_RESULT.MISSED, SHOT_RESULT.GOAL, SHOT_RESULT.SAVED,
    ];

    static readonly int[] Statuses = [2, 2, 2, 0, 0, -1, 0, 1];

    public const int TimeOutStatus = 2;

    public static (SHOT_RESULT Result, int Status) Of(int saveCode)
    {
        var i = saveCode + Offset;
        return i >= 0 && i < Results.Length ? (Results[i], Statuses[i]) : (SHOT_RESULT.GOAL, 0);
    }

    public static (SHOT_RESULT Result, int Status) TimeOut => (SHOT_RESULT.TIMEOUT, TimeOutStatus);
}

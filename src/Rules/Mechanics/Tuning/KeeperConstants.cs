namespace Penalty.Rules.Mechanics;

/// <summary>The keeper's tuning. The goalkeeping level comes with each keeper, not from here.</summary>
public sealed record KeeperConstants
{
    /// <summary>How far a touch must travel before the swipe is taken: pixels of the 1920-high layout (4 %).</summary>
    public float minSwipeDistance { get; init; } = 77f;

    public float minTheta { get; init; } = 45f;
    public float maxTheta { get; init; } = 60f;
    public float slowSaveDuration { get; init; } = 0.3f;
    public float fastSaveDuration { get; init; } = 0.7f;

    /// <summary>Share of the ball's flight after which an untouched keeper input submits itself.</summary>
    public float defaultSaveRatio { get; init; } = 0.8f;

    public float MaxSwipeTime { get; init; } = 0.05f;

    internal void Check(TuningCheck check)
    {
        check.Range("keeper.minSwipeDistance", minSwipeDistance, 1, 1000);
        check.Range("keeper.minTheta", minTheta, 0, 90);
        check.Range("keeper.maxTheta", maxTheta, minTheta, 90);
        check.Range("keeper.slowSaveDuration", slowSaveDuration, 0, 5);
        check.Range("keeper.fastSaveDuration", fastSaveDuration, 0, 5);
        check.Range("keeper.defaultSaveRatio", defaultSaveRatio, 0.05f, 1);
        check.Range("keeper.MaxSwipeTime", MaxSwipeTime, 0, 5);
    }
}

namespace Penalty.Engine;

/// <summary>What a tween does when it has played once and has loops left.</summary>
public enum LoopType
{
    /// <summary>Starts again from the beginning.</summary>
    Restart,

    /// <summary>Plays backwards, then forwards again.</summary>
    Yoyo,

    /// <summary>Starts again from where it ended, moving by the same change each loop.</summary>
    Incremental,
}

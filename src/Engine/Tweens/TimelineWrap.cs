namespace Penalty.Engine;

/// <summary>What a timeline player does at the end of its timeline.</summary>
public enum TimelineWrap
{
    /// <summary>Stops, rewinds and puts back what the tracks changed.</summary>
    None,

    /// <summary>Stays on the last frame.</summary>
    Hold,

    Loop,
}

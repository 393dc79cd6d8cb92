namespace Penalty.Engine;

/// <summary>What a curve gives outside its keys.</summary>
public enum CurveWrap
{
    /// <summary>The first or last key's value.</summary>
    Clamp,

    Loop,

    /// <summary>Forwards then backwards.</summary>
    PingPong,
}

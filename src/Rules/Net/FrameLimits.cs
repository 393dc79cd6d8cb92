namespace Penalty.Rules.Net;

/// <summary>How large one message may be, as it travels and once unpacked. Both ends refuse anything larger.</summary>
public sealed record FrameLimits(int MaxFrameBytes, int MaxUnpackedBytes)
{
    /// <summary>Room for the largest reply the game knows (the whole catalogue), with a wide margin.</summary>
    public static FrameLimits Default { get; } = new(MaxFrameBytes: 1 << 20, MaxUnpackedBytes: 4 << 20);
}

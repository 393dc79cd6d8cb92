namespace Penalty.Rules.Net;

/// <summary>How large one message may be, as it travels and once unpacked, and how many keys and list items it may
/// hold in all. Both ends refuse anything larger.</summary>
public sealed record FrameLimits(int MaxFrameBytes, int MaxUnpackedBytes, int MaxItems = FrameLimits.ManyItems)
{
    const int ManyItems = 1 << 20;

    /// <summary>Room for the largest reply the game knows (the whole catalogue), with a wide margin.</summary>
    public static FrameLimits Default { get; } = new(MaxFrameBytes: 1 << 20, MaxUnpackedBytes: 4 << 20);

    /// <summary>What the server takes from a device: its requests are small, and one that is not costs only its
    /// own connection.</summary>
    public static FrameLimits Requests { get; } = new(MaxFrameBytes: 64 << 10, MaxUnpackedBytes: 256 << 10,
        MaxItems: 4096);
}

using Penalty.Rules.Net;

namespace Penalty.Server.Zones;

/// <summary>What one connection may cost the server.</summary>
public sealed record ZoneLimits(FrameLimits Frames, int OutboxCapacity, TimeSpan SendTimeout)
{
    public static ZoneLimits Default { get; } = new(FrameLimits.Default, 256, TimeSpan.FromSeconds(10));
}

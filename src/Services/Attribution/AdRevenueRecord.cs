namespace Penalty.Services.Attribution;

/// <summary>One ad impression's revenue for the install-attribution service.</summary>
public sealed record AdRevenueRecord(string Source, double Revenue, string Currency)
{
    public string? Network { get; init; }
    public string? AdUnit { get; init; }
    public string? Placement { get; init; }
}

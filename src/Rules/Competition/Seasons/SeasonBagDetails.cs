namespace Penalty.Rules.Competition;

/// <summary>The embedded content of a bag reward of the season track.</summary>
public sealed class SeasonBagDetails
{
    /// <summary>"BASIC", "ADVANCE" or "PRO".</summary>
    public string? bagType { get; set; }
    public int tier { get; set; }
}

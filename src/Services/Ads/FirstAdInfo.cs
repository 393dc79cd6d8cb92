namespace Penalty.Services.Ads;

/// <summary>What the first ad service tells of an ad; its revenue is in US dollars.</summary>
public sealed record FirstAdInfo(string AdUnitIdentifier, string AdFormat, string NetworkName, string Placement,
    double Revenue);

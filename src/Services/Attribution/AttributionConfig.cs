namespace Penalty.Services.Attribution;

/// <summary>How the install-attribution service starts.</summary>
/// <param name="AppToken">The app's token: 12 lower-case letters and digits.</param>
public sealed record AttributionConfig(string AppToken, string Environment, string LogLevel, bool CostDataInAttribution);

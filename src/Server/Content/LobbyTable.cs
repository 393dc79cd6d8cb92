namespace Penalty.Server.Content;

/// <summary>What the lobby tells every player at login, and the rules it holds names to.</summary>
public sealed record LobbyTable(
    IReadOnlyList<string> appVersions,
    short bagReduceTimeMinutes,
    bool practiceModeAvailable,
    bool tierVisibleForNewUser,
    byte customisationDataVersion,
    byte shopDataVersion,
    string abTestExperiment,
    string abTestGroup,
    int nameMinLength,
    int nameMaxLength,
    int tiers)
{
    /// <summary>
    /// The catalogue version built into every device; the server's must differ or it is never fetched.
    /// </summary>
    public const byte BuiltInCatalogueVersion = 1;

    public IEnumerable<string> Problems()
    {
        if (appVersions is not { Count: > 0 }) yield return "no app version is accepted";
        if (bagReduceTimeMinutes <= 0) yield return "bagReduceTimeMinutes must be above 0";
        if (customisationDataVersion == BuiltInCatalogueVersion)
            yield return $"customisationDataVersion must not be {BuiltInCatalogueVersion}, the built-in catalogue's";
        if (nameMinLength < 1 || nameMaxLength < nameMinLength) yield return "the name lengths are out of order";
        if (tiers < 1) yield return "there must be at least one tier";
    }
}

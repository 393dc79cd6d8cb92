using Penalty.Rules.Customisation;

namespace Penalty.Game.Core;

/// <summary>
/// Item ids come from the server and from opponents. Only an id made of letters and digits, as every item id is,
/// takes part in an asset name; anything else names no asset.
/// </summary>
static class ItemAddress
{
    public static bool IsPlain(string? id) => !string.IsNullOrEmpty(id) && id.All(char.IsAsciiLetterOrDigit);

    /// <summary>The id's kind, or none for an id that is not plain or too short to have a kind.</summary>
    public static string? KindOf(string? id) => IsPlain(id) && ItemIds.KindOf(id).Length > 0 ? ItemIds.KindOf(id)
        : null;
}

using Penalty.Rules.Core;

namespace Penalty.Server.Customisation;

/// <summary>
/// The items a player has not looked at yet. The server adds to it when it grants; the device only takes away, as
/// the player looks: a list from the device keeps of the account's ids those it still holds.
/// </summary>
public static class UnexploredList
{
    public static void Take(UserDetails account, List<string>? fromDevice)
    {
        if (fromDevice is null || account.unexploredAssetList is not { } held) return;
        var still = fromDevice.ToHashSet(StringComparer.Ordinal);
        held.RemoveAll(id => !still.Contains(id));
    }
}

using Penalty.Rules.Customisation;
using Penalty.Server.Lobby;
using Penalty.Server.Storage;

namespace Penalty.Server.Customisation;

/// <summary>
/// Unlocks paid for by rewarded videos, counted per player and day in the ledger: a player gets no more of them in
/// a day than the allowance gives, however often the device reports one.
/// </summary>
public static class AdUnlocks
{
    /// <summary>Takes one of today's unlocks for <paramref name="reason"/>; false when none is left.</summary>
    public static bool Take(LobbyCall call, string reason)
    {
        var day = AdUnlockAllowance.Day(call.Clock.GetUtcNow());
        for (var n = 0; n < AdUnlockAllowance.PerDay; n++)
        {
            var key = $"{day}:{n}";
            if (call.Tx.Recorded(call.UserId, reason, key)) continue;
            return call.Tx.Record(call.UserId, reason, key, 0, 0, call.Clock);
        }
        return false;
    }
}

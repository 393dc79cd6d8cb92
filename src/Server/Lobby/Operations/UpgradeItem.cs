using Penalty.Rules.Net;
using Penalty.Rules.Net.Lobby;
using Penalty.Server.Customisation;

namespace Penalty.Server.Lobby.Operations;

/// <summary>
/// A ball or attribute upgrade for coins: the server checks the cards and coins, takes both, raises the level and
/// writes the next costs. The coins move once per item and level: a request repeated after a lost reply pays
/// nothing more for that level, though with the cards and coins for the next one it buys that level too (the
/// request names no level, so a repeat and a second upgrade read alike). Every request is answered, a refusal
/// with the item's id so that the screen waiting on it is settled.
/// </summary>
public sealed class UpgradeItem : ILobbyOperation
{
    const int MaxIdLength = 32;

    public string Name => CustomisationTransaction.Exchange.Name;

    public bool RepliesWithResult => true;

    public ParamObject Run(LobbyCall call)
    {
        var (_, id) = CustomisationTransaction.ReadRequest(call.Request);
        if (id.Length > MaxIdLength) return CustomisationTransaction.Refused("");
        var account = call.Account;
        var table = call.Content.Upgrades;
        if (Upgrades.Cost(account, id, table) is not var (cards, coins, level)
            || !call.Grant(Name, $"{id}:{level}", -coins, 0))
            return CustomisationTransaction.Refused(id);
        Upgrades.Apply(account, id, cards, table);
        call.Save(account);
        Progress.ChallengeProgress.Counted(call, "upgrades");
        return CustomisationTransaction.Reply(id, account);
    }
}

using System.Globalization;
using Penalty.Rules.Customisation;
using Penalty.Rules.Net;
using Penalty.Rules.Net.Lobby;
using Penalty.Server.Customisation;

namespace Penalty.Server.Lobby.Operations;

/// <summary>
/// The outfit slots the player changed and the kit worn: each slot is put on only when that character owns the
/// item there; the rest of the save still counts.
/// </summary>
public sealed class SaveSelectedCostume : ILobbyOperation
{
    const int MaleKit = 0, FemaleKit = 1;

    public string Name => SelectedCostumeSave.Exchange.Name;

    public ParamObject Run(LobbyCall call)
    {
        var (changes, kit, unexplored) = SelectedCostumeSave.ReadRequest(call.Request);
        var account = call.Account;
        var before = Worn(account);
        foreach (var record in changes)
        {
            if (!Enum.IsDefined((CostumeType)record.genderWithPlayerType)) continue;
            foreach (var (slot, id) in record.kitInfoByTypeMap ?? [])
                if (Enum.IsDefined((KitType)slot) && id is not null)
                    Wardrobe.Wear(account, (CostumeType)record.genderWithPlayerType, (KitType)slot, id);
        }
        if (kit is MaleKit or FemaleKit) account.selectedKitType = kit;
        UnexploredList.Take(account, unexplored);
        call.Save(account);
        // The outfit challenge counts a save that changed what is worn, not one every slot of which was refused.
        if (Worn(account) != before) Progress.ChallengeProgress.Counted(call, "customisations");
        return LobbyWire.Ok();
    }

    /// <summary>What the account wears: the kit and every character's worn item of each slot.</summary>
    static string Worn(Rules.Core.UserDetails account) => string.Join("|",
        new[] { account.maleStriker, account.femaleStriker, account.maleGoalie, account.femaleGoalie }
            .SelectMany(k => new[] { k?.model, k?.shirt, k?.pant, k?.socks, k?.shoes, k?.gloves })
            .Select(slot => slot?.selectedId).Prepend(account.selectedKitType.ToString(CultureInfo.InvariantCulture)));
}

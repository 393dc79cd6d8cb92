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
        if (changes.Count > 0) Progress.ChallengeProgress.Counted(call, "customisations");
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
        return LobbyWire.Ok();
    }
}

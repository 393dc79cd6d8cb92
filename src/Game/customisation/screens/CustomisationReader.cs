using Penalty.Game.Core;
using Penalty.Game.Net;
using Penalty.Rules.Core;
using Penalty.Rules.Customisation;

namespace Penalty.Game.Customisation;

/// <summary>
/// Tells the server only what the player changed on the customisation screens: a snapshot of both strikers'
/// outfits and of the selected ball, the slots recorded as changed since, and the items unlocked by rewarded
/// videos, each kept until it has really gone out. A snapshot is not retaken while a change is unsent, since the
/// account already wears it and a new snapshot would hide it.
/// </summary>
public sealed class CustomisationReader
{
    public const string ModelID = ItemIds.Model, ShirtID = ItemIds.Shirt, ShortID = ItemIds.Pant,
        SocksID = ItemIds.Socks, ShoesID = ItemIds.Shoes, GlovesID = ItemIds.Gloves;

    Dictionary<CostumeType, SelectedCostumeInfo> _originalCostumes = [];
    Dictionary<CostumeType, SelectedCostumeInfo> _updatedCostumes = [];
    string? _originalBallID;
    string? _updatedBallID;
    readonly List<SelectedCostumeInfo> newCostumes = [];
    readonly List<string> newBalls = [];

    /// <summary>Sends a request by name; the request layer by default.</summary>
    public Action<string> Send { get; set; } = RequestHandlerManager.SendRequest;

    public void SetDetails()
    {
        var account = DataManager.UIData.playerDetails;
        if (!DataManager.UIData.hasBallChanged || _originalBallID is null)
            _originalBallID = account.ballDetails?.selectedBall?.id;
        if (DataManager.UIData.hasCostumeChanged && _originalCostumes.Count > 0) return;
        _originalCostumes = new()
        {
            [CostumeType.MALE_STRIKER] = Outfit(account.maleStriker, CostumeType.MALE_STRIKER),
            [CostumeType.FEMALE_STRIKER] = Outfit(account.femaleStriker, CostumeType.FEMALE_STRIKER),
        };
        _updatedCostumes = [];
    }

    static SelectedCostumeInfo Outfit(PlayerKitAttributes? kit, CostumeType type)
    {
        var outfit = new SelectedCostumeInfo(type);
        void Put(KitType slot, SelectedAndEnabledIds? ids)
        {
            if (ids?.selectedId is { } id) outfit.UpdateItem(slot, id);
        }
        Put(KitType.MODEL, kit?.model);
        Put(KitType.SHIRT, kit?.shirt);
        Put(KitType.SHORTS, kit?.pant);
        Put(KitType.SOCKS, kit?.socks);
        Put(KitType.SHOES, kit?.shoes);
        if ((int)type % 2 == 0) Put(KitType.GLOVES, kit?.gloves);
        return outfit;
    }

    public void UpdateCostume(string id, CostumeType characterType)
    {
        var slot = GetKitType(id);
        if (_updatedCostumes.TryGetValue(characterType, out var record)) record.UpdateItem(slot, id);
        else _updatedCostumes[characterType] = new SelectedCostumeInfo(characterType).UpdateItem(slot, id);
    }

    /// <exception cref="ArgumentOutOfRangeException">The id is of a kind no outfit slot holds.</exception>
    public static KitType GetKitType(string id) =>
        SelectedCostumeInfo.SlotOf(id) ?? throw new ArgumentOutOfRangeException(nameof(id), id, "not an outfit item");

    public void UpdateBallId(string itemId) => _updatedBallID = itemId;

    public bool GetBallDiff(out string updatedBallID)
    {
        if (_updatedBallID is null || _updatedBallID == _originalBallID)
        {
            updatedBallID = "";
            return false;
        }
        updatedBallID = _updatedBallID;
        return true;
    }

    public bool GetCustomisationDiff(out List<SelectedCostumeInfo> diffCostumes)
    {
        diffCostumes = [];
        foreach (var (character, recorded) in _updatedCostumes)
        {
            if (!_originalCostumes.TryGetValue(character, out var original))
            {
                GameLog.Error("Updated an Item which was originally not stored");
                return false;
            }
            var changed = new SelectedCostumeInfo(character);
            foreach (var (slot, id) in recorded.kitInfoByTypeMap ?? [])
            {
                if (original.kitInfoByTypeMap?.TryGetValue(slot, out var was) == true)
                {
                    if (was == id) continue;
                    GameLog.Info($"Adding {id} to {slot}");
                }
                else
                {
                    GameLog.Info($"Adding {id} to {slot} which originally didn't exist");
                }
                changed.UpdateItem((KitType)slot, id);
            }
            if (changed.kitInfoByTypeMap!.Count == 0) continue;
            diffCostumes.Add(changed);
            GameLog.Info($"Adding {character} to list");
        }
        return diffCostumes.Count > 0;
    }

    /// <summary>A save has gone out: what it carried is now the snapshot.</summary>
    public void BallSaved() => _originalBallID = _updatedBallID ?? _originalBallID;

    public void CostumeSaved()
    {
        foreach (var (character, recorded) in _updatedCostumes)
            if (_originalCostumes.TryGetValue(character, out var original))
                foreach (var (slot, id) in recorded.kitInfoByTypeMap ?? [])
                    original.UpdateItem((KitType)slot, id);
        _updatedCostumes = [];
    }

    public void UpdateNewCostumeInfo(string id, CostumeType characterType)
    {
        newCostumes.Add(new SelectedCostumeInfo(characterType).UpdateItem(GetKitType(id), id));
        Send(Rules.Net.Lobby.NewCostume.Exchange.Name);
    }

    public SelectedCostumeInfo? GetNewCostumeInfo() => newCostumes.Count > 0 ? newCostumes[0] : null;

    public void ResetNewCostumeInfo()
    {
        if (newCostumes.Count > 0) newCostumes.RemoveAt(0);
    }

    public void UpdateNewBallId(string id)
    {
        newBalls.Add(id);
        Send(Rules.Net.Lobby.NewBall.Exchange.Name);
    }

    public string? GetNewBallInfo() => newBalls.Count > 0 ? newBalls[0] : null;

    public void ResetNewBallInfo()
    {
        if (newBalls.Count > 0) newBalls.RemoveAt(0);
    }

    /// <summary>Whether anything waits to reach the server.</summary>
    public bool HasUnsent => newCostumes.Count > 0 || newBalls.Count > 0 || DataManager.UIData.hasBallChanged
        || DataManager.UIData.hasCostumeChanged;

    /// <summary>Sends what the lobby could not take before: the unlocks, then the save.</summary>
    public void SendPending()
    {
        for (var n = newBalls.Count; n > 0 && newBalls.Count > 0; n--) Send(Rules.Net.Lobby.NewBall.Exchange.Name);
        for (var n = newCostumes.Count; n > 0 && newCostumes.Count > 0; n--)
            Send(Rules.Net.Lobby.NewCostume.Exchange.Name);
        if (DataManager.UIData.hasBallChanged || DataManager.UIData.hasCostumeChanged)
            Send(Rules.Net.Lobby.SelectedCostumeSave.SaveName);
    }
}

using Penalty.Engine;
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
    UnsentCustomisation? unsent;
    Settings? store;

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

    /// <summary>What waits to reach the server, from the settings of the running game: a restart keeps it.
    /// </summary>
    public UnsentCustomisation Unsent
    {
        get
        {
            var settings = World.Current?.TryService<Settings>();
            if (unsent is null || (settings is not null && settings != store))
            {
                store = settings;
                unsent = UnsentCustomisation.Load(settings);
            }
            return unsent;
        }
    }

    /// <summary>Writes what waits to reach the server to the settings file at once.</summary>
    public void StoreUnsent() => Unsent.Store(store);

    public void UpdateNewCostumeInfo(string id, CostumeType characterType)
    {
        Unsent.costumes.Add(new SelectedCostumeInfo(characterType).UpdateItem(GetKitType(id), id));
        StoreUnsent();
        Send(Rules.Net.Lobby.NewCostume.Exchange.Name);
    }

    public SelectedCostumeInfo? GetNewCostumeInfo() => Unsent.costumes.Count > 0 ? Unsent.costumes[0] : null;

    public void ResetNewCostumeInfo()
    {
        if (Unsent.costumes.Count == 0) return;
        Unsent.costumes.RemoveAt(0);
        StoreUnsent();
    }

    public void UpdateNewBallId(string id)
    {
        Unsent.balls.Add(id);
        StoreUnsent();
        Send(Rules.Net.Lobby.NewBall.Exchange.Name);
    }

    public string? GetNewBallInfo() => Unsent.balls.Count > 0 ? Unsent.balls[0] : null;

    public void ResetNewBallInfo()
    {
        if (Unsent.balls.Count == 0) return;
        Unsent.balls.RemoveAt(0);
        StoreUnsent();
    }

    /// <summary>Moves the changes the flags mark into what waits to reach the server, and clears the flags: the
    /// ball against the snapshot, then the outfit's changed slots. The snapshot becomes what was kept.</summary>
    public void KeepChanges()
    {
        var account = DataManager.UIData.playerDetails;
        var kept = false;
        if (DataManager.UIData.hasBallChanged)
        {
            GetBallDiff(out var ballId);
            Unsent.KeepBall(ballId, account.unexploredAssetList);
            DataManager.UIData.hasBallChanged = false;
            BallSaved();
            kept = true;
        }
        if (DataManager.UIData.hasCostumeChanged)
        {
            DataManager.UIData.Set_PStrikerModelProperties();
            Unsent.KeepOutfit(GetCustomisationDiff(out var diff) ? diff : [], account.selectedKitType,
                account.unexploredAssetList);
            DataManager.UIData.hasCostumeChanged = false;
            CostumeSaved();
            kept = true;
        }
        if (kept) StoreUnsent();
    }

    /// <summary>Whether anything waits to reach the server.</summary>
    public bool HasUnsent => !Unsent.IsEmpty || DataManager.UIData.hasBallChanged
        || DataManager.UIData.hasCostumeChanged;

    /// <summary>Sends what the lobby could not take before, this run or an earlier one: the unlocks, then the save.
    /// </summary>
    public void SendPending()
    {
        for (var n = Unsent.balls.Count; n > 0 && Unsent.balls.Count > 0; n--)
            Send(Rules.Net.Lobby.NewBall.Exchange.Name);
        for (var n = Unsent.costumes.Count; n > 0 && Unsent.costumes.Count > 0; n--)
            Send(Rules.Net.Lobby.NewCostume.Exchange.Name);
        if (HasUnsent) Send(Rules.Net.Lobby.SelectedCostumeSave.SaveName);
    }
}

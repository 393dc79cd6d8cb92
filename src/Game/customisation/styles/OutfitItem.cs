using Penalty.Engine;
using Penalty.Engine.Ui;
using Penalty.Game.Core;
using Penalty.Game.Ui;
using Penalty.Game.Ui.Audio;
using Penalty.Rules.Customisation;

namespace Penalty.Game.Customisation;

/// <summary>
/// One item of a My Styles list: its picture, the new-item badge, the selection ring and, for an item not owned,
/// the rewarded-video cover. An owned item is put on at a tap; a locked one after a video watched to the end.
/// </summary>
public sealed class OutfitItem : Component
{
    public string id = "";
    public required Node unusedItem { get; init; }
    public required Node ring { get; init; }
    public required Image content { get; init; }
    public required Node rewardedAdLayer { get; init; }
    public required Button button { get; init; }
    public bool generated;
    public bool isOutfitEnabled;
    public OutfitContentGenerator? list;

    public void SetItem(string itemId, string sprite, bool isEnabled)
    {
        id = itemId;
        content.Sprite = Ui.Art.Sprite(sprite);
        content.PreserveAspect = true;
        CheckFirstTimeUse();
        isOutfitEnabled = isEnabled;
        rewardedAdLayer.SetActive(!isEnabled);
        button.AddSingleEvent(isEnabled ? () => OnItemClick(false) : WatchForItem);
    }

    void WatchForItem() => AdUnlockCount.Watch(Rules.Net.Lobby.NewCostume.Exchange.Name, () =>
    {
        if (!IsAlive) return false;
        isOutfitEnabled = true;
        rewardedAdLayer.SetActive(false);
        button.AddSingleEvent(() => OnItemClick(false));
        OnItemClick(true);
        return true;
    });

    public void OnItemClick(bool isNewCostumeAdded)
    {
        AudioManager.Instance?.Play(AudioConstants.BACK);
        SetFocus(true);
        list?.UpdateFocus(id, isNewCostumeAdded);
    }

    public void SetFocus(bool focus)
    {
        if (generated && !focus) DataManager.UIData.hasCostumeChanged = true;
        generated = true;
        ring.SetActive(focus);
        if (!focus) return;
        DataManager.UIData.playerDetails.unexploredAssetList?.Remove(id);
        CheckFirstTimeUse();
    }

    public void CheckFirstTimeUse() =>
        unusedItem.SetActive(DataManager.UIData.playerDetails.unexploredAssetList?.Contains(id) == true);

    public bool IsModel => ItemIds.KindOf(id) == ItemIds.Model;
}

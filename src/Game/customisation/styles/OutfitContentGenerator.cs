using System.Collections;
using Penalty.Engine;
using Penalty.Game.Core;

namespace Penalty.Game.Customisation;

/// <summary>
/// The items of one My Styles category: the owned ones first, then the rest of the catalogue, locked, each once.
/// The item worn carries the selection ring; the ring moves a frame after a choice, once a rebuild's items are gone.
/// </summary>
public sealed class OutfitContentGenerator : Component
{
    public List<string> stringContent = [];
    public List<string> sortedCostumeStringIds = [];
    public Action<string, bool>? updateSelectedOutfitAction;
    public string previousID = "";
    public int type;
    public List<OutfitItem> items = [];

    /// <summary>The snapping row the items sit in, brought to the item worn or chosen.</summary>
    public ItemScrollHandler? snapping;

    Routine? focus;

    /// <summary>A focus asked for while the list was not yet running (the first category is opened as the screen
    /// comes up, before the list's own start), taken up once it runs.</summary>
    string? pendingFocus;

    public void GenerateOutfitContent(int outfitCategory, Action<string, bool> buttonAction, string equippedUID)
    {
        updateSelectedOutfitAction = buttonAction;
        type = outfitCategory;
        previousID = equippedUID;
        foreach (var item in items) Destroy(item.Node);
        items.Clear();
        var account = DataManager.UIData.playerDetails;
        stringContent = outfitCategory == 0
            ? [.. account.maleStriker?.model?.enabledIds ?? [], .. account.femaleStriker?.model?.enabledIds ?? []]
            : [.. StyleCategories.Slot(account.maleStriker, outfitCategory)?.enabledIds ?? []];
        var catalogue = StyleCategories.Catalogue(DataManager.UIData.customisationTable, outfitCategory);
        sortedCostumeStringIds = [.. stringContent.Concat(catalogue.Where(id => !stringContent.Contains(id)))
            .Distinct()];
        var folder = NonRetina.outfitsFolder + StyleCategories.Kinds[outfitCategory] + "/";
        foreach (var id in sortedCostumeStringIds)
        {
            var node = OutfitItemLayout.Build();
            Node.AddChild(node);
            var item = node.Require<OutfitItem>();
            item.list = this;
            item.SetItem(id, folder + id, stringContent.Contains(id));
            items.Add(item);
        }
        StartFocus(equippedUID);
    }

    public void UpdateFocus(string equippedUID, bool isNewCostumeAddedParam)
    {
        var unlocked = isNewCostumeAddedParam && !stringContent.Contains(equippedUID);
        if (unlocked) stringContent.Add(equippedUID);
        updateSelectedOutfitAction?.Invoke(equippedUID, unlocked);
        StartFocus(equippedUID);
    }

    void StartFocus(string equippedUID)
    {
        StopRoutine(focus);
        pendingFocus = null;
        if (IsActiveAndEnabled) focus = StartRoutine(SetFocus(equippedUID));
        else pendingFocus = equippedUID;
    }

    protected override void OnEnable()
    {
        if (pendingFocus is { } id) StartFocus(id);
    }

    public IEnumerator SetFocus(string equippedUID)
    {
        yield return null;
        foreach (var item in items) item.SetFocus(false);
        var at = sortedCostumeStringIds.IndexOf(equippedUID);
        if (at >= 0 && at < items.Count)
        {
            items[at].SetFocus(true);
            snapping?.SetFocus(at);
        }
        if (equippedUID != previousID)
            FirebaseUtilsUI.CustomiseEvents.StyleChangeEvent(true, type, equippedUID, previousID);
        previousID = equippedUID;
    }
}

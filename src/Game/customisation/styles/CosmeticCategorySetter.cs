/*
 * Ties one toggle to one category, whose index is its place in the StyleCategories lists, so those
 * lists must keep the same order. Turning the toggle on hands the category, the item worn and
 * UpdateCosmetic to the shared content generator, which calls UpdateCosmetic back when an item is
 * chosen. That call changes the account in DataManager.UIData first and the footballers on show
 * last.
 */
using Penalty.Engine;
using Penalty.Engine.Ui;
using Penalty.Game.Core;
using Penalty.Game.Ui;
using Penalty.Game.Ui.Audio;
using Penalty.Rules.Customisation;

namespace Penalty.Game.Customisation;

/// <summary>
/// One category toggle of My Styles: turned on, it lists the category's items; it carries a badge with the number
/// of the category's items not looked at yet, and puts a chosen item on the account and on both footballers.
/// </summary>
public sealed class CosmeticCategorySetter : Component
{
    public string id = "";
    public required Toggle toggle { get; init; }
    public required Text labelText { get; init; }
    public required Image labelImage { get; init; }
    public required Node notify { get; init; }
    public OutfitContentGenerator? contentGenerator;
    /// <summary>The rim that marks the open category.</summary>
    public Image? onMark { get; init; }
    public Action<string>? toggleOnAction;

    static Rules.Core.UserDetails Account => DataManager.UIData.playerDetails;

    /// <summary>
    /// The name must be the keeperCategories entry at this type, because GetOutFitType later turns
    /// it back into the index. Each call adds another listener, so call it once per toggle built.
    /// </summary>
    public void SetCosmeticCategorySetter(string imageName, ToggleGroup group, int type)
    {
        labelText.Content = LanguageTable.Get(StyleCategories.catergoriesLocaliseKey[type]);
        labelImage.Sprite = Ui.Art.Sprite(NonRetina.clothingType + imageName)
            ?? Ui.Art.Sprite(StyleCategories.LabelPicture(type));
        id = imageName;
        toggle.Group = group;
        toggle.OnValueChanged.AddListener(isOn =>
        {
            if (onMark is { } mark) mark.Enabled = isOn;
            UpdateCosmeticCategory(id, isOn);
        });
        SetNotify(type);
    }

    /// <summary>
    /// Recounts every category from the unexplored list but redraws only this toggle's badge; a
    /// type beyond the counts shows 0.
    /// </summary>
    public void SetNotify(int type)
    {
        DataManager.UIData.newItemsCount = StyleCategories.CalculateNewAssets(Account.unexploredAssetList);
        CardParts.SetBadge(notify, type < DataManager.UIData.newItemsCount.Count
            ? DataManager.UIData.newItemsCount[type] : 0);
    }

    /// <summary>
    /// An unknown id gives -1, raised to 0, and so opens the avatars.
    /// </summary>
    public static int GetOutFitType(string id) => Math.Max(0, StyleCategories.keeperCategories.ToList().IndexOf(id));

    public void UpdateCosmeticCategory(string categoryId, bool isOn)
    {
        if (!isOn) return;
        var category = GetOutFitType(categoryId);
        // Kit type 0 reads the male striker, any other value the female; a missing slot leaves
        // nothing marked as worn.
        var kit = Account.selectedKitType != 0 ? Account.femaleStriker : Account.maleStriker;
        var equipped = StyleCategories.Slot(kit, category)?.selectedId ?? "";
        contentGenerator ??= StylesManager.Instance?.contentGenerator;
        contentGenerator?.GenerateOutfitContent(category, UpdateCosmetic, equipped);
        // Opening a clothing category marks its items as seen. This must follow the generation
        // above, as the items read the same list for their new badges while being built. Avatars
        // keep their marks until each is focused.
        if (category > 0)
            Account.unexploredAssetList?.RemoveAll(i => ItemIds.KindOf(i) == StyleCategories.Kinds[category]);
        SetNotify(category);
        AudioManager.Instance?.Play(AudioConstants.NAVIGATION);
        FirebaseUtilsUI.CustomiseEvents.StyleSwapEvent(category);
    }

    public void onValChangedFunc(bool isOn)
    {
        if (isOn) toggleOnAction?.Invoke(id);
    }

    /// <summary>Puts the item on; a body by its gender, clothing on both strikers, each recorded for the server,
    /// and an item just unlocked owned by both and reported.</summary>
    public void UpdateCosmetic(string itemId, bool unlocked)
    {
        var reader = DataManager.UIData.customisationReader;
        var kind = ItemIds.KindOf(itemId);
        // A body counts as female only if the female striker owns it; otherwise it is taken as
        // male.
        var female = Account.femaleStriker?.model?.enabledIds?.Contains(itemId) == true;
        if (kind == ItemIds.Model)
        {
            var kit = female ? Account.femaleStriker : Account.maleStriker;
            if (kit?.model is { } model) model.selectedId = itemId;
            Account.selectedKitType = female ? 1 : 0;
            reader.UpdateCostume(itemId, female ? CostumeType.FEMALE_STRIKER : CostumeType.MALE_STRIKER);
        }
        else if (StyleCategories.Kinds.ToList().IndexOf(kind) is var category and > 0)
        {
            // Index 0 is the body, handled above, and -1 an unknown kind, which falls through to
            // the return and changes nothing.
            foreach (var (kit, character) in new[] { (Account.maleStriker, CostumeType.MALE_STRIKER),
                (Account.femaleStriker, CostumeType.FEMALE_STRIKER) })
            {
                // A striker without this slot is skipped; the other still gets the item.
                if (StyleCategories.Slot(kit, category) is not { } slot) continue;
                slot.selectedId = itemId;
                if (unlocked && !(slot.enabledIds ??= []).Contains(itemId)) slot.enabledIds.Add(itemId);
                reader.UpdateCostume(itemId, character);
            }
            // Reported once, under the male striker, although both now own it.
            if (unlocked) reader.UpdateNewCostumeInfo(itemId, CostumeType.MALE_STRIKER);
            SetNotify(category);
        }
        else return;
        // A footballer not present is skipped; the account change above stands regardless.
        var registry = GameStartDependencyManager.Instance;
        var striker = registry?.Striker?.Get<CharacterModifier>();
        var keeper = registry?.Keeper?.Get<CharacterModifier>();
        if (kind == ItemIds.Model)
        {
            var state = female ? ModelState.FEMALE : ModelState.MALE;
            striker?.UpdateModel(state);
            keeper?.UpdateModel(state);
        }
        keeper?.UpdateAsset(itemId);
        striker?.UpdateAsset(itemId);
    }
}

/*
 * Sets up the My Styles screen on enabling: it replaces any earlier live manager, takes the keeper
 * out of view, and loads the customisation details before the category toggles are built.
 */
using Penalty.Engine;
using Penalty.Game.Core;
using Penalty.Game.Ui;

namespace Penalty.Game.Customisation;

/// <summary>The My Styles screen: the striker in view, a snapshot for the change tracker and the category row.
/// </summary>
public sealed class StylesManager : Component
{
    static StylesManager? instance;

    public static StylesManager? Instance => instance is { IsAlive: true } ? instance : null;

    public required CreateCosmeticCategories clothingCategory { get; init; }
    public required OutfitContentGenerator contentGenerator { get; init; }

    protected override void OnEnable()
    {
        if (Instance is { } earlier && earlier != this) Destroy(earlier);
        instance = this;
        GameStartDependencyManager.Instance?.SetKeeper(false);
        DataManager.UIData.customisationReader.SetDetails();
        clothingCategory.CreateCosmeticCategoryToggles();
    }

    protected override void OnDisable() => GameStartDependencyManager.Instance?.SetKeeper(false);

    protected override void OnDestroy()
    {
        // An earlier manager destroyed by its replacement must not clear the reference, which
        // already points at the new one.
        if (instance == this) instance = null;
    }
}

/*
 * Hands the catalogue one factory per resource path, so popup code can load code-built templates
 * by path, as DependencyManager does for backdrops and toasts.
 */
using Penalty.Engine;
using Penalty.Game.Core;

namespace Penalty.Game.Ui;

/// <summary>Puts the interface templates made by code into the asset catalogue under their resource paths.
/// </summary>
public static class KitTemplates
{
    public static void Register(AssetCatalog catalog)
    {
        Add(catalog, Prefabs.POP_UP_BG, PopupBackdrop.Build);
        // ShowFadingFeedback returns without showing a toast when this path loads no template;
        // backdrops have a fallback builder.
        Add(catalog, Prefabs.LOADING_FEEDBACK, FeedbackToast.Build);
        Add(catalog, Prefabs.GENERIC_POPUP, GenericPopupTemplate.Build);
        Add(catalog, Prefabs.ATTRIBUTE_POPUP, AttributePopupTemplate.Build);
        Add(catalog, Prefabs.ITEM_NOTIFICATION, ItemToastTemplate.Build);
        Add(catalog, Prefabs.REWARD_POPUP_PREFAB, RewardPopupTemplate.Build);
        Add(catalog, Prefabs.NOT_ENOUGH_COINS, NotEnoughCoins.Build);
    }

    /// <summary>
    /// Registering builds no nodes: the lambda only wraps the path and builder in a template when
    /// invoked.
    /// </summary>
    static void Add(AssetCatalog catalog, string path, Func<Node> build) =>
        catalog.Register(path, () => new UiTemplate(path, build));
}

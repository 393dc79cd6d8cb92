using Penalty.Engine;
using Penalty.Game.Core;
using Penalty.Game.Ui;

namespace Penalty.Game.Ads;

/// <summary>Puts the rating popups into the asset catalogue under their resource paths.</summary>
public static class AdTemplates
{
    public static void Register(AssetCatalog catalog)
    {
        catalog.Register(Prefabs.RateAppPopup, () => new UiTemplate(Prefabs.RateAppPopup, RateApp.Build));
        catalog.Register(Prefabs.FSRateAppPopup, () => new UiTemplate(Prefabs.FSRateAppPopup, FSRateApp.Build));
    }
}

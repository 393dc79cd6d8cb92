using Penalty.Engine;
using Penalty.Game.Core;
using Penalty.Game.Ui;

namespace Penalty.Game.Economy;

/// <summary>Puts the reward screens' templates into the asset catalogue under their resource paths.</summary>
public static class RewardTemplates
{
    public static void Register(AssetCatalog catalog) =>
        catalog.Register(Prefabs.DAILY_REWARD_POPUP,
            () => new UiTemplate(Prefabs.DAILY_REWARD_POPUP, () => DailyRewardLayout.Build(out _)));
}

using Penalty.Engine;

namespace Penalty.Game.Economy;

/// <summary>The home scene's ask for a free reward, once a rewarded video is loaded to pay for it.</summary>
public sealed class FreeRewardOffer : Component
{
    protected override void Start()
    {
        if (DailyFreeRewardManager.Instance is { } scheduler)
            StartRoutine(scheduler.OfferWhenAdLoaded(World, DailyFreeRewardManager.FreeRewardScene.HOME));
    }
}

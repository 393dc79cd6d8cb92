namespace Penalty.Game.Core;

/// <summary>The ad front's rewarded videos, found among the loaded objects; it may be absent.</summary>
public interface IRewardedAdFront
{
    /// <summary>The rewarded video of the mediation service in use.</summary>
    IRewardedAdCalls GetRewardedAd();
}

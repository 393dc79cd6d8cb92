namespace Penalty.Game.Ads;

/// <summary>State of the run that the ad fronts share.</summary>
public sealed class AdFlags
{
    /// <summary>Set by the older front of the second service once it has started the service itself; the ad
    /// front then stops re-running its start check on every scene change.</summary>
    public bool adsInitilised;

    public static AdFlags Run => RunLocal.Get<AdFlags>();
}

using Penalty.Engine;

namespace Penalty.Game.Ads;

/// <summary>The ad front, the rating services and the attribution start, which the boot scene holds for the
/// whole run.</summary>
public static class AdScene
{
    public static void Build(Scene scene)
    {
        scene.Add(new Node(nameof(AdManager)).With(new AdManager()).With(new AttPermissionRequest()));
        scene.Add(new Node("RatingServices").With(new RateAppService()).With(new FSRateAppService()));
        scene.Add(new Node(nameof(AttributionManager)).With(new AttributionManager()));
    }
}

using Penalty.Engine;

namespace Penalty.Game.Ui;

/// <summary>The home shell's controller of the tabs.</summary>
public sealed class TabSwitch : Component
{
    /// <summary>The landing tab last reported to analytics: 0 home or tier, 1 customise, 2 friends, 3 shop,
    /// 4 leaderboard.</summary>
    public static int analyticsLandingPageValue;
}

using Penalty.Rules.Mechanics;

namespace Penalty.Game.Practice;

/// <summary>A prop that changes how a shot flies (the wind, the wall of stoppers): it adds its part to the shot's
/// conditions before the swipe is calculated.</summary>
public interface IPracticeShotModifier
{
    ShotConditions Apply(ShotConditions conditions);
}

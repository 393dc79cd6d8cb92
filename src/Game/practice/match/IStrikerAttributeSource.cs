using Penalty.Rules.Mechanics;

namespace Penalty.Game.Practice;

/// <summary>Where a practice shot's striker attributes come from once ball selection is open (the player's levels
/// and the chosen ball); null keeps the tuning's own attributes.</summary>
public interface IStrikerAttributeSource
{
    StrikerAttributes? Attributes(PracticeModeManager match);
}

using Penalty.Engine;

namespace Penalty.Game.Customisation;

/// <summary>Marks the attribute strip of a ball card; it holds nothing and does nothing.</summary>
public sealed class BallSkillAttributes : Component;

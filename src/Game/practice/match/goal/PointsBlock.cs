using Penalty.Engine;

namespace Penalty.Game.Practice;

/// <summary>Marks a block of the points board.</summary>
public sealed class PointsBlock : Component;

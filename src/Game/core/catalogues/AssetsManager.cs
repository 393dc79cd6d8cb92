using Penalty.Engine;

namespace Penalty.Game.Core;

/// <summary>Stands in its scene; it holds nothing and does nothing.</summary>
public sealed class AssetsManager : Component
{
}

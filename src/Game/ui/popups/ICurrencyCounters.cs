using Penalty.Engine.Ui;

namespace Penalty.Game.Ui;

/// <summary>The header's currency counters, which claimed coins and gems fly into; found among the loaded
/// objects.</summary>
public interface ICurrencyCounters
{
    Text? coinsField { get; }
    Text? cashField { get; }
}

using System.Numerics;
using Penalty.Engine;
using Penalty.Engine.Ui;
using Penalty.Game.Ui;

namespace Penalty.Tests.Scenarios.Support;

using Ui = Penalty.Game.Ui.Ui;

/// <summary>A stand-in for the home header: the coin and gem chips across the top, above the popups so the
/// claimed coins can be seen landing.</summary>
sealed class KitHeader : Component, ICurrencyCounters
{
    public const int SortOrder = 600;

    public Text? coinsField { get; private init; }
    public Text? cashField { get; private init; }

    public static Node Build(long coins, long gems)
    {
        var coinChip = Ui.CurrencyChip(CurrencyKind.Coins, out var coinText, coins);
        var gemChip = Ui.CurrencyChip(CurrencyKind.Gems, out var gemText, gems);
        var row = Ui.Row(Look.SpaceXl, coinChip, gemChip).Place(new Vector2(0.5f, 1), new Vector2(1000, 96),
            new Vector2(40, -70));
        var screen = Ui.Screen("Header", SortOrder, row);
        screen.Add(new KitHeader { coinsField = coinText, cashField = gemText });
        return screen;
    }
}

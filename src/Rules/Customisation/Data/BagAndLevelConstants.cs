using System.Collections.Frozen;

namespace Penalty.Rules.Customisation;

/// <summary>
/// The economy's constant tables. The server decides every price and reward and sends its values in its records;
/// of these only the ball level rows are read on the device, to build a first account and the built-in catalogue.
/// </summary>
public static class BagAndLevelConstants
{
    public static class BagLogicConstants
    {
        /// <summary>Hours a locked bag takes to unlock.</summary>
        public const int BasicLockedDuration = 3, AdvanceLockedDuration = 8, ProLockedDuration = 12;

        /// <summary>Gems that open a locked bag at once.</summary>
        public const int BasicBagOpenCost = 18, AdvanceBagOpenCost = 48, ProBagOpenCost = 72;

        public enum BagStatus
        {
            Locked = 0,
            Unlocking = 1,
            Ready = 2,
        }

        /// <summary>Six rows; the columns are the bag types basic, advance, pro.</summary>
        public static IReadOnlyList<IReadOnlyList<int>> COINS { get; } =
        [
            [175, 500, 1500],
            [300, 1000, 2500],
            [500, 1500, 3500],
            [850, 2000, 4000],
            [1550, 3000, 5000],
            [2500, 3750, 6500],
        ];

        /// <summary>Six rows; the columns are the bag types basic, advance, pro.</summary>
        public static IReadOnlyList<IReadOnlyList<int>> CASH { get; } =
        [
            [2, 5, 10],
            [3, 6, 11],
            [4, 7, 12],
            [5, 8, 13],
            [6, 9, 14],
            [7, 10, 15],
        ];
    }

    /// <summary>One entry per tier; the index is the tier number minus one.</summary>
    public static class LevelConstants
    {
        public static IReadOnlyList<int> WinXP { get; } = [68, 177, 200, 220, 245, 270];
        public static IReadOnlyList<int> LoseXP { get; } = [16, 35, 45, 50, 70, 85];
        public static IReadOnlyList<int> Coins { get; } = [800, 2000, 5000, 19000, 100000, 500000];
    }

    public static class PlayerAttributeUpgradeConstants
    {
        public static IReadOnlyList<int> CoinsRequired { get; } = [0, 2000, 5000, 19000, 35000, 70000];
    }

    public static class BallUpgradeLogicConstants
    {
        /// <summary>Coins per level of an eleven-level ball.</summary>
        public static IReadOnlyList<int> CoinsRequired { get; } =
            [0, 2000, 10000, 25000, 100000, 250000, 500000, 1000000, 1500000, 5000000, 20000000];

        /// <summary>Every built-in ball's stats by level, keyed by ball id; row 0 is level 1.</summary>
        public static FrozenDictionary<string, IReadOnlyList<BallLevel>> Attribute { get; } = BuildAttribute();

        static FrozenDictionary<string, IReadOnlyList<BallLevel>> BuildAttribute()
        {
            var table = new Dictionary<string, IReadOnlyList<BallLevel>>(StringComparer.Ordinal);
            foreach (var (id, power, accuracy, curve, raises) in BallLevelRows.Raised)
                table.Add(id, Expand(new BallLevel(power, accuracy, curve), raises));
            table.Add(BallLevelRows.IrregularId, [.. BallLevelRows.IrregularRows.Select(r => new BallLevel(r.Power,
                r.Accuracy, r.Curve))]);
            return table.ToFrozenDictionary(StringComparer.Ordinal);
        }

        static IReadOnlyList<BallLevel> Expand(BallLevel first, string raises)
        {
            var rows = new List<BallLevel>(raises.Length + 1) { first };
            foreach (var raise in raises)
            {
                var last = rows[^1];
                rows.Add(raise switch
                {
                    'P' => last with { Power = last.Power + 1 },
                    'A' => last with { Accuracy = last.Accuracy + 1 },
                    'C' => last with { Curve = last.Curve + 1 },
                    _ => last,
                });
            }
            return rows.AsReadOnly();
        }
    }
}

/*
 * Recomputes the player's totals from the account each time the panel is enabled, and draws them
 * on four attribute rows. Nothing here redraws while the panel stays open, so a change in the
 * account shows only after the next enabling.
 */
using System.Globalization;
using Penalty.Engine;
using Penalty.Engine.Ui;
using UI = Penalty.Game.Core.DataManager.UIData;

namespace Penalty.Game.Customisation;

/// <summary>The player's statistics panel: each attribute with its ball stat as one bar of 11 (goalkeeping of 6),
/// and their total.</summary>
public sealed class PlayerStats : Component
{
    const int FullBar = 11, KeeperBar = 6;

    public required Text totalCountText { get; init; }
    public required CustomisePopupAttribute power { get; init; }
    public required CustomisePopupAttribute accuracy { get; init; }
    public required CustomisePopupAttribute curve { get; init; }
    public required CustomisePopupAttribute goalkeeping { get; init; }
    public int powerTotal, accuracyTotal, curveTotal, goalkeepingTotal, totalCount;

    protected override void OnEnable()
    {
        var account = UI.playerDetails;
        var a = account.userPlayingAttributes;
        var ball = account.ballDetails?.selectedBall?.stats;
        // The attribute level and the ball's stat share one bar, and a missing record counts as 0.
        powerTotal = (a?.power?.playerLevel ?? 0) + (ball?.power ?? 0);
        accuracyTotal = (a?.accuracy?.playerLevel ?? 0) + (ball?.accuracy ?? 0);
        curveTotal = (ball?.curve ?? 0) + (a?.curve?.playerLevel ?? 0);
        goalkeepingTotal = a?.goalKeeping?.playerLevel ?? 0;
        totalCount = powerTotal + accuracyTotal + curveTotal + goalkeepingTotal;
        totalCountText.Content = totalCount.ToString(CultureInfo.InvariantCulture);
        // Passing the same number as current and updated makes the row hide its coloured bar and
        // increment. A power of 4 + 3 = 7 fills 7 / 11, about 0.64; a sum above the bar's total is
        // clamped to full while the count still shows it.
        power.SetSlider(powerTotal, powerTotal, FullBar, false);
        accuracy.SetSlider(accuracyTotal, accuracyTotal, FullBar, false);
        curve.SetSlider(curveTotal, curveTotal, FullBar, false);
        goalkeeping.SetSlider(goalkeepingTotal, goalkeepingTotal, KeeperBar, false);
    }
}

using System.Globalization;
using Penalty.Engine;
using Penalty.Engine.Ui;
using UI = Penalty.Game.Core.DataManager.UIData;

namespace Penalty.Game.Competition;

/// <summary>The tier reached and the medals toward the next tier, kept up to date as claims move them. The fill
/// never runs past the bar.</summary>
public sealed class SeasonMedalBar : Component
{
    public required Text tierText { get; init; }
    public required Text medalsText { get; init; }
    public required Node fill { get; init; }

    protected override void Update()
    {
        tierText.Content = "Tier " + UI.seasonRewardProgress.ToString(CultureInfo.InvariantCulture);
        medalsText.Content = UI.GetSliderMedalText();
        var share = Math.Clamp(UI.GetSliderFill(), 0, 1);
        if (float.IsNaN(share)) share = 0;
        fill.Rect().AnchorMax = new System.Numerics.Vector2(share, 1);
    }
}

using Penalty.Engine;
using Penalty.Engine.Ui;

namespace Penalty.Game.Competition;

/// <summary>One look of a challenge card and the widgets it fills; the parts a look lacks are null.</summary>
public sealed class ChallengeLook
{
    public required Node Root { get; init; }
    public required float Height { get; init; }
    public required Panel Frame { get; init; }
    public required Image Icon { get; init; }
    public required Node PremiumMark { get; init; }
    public required Text Title { get; init; }
    public Text? Description { get; init; }
    public Button? ClaimButton { get; init; }
    public Text? ClaimLabel { get; init; }
    public Text? RewardHeading { get; init; }
    public Text? RewardText { get; init; }
    public Image? BagImage { get; init; }
    public UiRect? Fill { get; init; }
    public Text? ProgressText { get; init; }
}

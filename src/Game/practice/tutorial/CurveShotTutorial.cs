/*
 * Gives StrikerSwipeTutorial the title, clip name and stroke image of the curve lesson; the base
 * class shows them on play and empties the stroke on reset.
 */
using Penalty.Engine.Ui;

namespace Penalty.Game.Tutorial;

public sealed class CurveShotTutorial(TutorialInfo info) : StrikerSwipeTutorial(info)
{
    public const string AnimCurvedSwipe = "curved_swipe";

    public override StrikerTutorialTypeEnum Step => StrikerTutorialTypeEnum.CurveShot;
    public override string TitleText => "Try curved swipe to spin the ball";
    public override string Clip => AnimCurvedSwipe;
    protected override Image? Stroke => Info.CurveSwipeImage;
}

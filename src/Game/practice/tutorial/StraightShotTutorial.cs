/*
 * Gives StrikerSwipeTutorial the title, clip and stroke of the first lesson, whose step,
 * BasicShot, is passed by any swipe in StrikerTutorialBase.Passes.
 */
using Penalty.Engine.Ui;

namespace Penalty.Game.Tutorial;

public sealed class StraightShotTutorial(TutorialInfo info) : StrikerSwipeTutorial(info)
{
    public const string AnimStraightSwipe = "straight_swipe";

    public override StrikerTutorialTypeEnum Step => StrikerTutorialTypeEnum.BasicShot;
    public override string TitleText => "Swipe on screen to strike the ball";
    public override string Clip => AnimStraightSwipe;
    protected override Image? Stroke => Info.StraightSwipeImage;
}

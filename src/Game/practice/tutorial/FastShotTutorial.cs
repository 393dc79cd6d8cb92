/*
 * Gives StrikerSwipeTutorial the speed lesson, which fills the same straight stroke image as the
 * basic lesson and differs in its step, title and clip.
 */
using Penalty.Engine.Ui;

namespace Penalty.Game.Tutorial;

public sealed class FastShotTutorial(TutorialInfo info) : StrikerSwipeTutorial(info)
{
    public const string AnimFastSwipe = "fast_swipe";

    public override StrikerTutorialTypeEnum Step => StrikerTutorialTypeEnum.FastShot;
    public override string TitleText => "Swipe faster to increase ball speed";
    public override string Clip => AnimFastSwipe;
    protected override Image? Stroke => Info.StraightSwipeImage;
}

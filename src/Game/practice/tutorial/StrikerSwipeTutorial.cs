using Penalty.Engine.Ui;

namespace Penalty.Game.Tutorial;

/// <summary>A striker lesson: a title line, the swipe guide playing one stroke, and the marker under the ball.
/// The three lessons differ only in their stroke, words and clip.</summary>
public abstract class StrikerSwipeTutorial(TutorialInfo info) : TutorialStates(info)
{
    public abstract StrikerTutorialTypeEnum Step { get; }

    public abstract string TitleText { get; }

    /// <summary>The swipe guide's clip.</summary>
    public abstract string Clip { get; }

    /// <summary>The stroke that the clip draws, emptied again on reset.</summary>
    protected abstract Image? Stroke { get; }

    public override void ResetAnimations()
    {
        if (Stroke != null) Stroke.FillAmount = 0;
        base.ResetAnimations();
    }

    public override void PlayAnimations()
    {
        Info.HighlightObject?.SetActive(true);
        if (Info.Title != null) Info.Title.Content = TitleText;
        Info.TitlePanel?.SetActive(true);
        Info.TitleAnimator?.Play(ANIM_PLAY);
        Info.SwipeObject?.SetActive(true);
        Info.SwipeAnimator?.Play(Clip);
    }

    public override TutorialStates? SwitchToNextState()
    {
        ResetAnimations();
        return NextState;
    }
}

using System.Collections;
using Penalty.Engine;

namespace Penalty.Game.Ui;

/// <summary>
/// The base of the animation components that a screen's <see cref="ScreenManager"/> drives: it plays them for a
/// transition in and resets them for a transition out, and the components that report completion tell it.
/// </summary>
public abstract class ScreenAnimations : Component, IAnimations
{
    /// <summary>The screen that drives this component; none until it hands itself over.</summary>
    protected ScreenManager? screenManager;

    public abstract void PlayAnim();

    public abstract void PlayAnim(Action callBack);

    public abstract void ResetAnim();

    public abstract void ResetAnim(Action callBack);

    public void SetScreenManager(ScreenManager screenManager) => this.screenManager = screenManager;

    /// <summary>Runs <paramref name="routine"/> to its end, nested in the caller's routine, then calls
    /// <paramref name="action"/> once.</summary>
    protected static IEnumerator CallBackAfter(IEnumerator routine, Action? action)
    {
        yield return routine;
        action?.Invoke();
    }

    /// <summary>Tells the screen, when there is one, that this component finished.</summary>
    protected void ReportCompletion() => screenManager?.CompnentFinished();
}

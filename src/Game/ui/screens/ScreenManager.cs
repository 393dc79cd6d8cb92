using Penalty.Engine;
using Penalty.Game.Core;

namespace Penalty.Game.Ui;

/// <summary>
/// The component of every home tab screen: it plays or resets the screen's animation components and counts the
/// completions they report. Suppressed components are skipped but still count towards the whole.
/// </summary>
public sealed class ScreenManager : Component
{
    public record struct ScreenAnimationComponent(ScreenAnimations animationComponent, bool suppress);

    /// <summary>The tab this screen belongs to.</summary>
    public Tabs tab;

    /// <summary>The screen's transition has completed.</summary>
    public bool hasCompleted = true;

    public int completedComponents;

    public ScreenAnimationComponent[] screenAnimationComponent = [];

    /// <summary>Plays the entry animations (true) or resets them for the exit (false).</summary>
    public void SetTransition(bool transitionIn)
    {
        completedComponents = 0;
        hasCompleted = screenAnimationComponent.Length == 0;
        foreach (var entry in screenAnimationComponent)
        {
            if (entry.suppress) continue;
            entry.animationComponent.SetScreenManager(this);
            if (transitionIn) entry.animationComponent.PlayAnim();
            else entry.animationComponent.ResetAnim();
        }
    }

    /// <summary>One completion report; every call counts, also repeated ones from one component.</summary>
    public void CompnentFinished()
    {
        completedComponents++;
        if (completedComponents >= screenAnimationComponent.Length) hasCompleted = true;
    }

    /// <summary>Resets and skips a component (true), or plays it and takes it back (false).</summary>
    public void SuppressAnimation(ScreenAnimations component, bool suppress)
    {
        var i = Array.FindIndex(screenAnimationComponent, e => e.animationComponent == component);
        if (i < 0) return;
        if (suppress) component.ResetAnim();
        else component.PlayAnim();
        screenAnimationComponent[i].suppress = suppress;
    }
}

namespace Penalty.Game.Tutorial;

/// <summary>One lesson of a tutorial chain: it shows itself on the overlay, hides itself again, and hands over to
/// the lesson after it.</summary>
public abstract class TutorialStates(TutorialInfo info)
{
    public const string ANIM_PLAY = "Play";
    public const string ANIM_STOP = "Stop";

    public TutorialInfo Info { get; } = info;

    /// <summary>The following lesson, or none after the last.</summary>
    public TutorialStates? NextState { get; private set; }

    public void SetNextState(TutorialStates? state) => NextState = state;

    public virtual void ResetAnimations()
    {
        Info.SwipeObject?.SetActive(false);
        Info.TitleAnimator?.Play(ANIM_STOP);
        if (Info.Title != null) Info.Title.Content = "";
        Info.HighlightObject?.SetActive(false);
    }

    public abstract TutorialStates? SwitchToNextState();

    public abstract void PlayAnimations();

    /// <summary>Puts the marker on the pitch under the ball, just above the grass.</summary>
    public void SetHighLightPosition()
    {
        if (Info.HighlightObject is not { } marker || Info.BallPosition is not { } ball) return;
        var at = ball.Position;
        marker.Position = new System.Numerics.Vector3(at.X, TutorialHighlight.Lift, at.Z);
    }

    /// <summary>The chain of lessons for the kinds of <paramref name="sequence"/> from <paramref name="index"/> on,
    /// each linked to the next; none when the index is at or past the end.</summary>
    public static TutorialStates? CreateStates(TutorialInfo info, IReadOnlyList<Type> sequence, int index)
    {
        TutorialStates? first = null, last = null;
        for (var i = Math.Max(index, 0); i < sequence.Count; i++)
        {
            var kind = sequence[i];
            if (kind.IsAbstract || !kind.IsSubclassOf(typeof(TutorialStates)))
                throw new ArgumentException("Type must be a subclass or must not be Abstract of TutorialStates",
                    nameof(sequence));
            var state = (TutorialStates)Activator.CreateInstance(kind, info)!;
            last?.SetNextState(state);
            first ??= state;
            last = state;
        }
        return first;
    }
}

namespace Penalty.Engine;

/// <summary>Advances the world's animators once per frame, after the components' updates and before their
/// late updates, so reach solvers and cameras see this frame's pose.</summary>
public sealed class AnimatorSystem : IFrameSystem
{
    readonly List<Animator> animators = [];
    readonly List<Animator> snapshot = [];

    public int Order => 50;

    public static AnimatorSystem Of(World world) => world.Ensure<AnimatorSystem>();

    internal void Add(Animator animator)
    {
        if (!animators.Contains(animator)) animators.Add(animator);
    }

    internal void Remove(Animator animator) => animators.Remove(animator);

    public void Tick(World world)
    {
        // Walked over a copy, as an animator's hooks may add or remove animators; the copy is kept for the next frame.
        snapshot.Clear();
        snapshot.AddRange(animators);
        foreach (var animator in snapshot)
        {
            if (!animator.IsActiveAndEnabled) continue;
            var seconds = animator.Unscaled ? world.Time.UnscaledDeltaTime : world.Time.DeltaTime;
            try
            {
                animator.Advance(seconds);
            }
            catch (Exception e)
            {
                world.Report(animator, e);
            }
        }
        snapshot.Clear();
    }
}

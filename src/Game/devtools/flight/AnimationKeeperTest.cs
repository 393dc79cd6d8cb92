using Penalty.Engine;

namespace Penalty.Game.Devtools.Flight;

/// <summary>
/// Plays save animation 1 on the keeper's animator by key and blends an arm's reach in and out by hand: 1 plays,
/// R sets the animator back.
/// </summary>
public sealed class AnimationKeeperTest : Component
{
    const float ReachWeight = 0.8f, LandWeight = 0.6f;

    public required Animator animator { get; init; }

    /// <summary>Sets the reaching constraint's weight, 0 to 1.</summary>
    public required Action<float> rig { get; init; }

    public float reachTime, landTime, animationTimer;
    public bool animPlayed;

    /// <summary>The constraint's weight as last set.</summary>
    public float Weight { get; private set; }

    protected override void Start() => animator.SetInteger(AnimationTest.SaveParameter, 0);

    protected override void Update()
    {
        if (World.Input.GetKeyDown(Key.Digit1)) PlaySaveAnimation(1);
        if (World.Input.GetKeyDown(Key.R)) ResetAnimation();
        if (!animPlayed) return;
        var dt = World.Time.DeltaTime;
        // The weight follows the frame's share of each phase, not the time reached in it.
        if (animationTimer < reachTime) SetWeight(ReachWeight * MathF.Min(ReachWeight * dt / reachTime, 1));
        else if (animationTimer < landTime)
            SetWeight(ReachWeight - LandWeight * MathF.Min(LandWeight * dt / (landTime - reachTime), 1));
        animationTimer += dt;
    }

    public void PlaySaveAnimation(int animation)
    {
        animator.SetInteger(AnimationTest.SaveParameter, animation);
        (reachTime, landTime, animationTimer, animPlayed) = (0.4f, 0.8f, 0, true);
        animator.Speed = 1;
        SetWeight(0);
    }

    public void ResetAnimation() => animator.SetInteger(AnimationTest.SaveParameter, 0);

    void SetWeight(float weight)
    {
        Weight = weight;
        rig(weight);
    }
}

/*
 * Turns a swipe speed into an animator speed and eases the character's X and Y toward a goal
 * derived from the target; Z keeps its starting value. PlayAnimation sets the goal and schedules
 * ResetY, which lowers it again after the reach, while Update moves the node each frame. ShotData
 * reaches the same path later, through Save. Start must run first, since it works out the slope
 * and intercept.
 */
using System.Collections;
using System.Numerics;
using Penalty.Engine;

namespace Penalty.Game.Devtools.Flight;

/// <summary>
/// Plays a character's save animation toward a target at a speed mapped from a swipe speed, and slides the
/// character toward the target as it plays. 7 plays animation 7 at the target; R puts the character back.
/// </summary>
public sealed class AnimationTest : Component
{
    public const string SaveParameter = "Save";
    const int TestAnimation = 7;
    const float ReachShare = 0.1f, Coincide = 1e-10f;

    public float xOffset { get; set; } = 1.9f;
    public float yOffset { get; set; } = 1.57f;
    public required Node target { get; init; }
    public float testSpeed, animSpeed = 1, m, c, reachTime = ReachShare, animLength;
    public Vector3 finalPos, currentPos, startPos, ballPosition;
    public float maxSwipeSpeed { get; set; } = 120;
    public float minSwipeSpeed { get; set; } = 30;
    public float maxAnimSpeed { get; set; } = 1.25f;
    public float minAnimSpeed { get; set; } = 0.75f;
    public Animator? animator { get; private set; }

    protected override void Start()
    {
        animator = Node.GetInChildren<Animator>();
        currentPos = finalPos = startPos = Node.LocalPosition;
        // With the defaults, m is 0.5 / 90 and c is 52.5 / 90, so swipe 30 gives 0.75 and swipe
        // 120 gives 1.25. The limits are read once here, and equal swipe limits would divide by
        // zero.
        m = (maxAnimSpeed - minAnimSpeed) / (maxSwipeSpeed - minSwipeSpeed);
        c = (minAnimSpeed * maxSwipeSpeed - maxAnimSpeed * minSwipeSpeed) / (maxSwipeSpeed - minSwipeSpeed);
    }

    /// <summary>The animation speed of a swipe speed: a straight line through the two ends.</summary>
    public float AnimSpeedOf(float swipeSpeed) => c + m * swipeSpeed;

    public void PlayAnimation(int anim, Vector3 pos, float speed)
    {
        animSpeed = AnimSpeedOf(speed);
        if (animator != null)
        {
            animator.Speed = animSpeed;
            animator.SetInteger(SaveParameter, anim);
        }
        reachTime = ReachShare / animSpeed;
        animLength = (animator?.CurrentStateLength ?? 0) / animSpeed;
        StartRoutine(After(ReachShare / animSpeed, ResetY));
        finalPos.X = xOffset + pos.X;
        finalPos.Y = pos.Y - yOffset;
    }

    public void ShotData(Vector3 ball, float tof)
    {
        ballPosition = ball;
        // Solves c + m * s = 1 / minAnimSpeed for the swipe speed s; the defaults give 135, which
        // maps back to about 1.33.
        testSpeed = (1 - minAnimSpeed * c) / (minAnimSpeed * m);
        // A flight time of 1 s waits about 0.67 s; After raises a negative wait to zero.
        StartRoutine(After(1 - Math.Abs(tof - 1 / minAnimSpeed), Save));
    }

    public void Save()
    {
        target.LocalPosition = ballPosition;
        PlayAnimation(TestAnimation, target.LocalPosition, testSpeed);
    }

    public void ResetAnim() => animator?.SetInteger(SaveParameter, 0);

    public void ResetY()
    {
        finalPos.Y = 0;
        // Swaps the reach time for what is left of the clip, so a second call would swap it back.
        reachTime = animLength - reachTime;
    }

    protected override void Update()
    {
        if (World.Input.GetKeyDown(Key.Digit7)) PlayAnimation(TestAnimation, target.LocalPosition, testSpeed);
        if (World.Input.GetKeyDown(Key.R))
        {
            ResetAnim();
            finalPos = currentPos = startPos;
            Node.LocalPosition = startPos;
        }
        if (Vector3.DistanceSquared(finalPos, currentPos) < Coincide) return;
        var dt = World.Time.DeltaTime;
        var to = target.LocalPosition;
        // The clamp keeps a long frame from overshooting the goal.
        currentPos.X += (finalPos.X - currentPos.X) * Math.Clamp(animSpeed * dt * Math.Abs(to.X - currentPos.X), 0, 1);
        currentPos.Y += (finalPos.Y - currentPos.Y) * Math.Clamp(animSpeed * dt * Math.Abs(to.Y - currentPos.Y), 0, 1);
        Node.LocalPosition = currentPos;
    }

    static IEnumerator After(float seconds, Action act)
    {
        yield return Wait.Seconds(Math.Max(0, seconds));
        act();
    }
}

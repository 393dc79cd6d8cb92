/*
 * Drives an animator through a small state machine on a two-armed figure and checks poses, events
 * and hooks frame by frame. The controller reacts to parameters set by the tests, the clips move
 * the hips along a different axis each, and the world advances time in Run or by single frames.
 * Because the clips are constant or linear, a hip position tells directly how far a clip or a
 * blend has come. Clip events reach the Kicker component on the same node, which notes what it
 * heard.
 */
using System.Numerics;
using Penalty.Engine;

namespace Penalty.Tests.Engine.Animation;

public sealed class AnimatorTests : IDisposable
{
    sealed class Kicker : Component
    {
        public readonly List<string> Heard = [];

        /// <summary>
        /// Clip events find their target by these names, so they must match the names given in the
        /// clips; "Step" also passes on the event's number.
        /// </summary>
        protected override void DeclareOperations(Operations operations) => operations
            .Add("ShootShot", () => Heard.Add("shoot"))
            .Add<int>("Step", foot => Heard.Add($"step {foot}"));
    }

    readonly World world = new() { FailOnError = true };
    readonly Node body, armLeft, armRight;
    readonly Animator animator;
    readonly Kicker kicker;

    static readonly AnimationClip Idle = new AnimationClip("Idle", 1) { Loop = true }
        .Move("Hips", 0, Vector3.Zero).Move("Hips", 1, Vector3.Zero);

    /// <summary>
    /// The hips stay at Z 10 for the whole clip, against 0 in Idle, so Z divided by 10 is the
    /// weight of the run in any blend of the two.
    /// </summary>
    static readonly AnimationClip Running = new AnimationClip("Run", 1) { Loop = true }
        .Move("Hips", 0, new Vector3(0, 0, 10)).Move("Hips", 1, new Vector3(0, 0, 10))
        .Event(0.25f, "Step", 1).Event(0.75f, "Step", 2);

    /// <summary>
    /// The hips rise evenly from 0 to 2, so their height is twice the normalized time, and the left
    /// arm turns by one radian over the same second.
    /// </summary>
    static readonly AnimationClip Kick = new AnimationClip("Kick")
        .Move("Hips", 0, Vector3.Zero).Move("Hips", 1, new Vector3(0, 2, 0), Ease.Linear)
        .Rotate("Hips/Arm.L", 0, Quaternion.Identity)
        .Rotate("Hips/Arm.L", 1, Quaternion.CreateFromAxisAngle(Vector3.UnitY, 1), Ease.Linear)
        .Event(0.6f, "ShootShot");

    static AnimatorController Controller() => new("Striker")
    {
        Parameters =
        [
            new("Shoot", AnimatorParameterType.Trigger), new("Running", AnimatorParameterType.Bool),
            new("Speed", AnimatorParameterType.Float), new("Mirror", AnimatorParameterType.Bool),
            new("Kind", AnimatorParameterType.Int, -1),
        ],
        States =
        [
            new AnimatorState("Idle")
            {
                Clip = Idle,
                Transitions = [new("Run", AnimatorCondition.IsTrue("Running")) { Duration = 0.4f }],
            },
            new AnimatorState("Run") { Clip = Running, SpeedParameter = "Speed" },
            new AnimatorState("Kick")
            {
                Clip = Kick, MirrorParameter = "Mirror",
                Transitions = [new("Idle") { ExitTime = 1, Duration = 0 }],
            },
            new AnimatorState("Jog") { Blend = new BlendTree1D("Speed", (0, Idle), (2, Running)) },
        ],
        AnyStateTransitions =
        [
            new("Kick", AnimatorCondition.Trigger("Shoot")) { Duration = 0 },
            new("Jog", new AnimatorCondition("Kind", ConditionMode.Equals, 3)) { Duration = 0 },
        ],
    };

    public AnimatorTests()
    {
        // Node names and nesting must match the clip paths, such as "Hips/Arm.L", or the tracks
        // would have nothing to move.
        body = world.CreateScene("pitch").Add(new Node("Striker"));
        var hips = body.AddChild(new Node("Hips"));
        armLeft = hips.AddChild(new Node("Arm.L") { LocalPosition = new Vector3(0.2f, 1.4f, 0) });
        armRight = hips.AddChild(new Node("Arm.R") { LocalPosition = new Vector3(-0.2f, 1.4f, 0) });
        animator = body.Add(new Animator { Controller = Controller() });
        // The Run state takes its playback speed from this parameter, so 1 plays the clip at its
        // authored rate.
        animator.SetFloat("Speed", 1);
        kicker = body.Add(new Kicker());
    }

    public void Dispose() => world.Dispose();

    Vector3 Hips => body.Find("Hips")!.LocalPosition;

    /// <summary>
    /// Steps the world in equal frames. The small margin stops rounding in the running sum from
    /// adding a frame: 0.1 s at 0.05 gives two frames, not three.
    /// </summary>
    void Run(double seconds, double frame = 0.05)
    {
        for (var t = 0.0; t < seconds - 1e-9; t += frame) world.Frame(frame);
    }

    [Fact]
    public void ABoolStartsACrossFadeThatBlendsBothPoses()
    {
        Run(0.1);
        Assert.Equal("Idle", animator.CurrentState);
        animator.SetBool("Running", true);
        Run(0.05);
        Assert.Equal("Run", animator.CurrentState);
        Assert.Equal("Idle", animator.PreviousState);
        Run(0.2);
        // The frame that starts the fade does not advance it, so 0.2 s of the 0.4 s fade gives
        // 0.5, and the hips stand halfway between 0 and 10.
        Assert.Equal(0.5f, animator.TransitionProgress, 3);
        Assert.Equal(5f, Hips.Z, 3);
        Run(0.3);
        Assert.False(animator.IsInTransition);
        Assert.Equal(10f, Hips.Z, 3);
    }

    [Fact]
    public void ATriggerIsUsedOnceAndTheKickEasesBackToIdleAtItsEnd()
    {
        Run(0.1);
        animator.SetTrigger("Shoot");
        Run(0.05);
        Assert.Equal("Kick", animator.CurrentState);
        // The kick was entered at time 0 in the frame before, so after 0.5 s it is half done and
        // the hips are at 1. The next 0.55 s carry it past its end, where the exit to Idle takes
        // no time.
        Run(0.5);
        Assert.Equal(1f, Hips.Y, 3);
        Assert.Equal(0.5f, animator.NormalizedTime, 3);
        Run(0.55);
        // The trigger was spent on the first kick, so the exit to idle is not undone by it.
        Assert.Equal("Idle", animator.CurrentState);
        Assert.Equal(0f, Hips.Y, 3);
    }

    [Fact]
    public void EventsFireOnceEvenWhenAFrameSkipsPastThem()
    {
        Run(0.1);
        animator.SetTrigger("Shoot");
        Run(0.05);
        // This frame brings the kick to 0.3 s, short of the event at 0.6. The next ends at 0.63
        // and never lands on 0.6, yet must fire it once.
        world.Frame(0.3);
        Assert.Empty(kicker.Heard);
        world.Frame(0.33);
        Assert.Equal(["shoot"], kicker.Heard);
        Run(1);
        Assert.Equal(["shoot"], kicker.Heard);
    }

    [Fact]
    public void LoopingClipsFireTheirEventsEveryPassAtTheStateSpeed()
    {
        animator.Play("Run");
        animator.SetFloat("Speed", 2);
        for (var i = 0; i < 6; i++) world.Frame(0.3);
        // 1.8 s at double speed is 3.6 passes of the run.
        Assert.Equal(3.6f, animator.NormalizedTime, 3);
        // Three full passes give six steps, and the remaining 0.6 of a pass has gone by 0.25 but
        // not 0.75, which adds one more "step 1". Frames advance 0.6 of a pass, so some hold two
        // events or cross the loop's end.
        Assert.Equal(
            ["step 1", "step 2", "step 1", "step 2", "step 1", "step 2", "step 1"], kicker.Heard);
    }

    [Fact]
    public void StateEnteredHooksRunOnTheNextStepForEveryEntry()
    {
        var entered = new List<string>();
        animator.OnStateEntered("Kick", s => entered.Add(s));
        animator.StateEntered += s => entered.Add("any " + s);
        Run(0.05);
        animator.Play("Kick");
        // Play alone has not run the hook yet; the entry into Kick is reported in the next frame,
        // the general event before the hook for the named state.
        Assert.Equal(["any Idle"], entered);
        Run(0.05);
        Assert.Equal(["any Idle", "any Kick", "Kick"], entered);
    }

    [Fact]
    public void MirroredClipsSwapSidesAndTurnTheOtherWay()
    {
        animator.SetBool("Mirror", true);
        animator.Play("Kick", 0.5f);
        // A frame of zero length applies the pose without moving the time on from 0.5.
        world.Frame(0);
        var turned = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0.5f);
        // The authored left arm turn of half a radian must appear on the right arm in the opposite
        // direction, which the conjugate expresses. The absolute value is needed because a
        // quaternion and its negative are the same rotation.
        Assert.True(MathF.Abs(Quaternion.Dot(armRight.LocalRotation, Quaternion.Conjugate(turned))) > 0.9999f);
        Assert.Equal(Quaternion.Identity, armLeft.LocalRotation);
        Assert.Equal("Arm.R", Mirroring.MirrorName("Arm.L"));
        Assert.Equal("Hips/RightHand", Mirroring.MirrorPath("Hips/LeftHand"));
        Assert.Equal("Hand_l", Mirroring.MirrorName("Hand_r"));
    }

    [Fact]
    public void OverriddenClipsPlayInPlaceOfTheAuthoredOne()
    {
        var dive = new AnimationClip("Dive", 2).Move("Hips", 0, Vector3.Zero)
            .Move("Hips", 2, new Vector3(4, 0, 0), Ease.Linear);
        animator.Overrides["Kick"] = dive;
        Assert.Same(dive, animator.Clips[2]);
        animator.Play("Kick", 0.5f);
        // Starting at 0.5, a frame of 0.05 s in a clip 2 s long adds 0.025, so the hips reach
        // 0.525 of the 4 units, which is 2.1.
        Run(0.05);
        Assert.Equal(2f, animator.CurrentStateLength);
        // Half way through the dive, and a frame on at half the speed of the authored kick.
        Assert.Equal(4 * 0.525f, Hips.X, 3);
        // Null takes the override away and brings the authored clip back.
        animator.Overrides["Kick"] = null;
        Assert.Same(Kick, animator.Clips[2]);
    }

    [Fact]
    public void AnIntegerConditionEntersABlendThatWeighsItsClipsByTheParameter()
    {
        animator.SetInteger("Kind", 3);
        animator.SetFloat("Speed", 0.5f);
        Run(0.1);
        Assert.Equal("Jog", animator.CurrentState);
        // The blend runs from Idle at 0 to Run at 2, so a speed of 0.5 weighs the run by a quarter
        // and puts the hips at 2.5; 1.5 gives three quarters and 7.5.
        Assert.Equal(2.5f, Hips.Z, 3);
        animator.SetFloat("Speed", 1.5f);
        Run(0.05);
        Assert.Equal(7.5f, Hips.Z, 3);
    }

    [Fact]
    public void UnknownStatesAndParametersAreLoggedNotThrown()
    {
        animator.Play("Celebrate");
        animator.SetTrigger("Jump");
        // Shoot does exist, but as a trigger, so setting it as a bool counts as unknown: the type
        // must match as well as the name.
        animator.SetBool("Shoot", true);
        Assert.Contains(world.Log.Lines, l => l.Contains("no state Celebrate"));
        Assert.Contains(world.Log.Lines, l => l.Contains("no trigger parameter Jump"));
        Assert.Contains(world.Log.Lines, l => l.Contains("no bool parameter Shoot"));
    }
}

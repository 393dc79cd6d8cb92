using System.Collections;
using System.Numerics;
using Penalty.Engine;
using Penalty.Game.Content;
using Penalty.Game.Core;
using Penalty.Game.Match;
using Penalty.Rules.Core;
using Penalty.Rules.Mechanics;

namespace Penalty.Game.Mechanics;

/// <summary>
/// The keeper's dive: waits for its start, picks the template, slides sideways, jumps with the arms reaching for
/// the contact point so that a save meets the ball as it arrives, tells the ball, falls, and then reacts. It is
/// added to the keeper's node for one dive and destroyed when the keeper is reset.
/// </summary>
public sealed class KeeperAnim : Component, ICharacterState
{
    public enum KeeperState { IDLE = 0, SLIDE = 1, JUMP = 2, FALL = 3 }

    /// <summary>Below this, a swipe's start and end (squared pixels from the no-swipe marker) are no swipe.</summary>
    const float UntouchedSquared = 1e-10f;

    const float BotReactionMin = 0.6f, BotReactionMax = 0.7f;

    /// <summary>How far the dive may lower the keeper to bring a hand to the ball; the arm bends for the rest.
    /// </summary>
    const float MaxLowering = 0.2f;

    /// <summary>How far inside a post the hands' farthest reach stays, metres: the post and a glove.</summary>
    public const float PostClearance = 0.2f;

    /// <summary>How far a save may lean the keeper back from the ball, metres, and by how much the ball then clears
    /// his legs, trunk and head.</summary>
    const float MaxLeanBack = 0.35f, BodyMargin = 0.02f;

    /// <summary>How far the slide may take the keeper away from the side he dives to, metres.</summary>
    public const float MaxBackStep = 0.1f;

    public required Footballer Model { get; init; }
    public required HitPoint hitPoint { get; init; }
    public required KeeperArmRig Rig { get; init; }
    public required KeeperTurn Turn { get; init; }

    /// <summary>The ball of the mode: its flight clock times the dive and it is told of the contact.</summary>
    public BallMechanics? ball { get; init; }

    /// <summary>Seconds since the kick; the ball's flight clock unless given.</summary>
    public Func<float>? FlightClock { get; init; }

    public KeeperDiveTable Templates { get; init; } = KeeperDiveTable.Default;
    public GoalLimits Goal { get; init; } = ShotTuning.Default.goal;

    public KeeperState state { get; private set; }
    public DiveChoice? Dive { get; private set; }
    public DiveTiming Timing { get; private set; }

    /// <summary>Raised when a dive starts, with its choice; the match records it.</summary>
    public event Action<DiveChoice>? Dived;

    /// <summary>Raised when the hands reach the contact point, with the dive and the hand's catch point.</summary>
    public event Action<DiveChoice, Node>? Touched;

    Animator animator => Model.Animator;
    Vector3 startPos, targetSlidePos, lift, rootShift;
    float currentTime;

    /// <summary>Where the dive leaves the body, in the keeper node's space: where it took him, back on the ground.
    /// </summary>
    Vector3 Landed => lift with { Y = 0 };

    float Clock() => FlightClock?.Invoke() ?? ball?.GetLocalTime() ?? 0;

    public void EnableState()
    {
        Reset();
        StartRoutine(CalculateAnimation());
    }

    /// <summary>Lets the arms go, sends the keeper back to his idle and removes the dive.</summary>
    public void DisableState()
    {
        Rig.SetAll(0);
        animator.Speed = 1;
        animator.SetTrigger(FootballerControllers.Reset);
        Reset();
        Destroy(this);
    }

    public void Reset()
    {
        Model.Body.LocalPosition = Vector3.Zero;
        Rig.SetAll(0);
        if (hitPoint.Node.Parent is { } parent && parent.Scene is { } scene)
        {
            hitPoint.Node.Detach();
            scene.Add(hitPoint.Node);
        }
        state = KeeperState.IDLE;
    }

    IEnumerator CalculateAnimation()
    {
        var result = Turn.Result;
        switch (Turn.Start)
        {
            case DiveStart.BotReaction:
                var trigger = Turn.Shot.keeperShotDuration *
                    (BotReactionMin + World.Random.NextSingle() * (BotReactionMax - BotReactionMin));
                yield return Wait.Until(() => Clock() >= trigger);
                break;
            case DiveStart.AtSwipeTime:
                yield return Wait.Until(() => Clock() >= result.swipeTime);
                break;
            default:
                var input = Turn.Input;
                result.save = input.save;
                var swipe = input.endPosition - input.startPosition;
                result.swipeAngle = MathF.Atan2(swipe.Y, swipe.X) * ShotMath.Rad2Deg;
                var untouched = Untouched(input.startPosition) && Untouched(input.endPosition);
                if (untouched && result.save != (int)SaveType.SAVE) yield break;
                break;
        }
        PlayAnimation(result, Turn.Shot.keeperShotDuration - Clock());
    }

    static bool Untouched(Vector2 p) => Vector2.DistanceSquared(p, Constants.KEEPER_DEFAULT_INPUT) < UntouchedSquared;

    /// <summary>Starts the dive for a result with the ball this many seconds from the keeper's plane.</summary>
    public void PlayAnimation(KeeperOutputValues result, float ballReachTime)
    {
        var shot = Turn.Shot;
        startPos = Node.Position;
        var launch = new Vector2(shot.velocity.X, shot.velocity.Z).Length();
        var dive = DiveChoice.For(Templates, result, shot.ballKeeperPlanePosition, launch, Goal, startPos.Z);
        Dive = dive;
        var mirrored = dive.Direction > 0;
        var clip = ClipLibrary.Clip(Model.Kind, dive.Template.AnimationClip);
        SetAnimationClips(dive, clip, mirrored);
        Timing = DiveTiming.For(dive, animator.Clips[2].Length, ballReachTime);

        var contact = startPos with { X = startPos.X + dive.Contact.X, Y = dive.Contact.Y, Z = dive.Contact.Z };
        // However far a template reaches, the hands stay inside the posts: a keeper who stepped to one side and
        // dives on to it would otherwise reach out past the frame.
        var inside = Goal.goalWidth / 2 - PostClearance;
        if (!dive.Save) contact.X = Math.Clamp(contact.X, -inside, inside);
        var reach = DiveReach.At(Model.Kind, clip, dive.Template.ContactTime(clip.Length), dive.Template.ActiveHand);
        var toWorld = Node.Rotation;
        Vector3 ToWorld(Vector3 body) => Vector3.Transform(mirrored ? Mirroring.MirrorPosition(body) : body, toWorld);
        var hand = ToWorld(reach.Hand);
        // A near ball that the clip's hand would reach past asks the slide to step him away first, which reads
        // as a shuffle before the dive: he steps back at most a little, and the dive itself is the rest shorter.
        var slide = contact.X - hand.X - startPos.X;
        if (slide * dive.Direction < -MaxBackStep) slide = -MaxBackStep * dive.Direction;
        targetSlidePos = startPos with { X = startPos.X + slide };
        lift = Lift(dive, reach, contact - (targetSlidePos + hand), inside, mirrored, toWorld);
        // The body's own space is the keeper node's.
        rootShift = (mirrored ? Mirroring.MirrorPosition(reach.FinalHips) : reach.FinalHips) with { Y = 0 };

        SetRig(dive, mirrored);
        animator.Speed = Timing.Speed;
        hitPoint.Node.Position = contact;
        hitPoint.Node.Rotation = toWorld;
        currentTime = 0;
        state = KeeperState.SLIDE;
        // Straight into the dive, from the pose on screen: a trigger would wait for a running fade to end and the
        // dive would meet the ball late. A reset that found him already idle is still pending and would cut the
        // dive short, so it is dropped first.
        animator.ResetTrigger(FootballerControllers.Reset);
        animator.CrossFade(FootballerControllers.DiveSlot, DiveFade);
        FirebaseUtils.KeeperAnimEvent(dive.Template.Name);
        Dived?.Invoke(dive);
    }

    /// <summary>How far the jump moves the body, in the keeper node's space, from what the slide leaves between the
    /// clip's hands and the contact point.</summary>
    Vector3 Lift(DiveChoice dive, DiveReach.Pose reach, Vector3 gap, float inside, bool mirrored, Quaternion toWorld)
    {
        Vector3 ToWorld(Vector3 body) => Vector3.Transform(mirrored ? Mirroring.MirrorPosition(body) : body, toWorld);
        // The jump makes the gap up: shorter, higher, deeper, lower a little; the arms reach for the rest.
        var left = Vector3.Transform(gap, Quaternion.Inverse(toWorld));
        var reaches = DiveReach.Sides(dive.Template.ActiveHand).Length > 0;
        var lift = reaches ? left with { Y = MathF.Max(left.Y, -MaxLowering) } : Vector3.Zero;
        // A saved ball meets the gloves before anything else: where the clip would bring legs, trunk or head into
        // it, he leans back from it and the arms reach forward the difference.
        if (dive.Save && reaches)
        {
            var rest = left - lift;
            var ballInBody = reach.Hand + (mirrored ? Mirroring.MirrorPosition(rest) : rest);
            lift.Z -= DiveReach.Front * DiveReach.BackOff(reach, ballInBody, Constants.BALL_RADIUS, BodyMargin,
                MaxLeanBack);
        }
        // A dive that is no save keeps its hands inside the posts, also as the clip carries them on after the
        // contact: the dive is that much shorter. A save's hands go to the ball, wherever it is.
        var farthest = targetSlidePos.X + Vector3.Transform(lift, toWorld).X + ToWorld(reach.FarthestHand).X;
        var over = farthest * dive.Direction - inside;
        if (!dive.Save && over > 0)
            lift += Vector3.Transform(new Vector3(-over * dive.Direction, 0, 0), Quaternion.Inverse(toWorld));
        return lift;
    }

    void SetRig(DiveChoice dive, bool mirrored)
    {
        hitPoint.SetDistance(0);
        var layer = KeeperArmRig.LayerFor(dive.Template.ActiveHand, mirrored);
        if (layer == KeeperArmRig.Both) hitPoint.SetDistance(BothHandsSpread);
        Rig.Use(layer);
    }

    /// <summary>Seconds of clip over which the dive takes over from the stance.</summary>
    const float DiveFade = 0.08f;

    /// <summary>Metres between the hands of a two-handed take.</summary>
    const float BothHandsSpread = 0.3f;

    void SetAnimationClips(DiveChoice dive, AnimationClip clip, bool mirrored)
    {
        animator.SetBool(FootballerControllers.Mirror, mirrored);
        animator.Overrides[FootballerControllers.DiveSlot] = clip;
        var pleased = dive.Result is SaveType.SAVE or SaveType.OUT;
        var reaction = Templates.Celebrations.For(dive.Template.CelebrationType, pleased, World.Random);
        animator.Overrides[FootballerControllers.CelebrationSlot] = ClipLibrary.Clip(Model.Kind, reaction);
    }

    protected override void Update()
    {
        var dt = Time.DeltaTime;
        switch (state)
        {
            case KeeperState.SLIDE:
                OnSlide(dt);
                break;
            case KeeperState.JUMP:
                OnJump(dt);
                break;
            case KeeperState.FALL:
                OnFall(dt);
                break;
        }
    }

    void OnSlide(float dt)
    {
        var t = Timing.Slide > 0 ? Math.Clamp(currentTime / Timing.Slide, 0, 1) : 1;
        Node.Position = Vector3.Lerp(startPos, targetSlidePos, t);
        currentTime += dt;
        if (currentTime < Timing.Slide) return;
        Node.Position = targetSlidePos;
        state = KeeperState.JUMP;
        currentTime -= Timing.Slide;
        OnJump(0);
    }

    void OnJump(float dt)
    {
        var t = Timing.Jump > 0 ? Math.Clamp(currentTime / Timing.Jump, 0, 1) : 1;
        Rig.SetSafeRigWeight(t * t * t);
        Model.Body.LocalPosition = lift * Easing.Evaluate(Ease.InOutSine, t);
        currentTime += dt;
        if (currentTime < Timing.Jump) return;
        currentTime -= Timing.Jump;
        Contact();
        Rig.SetSafeRigWeight(1);
        Model.Body.LocalPosition = lift;
        state = KeeperState.FALL;
    }

    /// <summary>The hands are at the ball, or where it would have been: the ball hears the verdict.</summary>
    void Contact()
    {
        var dive = Dive!;
        // The leading hand holds it: the right one in a dive to -x, the left one in the mirrored dive.
        var hold = Model.Rig[Bones.Side(Bones.Catch, dive.Direction < 0 ? 1 : -1)];
        Touched?.Invoke(dive, hold);
        if (ball != null) ball.ballPhysics.KeeperPlaneX = Turn.Shot.ballKeeperPlanePosition.X;
        ball?.Save(dive.Save, dive.CanCatch, dive.Cell);
        if (!dive.Save || dive.Template.ActiveHand != KeeperAnimObject.Hand.BOTH || ball == null) return;
        ball.Node.Detach();
        hold.AddChild(ball.Node);
        ball.Node.LocalPosition = Vector3.Zero;
    }

    void OnFall(float dt)
    {
        if (hitPoint.Node.Parent == null)
        {
            var (at, turn) = (hitPoint.Node.Position, hitPoint.Node.Rotation);
            hitPoint.Node.Detach();
            Model.Rig.Root.AddChild(hitPoint.Node);
            (hitPoint.Node.Position, hitPoint.Node.Rotation) = (at, turn);
        }
        var t = Timing.Drop > 0 ? Math.Clamp(currentTime / Timing.Drop, 0, 1) : 1;
        Rig.SetSafeRigWeight(MathF.Max(0, 1 - 2 * t));
        // He comes down from the height he reached, but lands where his dive took him.
        Model.Body.LocalPosition = lift with { Y = lift.Y * (1 - Easing.Evaluate(Ease.InOutSine, t)) };
        currentTime += dt;
        if (currentTime < Timing.Drop) return;
        currentTime = 0;
        animator.Speed = 1;
        Rig.SetAll(0);
        Model.Body.LocalPosition = Landed;
        state = KeeperState.IDLE;
    }

    // The reaction starts with the hips over the feet where the dive left them: the body moves there as the
    // reaction fades in, so the hips stay put while the rest of him blends.
    protected override void LateUpdate()
    {
        if (state != KeeperState.IDLE || Dive == null ||
            animator.CurrentState != FootballerControllers.CelebrationSlot) return;
        Model.Body.LocalPosition = Landed + rootShift * (animator.IsInTransition ? animator.TransitionProgress : 1);
    }
}

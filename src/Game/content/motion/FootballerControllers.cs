using Penalty.Engine;
using Penalty.Rules.Mechanics;

namespace Penalty.Game.Content;

/// <summary>
/// The footballers' state machines, with the parameter names the match uses. The striker kicks by the integer
/// "Shoot" (a shot type, -1 for none): each kick is the pose file <c>striker_kick_</c> and the shot type's name,
/// so a new kick is a new pose file. The keeper steps while "Move" is set, dives on "Jump" into the clip put in
/// the "Default_Jump" slot (the controller's third clip) and celebrates in "Default_Celebration"; "Mirror" turns
/// a step or dive to the other side and "Reset" brings it back to its idle.
/// </summary>
public static class FootballerControllers
{
    public const string Shoot = "Shoot", Jump = "Jump", Reset = "Reset", Switch = "Switch", Mirror = "Mirror",
        Move = "Move";

    public const string DiveSlot = "Default_Jump", CelebrationSlot = "Default_Celebration";
    public const string Idle = "Idle", Step = "Step";

    const float Fade = 0.2f, QuickFade = 0.08f;

    /// <summary>The clip a kick of this type plays; kicks without a pose file yet play the medium kick.</summary>
    public static string KickClip(ShotType kick) => "striker_kick_" + kick.ToString().ToLowerInvariant();

    /// <summary>The striker's state that plays a kick.</summary>
    public static string KickState(ShotType kick) => "Kick " + kick;

    public static AnimatorController Home(BodyKind body) => new("Home")
    {
        States = [new AnimatorState(Idle) { Clip = ClipLibrary.Clip(body, "home_idle") }],
    };

    public static AnimatorController Striker(BodyKind body)
    {
        var kicks = Enum.GetValues<ShotType>().Where(k => StrikerAnimDefination.StrikerAnimDuration.ContainsKey(k));
        var states = new List<AnimatorState> { new(Idle) { Clip = ClipLibrary.Clip(body, "striker_idle") } };
        var any = new List<AnimatorTransition>();
        foreach (var kick in kicks)
        {
            var name = KickState(kick);
            var clip = ClipLibrary.Has(KickClip(kick)) ? KickClip(kick) : KickClip(ShotType.Medium);
            states.Add(new AnimatorState(name)
            {
                Clip = ClipLibrary.Clip(body, clip),
                Loop = false,
                Transitions = [new AnimatorTransition(Idle, new AnimatorCondition(Shoot, ConditionMode.Equals, -1))
                    { Duration = Fade }],
            });
            any.Add(new AnimatorTransition(name, new AnimatorCondition(Shoot, ConditionMode.Equals, (int)kick))
            {
                Duration = QuickFade,
            });
        }
        return new AnimatorController("Striker")
        {
            States = states,
            Parameters = [new AnimatorParameter(Shoot, AnimatorParameterType.Int, -1)],
            AnyStateTransitions = any,
            DefaultState = Idle,
        };
    }

    /// <summary>The stopper's integer parameter: a hit of that strength (soft 0, medium 1, strong 2), or -1 for
    /// none.</summary>
    public const string StopperTrigger = "trigger";

    /// <summary>The stopper's hit reactions by strength, soft first; each is the pose file of that name.</summary>
    public static readonly string[] StopperHits = ["stopper_hit_soft", "stopper_hit_medium", "stopper_hit_strong"];

    public const string StopperIdle = "stopper_idle";

    /// <summary>The state a stopper reacts to a hit of this strength in.</summary>
    public static string StopperHitState(int strength) => "Hit " + strength;

    /// <summary>The state a stopper holds his guard in after that hit, until "trigger" is cleared or set anew.
    /// </summary>
    public static string StopperGuardState(int strength) => "Guard " + strength;

    /// <summary>
    /// A defender in a wall: he stands ready and, when "trigger" takes a strength, plays that hit and is back in
    /// his stance when it ends. "trigger" may stay set after a hit (the online figures keep it until the next turn
    /// builds new ones), so each hit ends in a guard of its own that only a cleared or different "trigger" leaves:
    /// a hit plays once per setting.
    /// </summary>
    public static AnimatorController Stopper(BodyKind body)
    {
        var idle = ClipLibrary.Clip(body, StopperIdle);
        var idleState = new AnimatorState(Idle) { Clip = idle };
        var states = new List<AnimatorState> { idleState };
        for (var strength = 0; strength < StopperHits.Length; strength++)
        {
            var hitNow = new AnimatorCondition(StopperTrigger, ConditionMode.Equals, strength);
            idleState.Transitions.Add(new AnimatorTransition(StopperHitState(strength), hitNow) { Duration = QuickFade });
            var others = Enumerable.Range(0, StopperHits.Length).Where(o => o != strength).Select(o =>
                new AnimatorTransition(StopperHitState(o),
                    new AnimatorCondition(StopperTrigger, ConditionMode.Equals, o))
                { Duration = QuickFade });
            states.Add(new AnimatorState(StopperHitState(strength))
            {
                Clip = ClipLibrary.Clip(body, StopperHits[strength]),
                Loop = false,
                Transitions = [.. others, new AnimatorTransition(StopperGuardState(strength)) { ExitTime = 1, Duration = Fade }],
            });
            states.Add(new AnimatorState(StopperGuardState(strength))
            {
                Clip = idle,
                Transitions =
                [
                    .. others,
                    new AnimatorTransition(Idle, new AnimatorCondition(StopperTrigger, ConditionMode.Less, 0)) { Duration = Fade },
                ],
            });
        }
        return new AnimatorController("Stopper")
        {
            States = states,
            Parameters = [new AnimatorParameter(StopperTrigger, AnimatorParameterType.Int, -1)],
            DefaultState = Idle,
        };
    }

    public static AnimatorController Keeper(BodyKind body) => new("Keeper")
    {
        States =
        [
            new AnimatorState(Idle)
            {
                Clip = ClipLibrary.Clip(body, "keeper_idle"),
                Transitions = [new AnimatorTransition(Step, AnimatorCondition.IsTrue(Move)) { Duration = QuickFade }],
            },
            new AnimatorState(Step)
            {
                Clip = ClipLibrary.Clip(body, "keeper_sidestep"),
                Loop = true,
                MirrorParameter = Mirror,
                Transitions =
                [
                    new AnimatorTransition(Idle, AnimatorCondition.IsFalse(Move)) { Duration = Fade },
                    new AnimatorTransition(Idle, AnimatorCondition.Trigger(Switch)) { Duration = Fade },
                ],
            },
            new AnimatorState(DiveSlot)
            {
                Clip = new AnimationClip(DiveSlot, 1),
                Loop = false,
                MirrorParameter = Mirror,
                Transitions = [new AnimatorTransition(CelebrationSlot) { ExitTime = 1, Duration = Fade }],
            },
            new AnimatorState(CelebrationSlot)
            {
                Clip = new AnimationClip(CelebrationSlot, 1),
                Loop = false,
                MirrorParameter = Mirror,
            },
        ],
        Parameters =
        [
            new AnimatorParameter(Jump, AnimatorParameterType.Trigger), new AnimatorParameter(Reset, AnimatorParameterType.Trigger),
            new AnimatorParameter(Switch, AnimatorParameterType.Trigger), new AnimatorParameter(Mirror, AnimatorParameterType.Bool),
            new AnimatorParameter(Move, AnimatorParameterType.Bool),
        ],
        AnyStateTransitions =
        [
            new AnimatorTransition(DiveSlot, AnimatorCondition.Trigger(Jump)) { Duration = QuickFade, CanTransitionToSelf = true },
            new AnimatorTransition(Idle, AnimatorCondition.Trigger(Reset)) { Duration = Fade },
        ],
        DefaultState = Idle,
    };
}

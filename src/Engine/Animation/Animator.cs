namespace Penalty.Engine;

/// <summary>
/// Plays an <see cref="AnimatorController"/> on the bones below its node. Parameters drive the transitions;
/// code can also play or cross-fade to a state. Poses blend during cross-fades; clip events call operations
/// of the components on this node; state-entered hooks run on the animator's next step after the state is
/// entered. Events fire for the current state only (in a blend, for its heavier clip).
/// </summary>
public sealed class Animator : Component
{
    readonly Dictionary<string, (AnimatorParameterType Type, float Value)> parameters = new(StringComparer.Ordinal);
    readonly Dictionary<string, List<Action<string>>> enteredHooks = new(StringComparer.Ordinal);
    readonly List<string> entered = [];
    readonly HashSet<string> unheard = [];
    readonly PoseApplier applier;
    readonly Pose second = new(), from = new();
    /// <summary>The pose being sampled, and the one shown last; swapped rather than copied once applied.</summary>
    Pose pose = new(), applied = new();
    AnimatorController? controller;
    StatePlayback? current, source;
    bool fadeFromFrozen;
    float fadeElapsed, fadeDuration;

    public Animator()
    {
        applier = new PoseApplier(() => Node);
        restOf = applier.Rest;
    }

    /// <summary>The bones' rest poses, as one delegate made once rather than one a blend.</summary>
    readonly Func<string, BonePose> restOf;

    public AnimatorController? Controller
    {
        get => controller;
        set
        {
            controller = value;
            parameters.Clear();
            foreach (var p in value?.Parameters ?? []) parameters[p.Name] = (p.Type, p.Default);
            current = source = null;
            fadeFromFrozen = false;
        }
    }

    /// <summary>Clips swapped in for authored ones, by the authored clip's name.</summary>
    public ClipOverrides Overrides { get; } = new();

    /// <summary>Multiplies the speed of every state and cross-fade.</summary>
    public float Speed { get; set; } = 1;

    public bool Unscaled { get; set; }

    public string? CurrentState => current?.State.Name;

    /// <summary>The state being faded out, while a cross-fade runs from a state.</summary>
    public string? PreviousState => source?.State.Name;

    /// <summary>Passes of the current state played: 0.5 is half way through the first, 1.5 through the
    /// second.</summary>
    public float NormalizedTime => current?.Normalized ?? 0;

    public bool IsInTransition => source != null || fadeFromFrozen;

    /// <summary>How far the cross-fade has gone, 0..1; 1 when none runs.</summary>
    public float TransitionProgress => IsInTransition && fadeDuration > 0 ? Math.Min(1, fadeElapsed / fadeDuration) : 1;

    /// <summary>Seconds of one pass of the current state at speed 1.</summary>
    public float CurrentStateLength => current == null ? 0 : Length(current.State);

    /// <summary>The controller's clips in order, with overrides in place.</summary>
    public IReadOnlyList<AnimationClip> Clips => [.. (controller?.Clips ?? []).Select(Overrides.Resolve)];

    public event Action<string>? StateEntered;

    /// <summary>Runs <paramref name="hook"/> each time <paramref name="state"/> is entered.</summary>
    public void OnStateEntered(string state, Action<string> hook)
    {
        if (!enteredHooks.TryGetValue(state, out var list)) enteredHooks[state] = list = [];
        list.Add(hook);
    }

    public bool HasState(string state) => controller?.State(state) != null;

    public void Play(string state, float normalizedTime = 0) => Enter(state, normalizedTime, 0);

    public void CrossFade(string state, float seconds, float normalizedTime = 0) =>
        Enter(state, normalizedTime, seconds);

    public void SetTrigger(string name) => Set(name, AnimatorParameterType.Trigger, 1);
    public void ResetTrigger(string name) => Set(name, AnimatorParameterType.Trigger, 0);
    public void SetBool(string name, bool value) => Set(name, AnimatorParameterType.Bool, value ? 1 : 0);
    public void SetFloat(string name, float value) => Set(name, AnimatorParameterType.Float, value);
    public void SetInteger(string name, int value) => Set(name, AnimatorParameterType.Int, value);
    public bool GetBool(string name) => Value(name) != 0;
    public float GetFloat(string name) => Value(name);
    public int GetInteger(string name) => (int)Value(name);
    public bool HasParameter(string name) => parameters.ContainsKey(name);

    protected override void OnEnable() => AnimatorSystem.Of(World).Add(this);

    protected override void OnDisable() => AnimatorSystem.Of(World).Remove(this);

    /// <summary>Plays <paramref name="seconds"/> of game time: the animator system calls this every frame.</summary>
    public void Advance(float seconds)
    {
        if (controller == null) return;
        if (current == null && (controller.DefaultState ?? controller.States.FirstOrDefault()?.Name) is { } first)
            Enter(first, 0, 0);
        if (current == null) return;
        var delta = seconds * Speed;
        Step(current, delta);
        if (source != null) Step(source, delta);
        if (IsInTransition)
        {
            fadeElapsed += Math.Abs(delta);
            if (fadeElapsed >= fadeDuration) source = null;
            if (fadeElapsed >= fadeDuration) fadeFromFrozen = false;
        }
        else TakeTransition();
        ShowPose();
        RunEnteredHooks();
        FireEvents(current);
    }

    void Step(StatePlayback playback, float delta)
    {
        var length = Length(playback.State);
        playback.Normalized += length > 0 ? delta * StateSpeed(playback.State) / length : 1;
    }

    void ShowPose()
    {
        pose.Clear();
        Sample(current!, pose);
        if (IsInTransition)
        {
            if (source != null)
            {
                from.Clear();
                Sample(source, from);
            }
            from.BlendToward(pose, TransitionProgress, restOf);
            applier.Apply(from);
            applied.CopyFrom(from);
            return;
        }
        applier.Apply(pose);
        (applied, pose) = (pose, applied);
    }

    void Sample(StatePlayback playback, Pose into)
    {
        var state = playback.State;
        var mirror = state.Mirror || (state.MirrorParameter != null && GetBool(state.MirrorParameter));
        if (state.Clip != null)
        {
            var clip = Overrides.Resolve(state.Clip);
            into.Sample(clip, ClipTime(state, clip, playback.Normalized), mirror);
            return;
        }
        if (state.Blend == null) return;
        var (i, j, weight) = state.Blend.Locate(GetFloat(state.Blend.Parameter));
        var a = Overrides.Resolve(state.Blend.Clips[i].Clip);
        into.Sample(a, ClipTime(state, a, playback.Normalized), mirror);
        if (i == j || weight <= 0) return;
        var b = Overrides.Resolve(state.Blend.Clips[j].Clip);
        second.Clear();
        second.Sample(b, ClipTime(state, b, playback.Normalized), mirror);
        into.BlendToward(second, weight, restOf);
    }

    bool Loops(AnimatorState state, AnimationClip clip) => state.Loop ?? clip.Loop;

    float ClipTime(AnimatorState state, AnimationClip clip, float normalized) => Loops(state, clip)
        ? (normalized - MathF.Floor(normalized)) * clip.Length
        : Math.Clamp(normalized, 0, 1) * clip.Length;

    float Length(AnimatorState state)
    {
        if (state.Clip != null) return Overrides.Resolve(state.Clip).Length;
        if (state.Blend == null) return 0;
        var (i, j, weight) = state.Blend.Locate(GetFloat(state.Blend.Parameter));
        var a = Overrides.Resolve(state.Blend.Clips[i].Clip).Length;
        var b = Overrides.Resolve(state.Blend.Clips[j].Clip).Length;
        return a + (b - a) * weight;
    }

    float StateSpeed(AnimatorState state) =>
        state.Speed * (state.SpeedParameter != null ? GetFloat(state.SpeedParameter) : 1);

    void TakeTransition()
    {
        foreach (var t in controller!.AnyStateTransitions)
            if ((t.CanTransitionToSelf || t.To != current!.State.Name) && Passes(t))
            {
                Take(t);
                return;
            }
        foreach (var t in current!.State.Transitions)
            if (Passes(t))
            {
                Take(t);
                return;
            }
    }

    bool Passes(AnimatorTransition t)
    {
        if (t.EffectiveExitTime is { } exit && current!.Normalized < exit) return false;
        // A loop rather than a query: every transition of the state is asked every frame.
        foreach (var c in t.Conditions)
            if (!c.Holds(Value(c.Parameter))) return false;
        return true;
    }

    void Take(AnimatorTransition t)
    {
        foreach (var c in t.Conditions)
            if (parameters.TryGetValue(c.Parameter, out var p) && p.Type == AnimatorParameterType.Trigger)
                parameters[c.Parameter] = (p.Type, 0);
        Enter(t.To, t.Offset, t.Duration);
    }

    void Enter(string name, float normalizedTime, float fade)
    {
        var state = controller?.State(name);
        if (state == null)
        {
            World.Log.Warn($"Animator on {Node.Name} has no state {name}");
            return;
        }
        if (fade > 0 && current != null)
        {
            // A fade that interrupts another starts from the pose on screen, so nothing jumps.
            fadeFromFrozen = IsInTransition;
            source = fadeFromFrozen ? null : current;
            if (fadeFromFrozen) from.CopyFrom(applied);
            fadeElapsed = 0;
            fadeDuration = fade;
        }
        else
        {
            source = null;
            fadeFromFrozen = false;
        }
        current = new StatePlayback(state, normalizedTime);
        entered.Add(name);
    }

    void RunEnteredHooks()
    {
        if (entered.Count == 0) return;
        var names = entered.ToArray();
        entered.Clear();
        foreach (var name in names)
        {
            StateEntered?.Invoke(name);
            foreach (var hook in enteredHooks.GetValueOrDefault(name)?.ToArray() ?? []) hook(name);
        }
    }

    void FireEvents(StatePlayback playback)
    {
        var state = playback.State;
        var clip = state.Clip ?? HeavierClip(state);
        if (clip == null) return;
        clip = Overrides.Resolve(clip);
        var (start, end) = (playback.EventsFrom, playback.Normalized);
        playback.EventsFrom = end;
        if (clip.Events.Count == 0 || end <= start) return;
        if (!Loops(state, clip)) (start, end) = (Math.Min(start, 1), Math.Min(end, 1));
        var events = clip.Events;
        for (var pass = MathF.Max(0, MathF.Floor(start)); pass <= end; pass++)
            for (var i = 0; i < events.Count; i++)
            {
                var e = events[i];
                var at = pass + (clip.Length > 0 ? e.Time / clip.Length : 0);
                if (at > start && at <= end) Deliver(e);
            }
    }

    AnimationClip? HeavierClip(AnimatorState state)
    {
        if (state.Blend == null) return null;
        var (i, j, weight) = state.Blend.Locate(GetFloat(state.Blend.Parameter));
        return state.Blend.Clips[weight > 0.5f ? j : i].Clip;
    }

    void Deliver(AnimationEvent e)
    {
        var heard = false;
        foreach (var component in Node.GetAll<Component>())
            if (component.Operations.TryCall(e.Name, e.Argument)) heard = true;
        if (!heard && unheard.Add(e.Name)) World.Log.Warn($"Animation event {e.Name} on {Node.Name} has no receiver");
    }

    float Value(string name) => parameters.TryGetValue(name, out var p) ? p.Value : 0;

    void Set(string name, AnimatorParameterType type, float value)
    {
        if (!parameters.TryGetValue(name, out var p) || p.Type != type)
        {
            World.Log.Warn($"Animator on {Node.Name} has no {type.ToString().ToLowerInvariant()} parameter {name}");
            return;
        }
        parameters[name] = (type, value);
    }
}

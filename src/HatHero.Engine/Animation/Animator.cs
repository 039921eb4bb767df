namespace HatHero.Engine;

/// <summary>
/// Plays an <see cref="AnimatorController"/> on its object: keeps the parameter values, moves between states, fires clip
/// events and shows the current frame on the object's <see cref="SpriteRenderer"/>. It steps after the per-frame hooks
/// and routines (in the late phase), so values set during a frame take effect in that frame. Names it does not know
/// are logged once per controller and otherwise ignored.
/// </summary>
public sealed class Animator : Behaviour
{
    struct Value
    {
        public float f;
        public int i;
        public bool b;
    }

    AnimatorController? controller;
    Value[] values = Array.Empty<Value>();
    int boundVersion = -1;
    AnimatorState? current;
    double stateTime;
    /// <summary>The next step includes the state's time 0 (just entered).</summary>
    bool entered;
    int stateChanges;
    bool resetOnEnable;
    SpriteRenderer? spriteRenderer;

    public AnimatorController? runtimeAnimatorController
    {
        get => controller;
        set
        {
            if (ReferenceEquals(controller, value)) return;
            controller = value;
            Rebind();
        }
    }

    public AnimatorUpdateMode updateMode { get; set; } = AnimatorUpdateMode.Normal;

    /// <summary>Playback rate multiplier for every state (negative counts as 0).</summary>
    public float speed { get; set; } = 1f;

    /// <summary>When false (the default), disabling the animator or its object returns it to the default state and values.</summary>
    public bool keepAnimatorStateOnDisable { get; set; }

    public string? currentStateName => current?.name;

    /// <summary>Passes of the current state played so far (1 = one whole pass).</summary>
    public float normalizedTime => current is null ? 0f : (float)(stateTime / current.length);

    public AnimatorStateInfo GetCurrentAnimatorStateInfo(int layerIndex = 0) => new(current, normalizedTime);

    /// <summary>Back to the controller's default state with every parameter at its default.</summary>
    public void Rebind()
    {
        boundVersion = -1;
        current = null;
        if (controller is null) return;
        EnsureBound();
        Enter(controller.defaultState, 0.0);
        ApplySprite();
    }

    // Parameters.

    public void SetBool(string name, bool value)
    {
        if (Lookup(name, AnimatorControllerParameterType.Bool, AnimatorControllerParameterType.Bool, "SetBool") is { } i) values[i].b = value;
    }

    public bool GetBool(string name)
        => Lookup(name, AnimatorControllerParameterType.Bool, AnimatorControllerParameterType.Trigger, "GetBool") is { } i && values[i].b;

    /// <summary>Sets a trigger; it stays set until a transition that tests it is taken, or it is reset.</summary>
    public void SetTrigger(string name)
    {
        if (Lookup(name, AnimatorControllerParameterType.Trigger, AnimatorControllerParameterType.Trigger, "SetTrigger") is { } i) values[i].b = true;
    }

    public void ResetTrigger(string name)
    {
        if (Lookup(name, AnimatorControllerParameterType.Trigger, AnimatorControllerParameterType.Trigger, "ResetTrigger") is { } i) values[i].b = false;
    }

    public void SetFloat(string name, float value)
    {
        if (Lookup(name, AnimatorControllerParameterType.Float, AnimatorControllerParameterType.Float, "SetFloat") is { } i) values[i].f = value;
    }

    public float GetFloat(string name)
        => Lookup(name, AnimatorControllerParameterType.Float, AnimatorControllerParameterType.Float, "GetFloat") is { } i ? values[i].f : 0f;

    public void SetInteger(string name, int value)
    {
        if (Lookup(name, AnimatorControllerParameterType.Int, AnimatorControllerParameterType.Int, "SetInteger") is { } i) values[i].i = value;
    }

    public int GetInteger(string name)
        => Lookup(name, AnimatorControllerParameterType.Int, AnimatorControllerParameterType.Int, "GetInteger") is { } i ? values[i].i : 0;

    /// <summary>
    /// Switches to a state at once. Without a time, a state that is already playing carries on; with one, the state
    /// starts from that normalised time.
    /// </summary>
    public void Play(string stateName, int layer = -1, float normalizedTime = float.NegativeInfinity)
    {
        if (controller is null)
        {
            if (FirstTime(null, 0, "")) Log.Warn($"Animator on '{name}': Play('{stateName}') with no controller");
            return;
        }
        EnsureBound();
        var state = controller.FindState(stateName);
        if (state is null)
        {
            if (FirstTime(controller, ReportState, stateName)) Log.Warn($"Animator on '{name}': controller '{controller.name}' has no state '{stateName}'");
            return;
        }
        if (float.IsNegativeInfinity(normalizedTime))
        {
            if (ReferenceEquals(state, current)) return;
            normalizedTime = 0f;
        }
        Enter(state, float.IsFinite(normalizedTime) ? Math.Max(0f, normalizedTime) * (double)state.length : 0.0);
        ApplySprite();
    }

    // Frame.

    protected internal override void OnEnable()
    {
        if (resetOnEnable)
        {
            resetOnEnable = false;
            Rebind();
            return;
        }
        EnsureBound();
        ApplySprite();
    }

    protected internal override void OnDisable()
    {
        if (!keepAnimatorStateOnDisable) resetOnEnable = true;
    }

    protected internal override void LateUpdate()
    {
        if (controller is null) return;
        EnsureBound();
        if (current is null) return;
        float delta = updateMode == AnimatorUpdateMode.UnscaledTime ? Time.unscaledDeltaTime : Time.deltaTime;
        float rate = speed * current.speed;
        double step = delta * (double)rate;
        // No time passing (a paused game, or speed 0): nothing moves, nothing fires.
        if (!(step > 0.0)) return;
        Step(step);
    }

    void Step(double step)
    {
        var state = current!;
        double from = stateTime;
        double to = from + step;
        stateTime = to;
        bool closed = entered;
        entered = false;
        int changes = stateChanges;

        if (state.clip is { events.Count: > 0 } clip)
        {
            FireEvents(state, clip, from, to, closed, changes);
            if (marked || stateChanges != changes) return;
        }

        double length = state.length;
        var next = FindTransition(state, from / length, to / length, closed);
        if (next is not null)
        {
            ConsumeTriggers(next);
            Enter(next.destinationState, 0.0);
        }
        ApplySprite();
    }

    void FireEvents(AnimatorState state, AnimationClip clip, double from, double to, bool closed, int changes)
    {
        var events = clip.events;
        double length = clip.length;
        long firstPass = 0, lastPass = 0;
        if (state.loop && length > 0.0)
        {
            firstPass = (long)Math.Floor(from / length);
            lastPass = (long)Math.Floor(to / length);
        }
        for (long pass = firstPass; pass <= lastPass; pass++)
        {
            double offset = pass * length;
            for (int i = 0; i < events.Count; i++)
            {
                double at = offset + events[i].time;
                if (at > to) break;
                if (closed ? at < from : at <= from) continue;
                AnimationEventDispatcher.Fire(this, clip, events[i]);
                // An event may have switched state, disabled or destroyed the animator: the old pass ends there.
                if (marked || stateChanges != changes || !isActiveAndEnabled) return;
            }
        }
    }

    AnimatorTransition? FindTransition(AnimatorState state, double from, double to, bool closed)
    {
        var any = controller!.anyStateTransitions;
        for (int i = 0; i < any.Count; i++)
        {
            var t = any[i];
            if (!t.canTransitionToSelf && ReferenceEquals(t.destinationState, state)) continue;
            if (Passes(t, state, from, to, closed)) return t;
        }
        var own = state.transitions;
        for (int i = 0; i < own.Count; i++)
            if (Passes(own[i], state, from, to, closed)) return own[i];
        return null;
    }

    bool Passes(AnimatorTransition t, AnimatorState state, double from, double to, bool closed)
    {
        var conditions = t.conditions;
        if (conditions.Count == 0 && !t.hasExitTime)
        {
            if (!t.reportedEmpty)
            {
                t.reportedEmpty = true;
                Log.Warn($"Animator controller '{controller!.name}': transition {t} has no condition and no exit time; it is never taken");
            }
            return false;
        }
        if (t.hasExitTime && !ExitReached(t.exitTime, state.loop, from, to, closed)) return false;
        for (int i = 0; i < conditions.Count; i++)
            if (!Holds(conditions[i])) return false;
        return true;
    }

    /// <summary>
    /// On a looping state an exit time below 1 is met each pass as it is crossed; otherwise it is met once reached.
    /// </summary>
    static bool ExitReached(float exitTime, bool looping, double from, double to, bool closed)
    {
        double mark = Math.Max(0f, exitTime);
        if (!looping || mark >= 1.0) return to >= mark;
        double first = mark + Math.Max(0.0, Math.Ceiling(from - mark));
        if (!closed && first <= from) first += 1.0;
        return first <= to;
    }

    bool Holds(AnimatorCondition c)
    {
        var ctrl = controller!;
        if (c.resolvedVersion != ctrl.version)
        {
            var p = ctrl.FindParameter(c.parameter);
            c.resolvedIndex = p?.index ?? -1;
            c.resolvedVersion = ctrl.version;
        }
        if (c.resolvedIndex < 0)
        {
            if (FirstTime(ctrl, ReportCondition, c.parameter)) Log.Warn($"Animator controller '{ctrl.name}': a transition tests unknown parameter '{c.parameter}'");
            return false;
        }
        var type = ctrl.parameters[c.resolvedIndex].type;
        ref var v = ref values[c.resolvedIndex];
        float number = type == AnimatorControllerParameterType.Int ? v.i : v.f;
        return c.mode switch
        {
            AnimatorConditionMode.If => v.b,
            AnimatorConditionMode.IfNot => !v.b,
            AnimatorConditionMode.Greater => number > c.threshold,
            AnimatorConditionMode.Less => number < c.threshold,
            AnimatorConditionMode.Equals => number == c.threshold,
            AnimatorConditionMode.NotEqual => number != c.threshold,
            _ => false,
        };
    }

    void ConsumeTriggers(AnimatorTransition t)
    {
        var ctrl = controller!;
        var conditions = t.conditions;
        for (int i = 0; i < conditions.Count; i++)
        {
            var c = conditions[i];
            if (c.resolvedIndex >= 0 && ctrl.parameters[c.resolvedIndex].type == AnimatorControllerParameterType.Trigger)
                values[c.resolvedIndex].b = false;
        }
    }

    void Enter(AnimatorState? state, double time)
    {
        current = state;
        stateTime = time;
        entered = true;
        stateChanges++;
    }

    void ApplySprite()
    {
        if (current?.clip is not { } clip) return;
        var sprite = clip.SampleSprite(stateTime, current.loop);
        if (sprite is null) return;
        if (!spriteRenderer.IsAlive()) spriteRenderer = GetComponent<SpriteRenderer>();
        if (spriteRenderer is not null) spriteRenderer.sprite = sprite;
    }

    /// <summary>Sizes the value table to the controller's parameters; new ones start at their defaults.</summary>
    void EnsureBound()
    {
        if (controller is null || boundVersion == controller.version) return;
        var ps = controller.parameters;
        var old = values;
        int keep = boundVersion < 0 ? 0 : Math.Min(old.Length, ps.Count);
        values = new Value[ps.Count];
        Array.Copy(old, values, keep);
        for (int i = keep; i < ps.Count; i++)
            values[i] = new Value { b = ps[i].defaultBool, f = ps[i].defaultFloat, i = ps[i].defaultInt };
        boundVersion = controller.version;
    }

    int? Lookup(string parameter, AnimatorControllerParameterType type, AnimatorControllerParameterType alsoAccepted, string call)
    {
        if (controller is null)
        {
            if (FirstTime(null, 0, "")) Log.Warn($"Animator on '{name}': {call}('{parameter}') with no controller");
            return null;
        }
        EnsureBound();
        var p = controller.FindParameter(parameter);
        if (p is null)
        {
            if (FirstTime(controller, ReportParameter, parameter)) Log.Warn($"Animator on '{name}': controller '{controller.name}' has no parameter '{parameter}'");
            return null;
        }
        if (p.type != type && p.type != alsoAccepted)
        {
            if (FirstTime(controller, ReportType + (int)type, parameter)) Log.Warn($"Animator on '{name}': {call} on '{parameter}', which is a {p.type}");
            return null;
        }
        return p.index;
    }

    // Kinds of problem, each logged once per controller and name.
    const int ReportState = 1, ReportCondition = 2, ReportParameter = 3, ReportType = 10;

    bool warnedWithoutController;

    /// <summary>True the first time a problem is seen (so its message is built and logged only then).</summary>
    bool FirstTime(AnimatorController? ctrl, int kind, string key)
    {
        if (ctrl is not null) return ctrl.FirstReport(kind, key);
        if (warnedWithoutController) return false;
        warnedWithoutController = true;
        return true;
    }
}

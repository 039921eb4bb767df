namespace HatHero.Engine;

/// <summary>
/// An animator state machine as data: parameters, states with their clips, transitions from a state or from any state,
/// and the default state (the first one added unless set). Many animators can share one controller.
/// </summary>
public sealed class AnimatorController
{
    readonly List<AnimatorControllerParameter> parametersList = new();
    readonly Dictionary<string, AnimatorControllerParameter> parametersByName = new(StringComparer.Ordinal);
    readonly List<AnimatorState> statesList = new();
    readonly Dictionary<string, AnimatorState> statesByName = new(StringComparer.Ordinal);
    readonly List<AnimatorTransition> anyStateTransitionsList = new();
    readonly HashSet<(int kind, string name)> reported = new();
    AnimatorState? defaultStateValue;

    public AnimatorController(string name) => this.name = name;

    public string name { get; }

    public IReadOnlyList<AnimatorControllerParameter> parameters => parametersList;

    public IReadOnlyList<AnimatorState> states => statesList;

    /// <summary>Transitions from any state, tried before the current state's own.</summary>
    public IReadOnlyList<AnimatorTransition> anyStateTransitions => anyStateTransitionsList;

    /// <summary>The state an animator starts in.</summary>
    public AnimatorState? defaultState
    {
        get => defaultStateValue;
        set
        {
            if (value is not null) CheckOwn(value);
            defaultStateValue = value;
        }
    }

    /// <summary>Bumped when parameters are added, so animators and conditions re-resolve names.</summary>
    internal int version { get; private set; }

    /// <summary>Adds a parameter; a second one of the same name logs and returns the first.</summary>
    public AnimatorControllerParameter AddParameter(string name, AnimatorControllerParameterType type)
    {
        if (parametersByName.TryGetValue(name, out var existing))
        {
            Log.Error($"Animator controller '{this.name}': parameter '{name}' is already defined");
            return existing;
        }
        var p = new AnimatorControllerParameter(name, type, parametersList.Count);
        parametersList.Add(p);
        parametersByName[name] = p;
        version++;
        return p;
    }

    /// <summary>Adds a state; a second one of the same name logs and returns the first.</summary>
    public AnimatorState AddState(string name, AnimationClip? clip, float speed = 1f)
    {
        if (statesByName.TryGetValue(name, out var existing))
        {
            Log.Error($"Animator controller '{this.name}': state '{name}' is already defined");
            return existing;
        }
        var s = new AnimatorState(this, name, clip, speed);
        statesList.Add(s);
        statesByName[name] = s;
        defaultStateValue ??= s;
        return s;
    }

    public AnimatorTransition AddAnyStateTransition(AnimatorState destination)
    {
        CheckOwn(destination);
        var t = new AnimatorTransition(null, destination);
        anyStateTransitionsList.Add(t);
        return t;
    }

    public AnimatorState? FindState(string name) => statesByName.GetValueOrDefault(name);

    public AnimatorControllerParameter? FindParameter(string name) => parametersByName.GetValueOrDefault(name);

    internal void CheckOwn(AnimatorState state)
    {
        if (!ReferenceEquals(state.controller, this))
            throw new ArgumentException($"State '{state.name}' belongs to controller '{state.controller.name}', not '{name}'");
    }

    /// <summary>True the first time a problem (a kind and a name) is seen, so each is logged once per controller.</summary>
    internal bool FirstReport(int kind, string name) => reported.Add((kind, name));

    public override string ToString() => name;
}

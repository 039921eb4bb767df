namespace HatHero.Engine;

/// <summary>
/// A move to another state, taken when every condition holds and, with <see cref="hasExitTime"/>, the state has played
/// to <see cref="exitTime"/>. Taking it clears the triggers its conditions test. A transition with neither conditions
/// nor an exit time is never taken.
/// </summary>
public sealed class AnimatorTransition
{
    readonly List<AnimatorCondition> conditionsList = new();

    internal AnimatorTransition(AnimatorState? source, AnimatorState destination)
    {
        sourceState = source;
        destinationState = destination;
    }

    /// <summary>The state it leaves, or null for a transition from any state.</summary>
    public AnimatorState? sourceState { get; }

    public AnimatorState destinationState { get; }

    public IReadOnlyList<AnimatorCondition> conditions => conditionsList;

    public bool hasExitTime { get; set; }

    internal bool reportedEmpty;

    /// <summary>
    /// Normalised time of the state (1 = one pass of its clip). Below 1 on a looping state the transition may be taken
    /// each time a pass reaches this point; otherwise from the moment it is reached on.
    /// </summary>
    public float exitTime { get; set; } = 1f;

    /// <summary>For a transition from any state: whether it may restart the state it leads to. Defaults to true.</summary>
    public bool canTransitionToSelf { get; set; } = true;

    public AnimatorTransition AddCondition(AnimatorConditionMode mode, float threshold, string parameter)
    {
        conditionsList.Add(new AnimatorCondition(mode, threshold, parameter));
        return this;
    }

    /// <summary>Needs a bool or trigger set.</summary>
    public AnimatorTransition If(string parameter) => AddCondition(AnimatorConditionMode.If, 0f, parameter);

    /// <summary>Needs a bool clear.</summary>
    public AnimatorTransition IfNot(string parameter) => AddCondition(AnimatorConditionMode.IfNot, 0f, parameter);

    public AnimatorTransition Greater(string parameter, float threshold) => AddCondition(AnimatorConditionMode.Greater, threshold, parameter);

    public AnimatorTransition Less(string parameter, float threshold) => AddCondition(AnimatorConditionMode.Less, threshold, parameter);

    /// <summary>Waits for the state to reach a normalised time.</summary>
    public AnimatorTransition WithExitTime(float normalizedTime)
    {
        hasExitTime = true;
        exitTime = normalizedTime;
        return this;
    }

    public override string ToString() => $"{sourceState?.name ?? "Any State"} -> {destinationState.name}";
}

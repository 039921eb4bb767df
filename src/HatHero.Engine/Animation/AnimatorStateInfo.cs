namespace HatHero.Engine;

/// <summary>A snapshot of an animator's current state.</summary>
public readonly struct AnimatorStateInfo
{
    internal AnimatorStateInfo(AnimatorState? state, float normalizedTime)
    {
        name = state?.name;
        this.normalizedTime = normalizedTime;
        length = state?.length ?? 0f;
        loop = state?.loop ?? false;
        speed = state?.speed ?? 0f;
    }

    /// <summary>The state's name, or null when the animator has none.</summary>
    public string? name { get; }

    /// <summary>Passes played so far: 0.5 is halfway through the first, 2.25 a quarter into the third.</summary>
    public float normalizedTime { get; }

    /// <summary>Seconds of one pass.</summary>
    public float length { get; }

    public bool loop { get; }

    public float speed { get; }

    public bool IsName(string stateName) => name == stateName;
}

namespace HatHero.Engine;

/// <summary>A test of one parameter that a transition needs to pass.</summary>
public sealed class AnimatorCondition
{
    internal AnimatorCondition(AnimatorConditionMode mode, float threshold, string parameter)
    {
        this.mode = mode;
        this.threshold = threshold;
        this.parameter = parameter;
    }

    public AnimatorConditionMode mode { get; }
    public float threshold { get; }
    public string parameter { get; }

    // The parameter's index, resolved against the controller once per change of its parameter list (-1: none).
    internal int resolvedIndex = -1;
    internal int resolvedVersion = -1;

    public override string ToString() => $"{parameter} {mode} {threshold}";
}

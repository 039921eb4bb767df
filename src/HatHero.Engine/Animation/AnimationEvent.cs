namespace HatHero.Engine;

/// <summary>
/// A call by method name at a time of a clip. The method is looked up on the game behaviours of the animator's object;
/// it takes no argument, or one int, float, string or <see cref="AnimationEvent"/> (given from the fields below).
/// </summary>
public sealed class AnimationEvent
{
    public AnimationEvent(float time, string functionName)
    {
        this.time = float.IsFinite(time) && time > 0f ? time : 0f;
        this.functionName = functionName;
    }

    /// <summary>Seconds from the start of the clip.</summary>
    public float time { get; }

    public string functionName { get; }

    public int intParameter { get; init; }
    public float floatParameter { get; init; }
    public string? stringParameter { get; init; }

    // Boxed once, so a call does not allocate.
    object[]? intArgs, floatArgs, stringArgs, eventArgs;
    internal object[] IntArgs => intArgs ??= new object[] { intParameter };
    internal object[] FloatArgs => floatArgs ??= new object[] { floatParameter };
    internal object[] StringArgs => stringArgs ??= new object[] { stringParameter! };
    internal object[] EventArgs => eventArgs ??= new object[] { this };

    public override string ToString() => $"{functionName}@{time}";
}

namespace HatHero.Engine;

/// <summary>A state of an animator controller: a clip played at a speed, once or looping, and the ways out of it.</summary>
public sealed class AnimatorState
{
    readonly List<AnimatorTransition> transitionsList = new();

    internal AnimatorState(AnimatorController controller, string name, AnimationClip? clip, float speed)
    {
        this.controller = controller;
        this.name = name;
        this.clip = clip;
        this.speed = speed;
        loop = clip?.loop ?? true;
    }

    internal AnimatorController controller { get; }

    public string name { get; }

    /// <summary>The clip, or null for an empty state (one second long, shows no frame of its own).</summary>
    public AnimationClip? clip { get; set; }

    public float speed { get; set; }

    /// <summary>Whether the clip repeats in this state; starts as the clip's own setting.</summary>
    public bool loop { get; set; }

    /// <summary>Seconds of one pass at speed 1.</summary>
    public float length => clip is { length: > 0f } c ? c.length : 1f;

    /// <summary>Transitions out, tried in the order they were added.</summary>
    public IReadOnlyList<AnimatorTransition> transitions => transitionsList;

    public AnimatorTransition AddTransition(AnimatorState destination)
    {
        controller.CheckOwn(destination);
        var t = new AnimatorTransition(this, destination);
        transitionsList.Add(t);
        return t;
    }

    public override string ToString() => name;
}

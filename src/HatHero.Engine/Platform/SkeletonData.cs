namespace HatHero.Engine;

/// <summary>What a skeleton stand-in looks like without a hat: the body's setup-pose sprite and its animations by name.</summary>
public sealed class SkeletonData
{
    readonly Dictionary<string, AnimationClip> animations = new(StringComparer.Ordinal);

    public SkeletonData(string name, Sprite? body)
    {
        Name = name;
        Body = body;
    }

    public string Name { get; }

    /// <summary>The body in its setup pose (shown when no animation plays).</summary>
    public Sprite? Body { get; }

    /// <summary>Adds (or replaces) an animation; <see cref="SkeletonAnimationState.SetAnimation"/> plays it by name.</summary>
    public SkeletonData AddAnimation(string name, AnimationClip clip)
    {
        animations[name] = clip;
        return this;
    }

    public AnimationClip? FindAnimation(string name) => animations.GetValueOrDefault(name);

    public IReadOnlyCollection<string> AnimationNames => animations.Keys;

    public override string ToString() => Name;
}

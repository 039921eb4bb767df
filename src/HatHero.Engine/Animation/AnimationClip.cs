namespace HatHero.Engine;

/// <summary>Sprite frames shown at a frame rate, with events at clip times.</summary>
public sealed class AnimationClip
{
    public const float DefaultFrameRate = 10f;

    readonly List<AnimationEvent> eventsList = new();

    public AnimationClip(string name, Sprite[] frames, float frameRate = DefaultFrameRate, bool loop = true)
    {
        this.name = name;
        this.frames = frames ?? Array.Empty<Sprite>();
        if (!(frameRate > 0f) || !float.IsFinite(frameRate))
        {
            Log.Error($"Animation clip '{name}': frame rate {frameRate} is not positive; using {DefaultFrameRate}");
            frameRate = DefaultFrameRate;
        }
        this.frameRate = frameRate;
        this.loop = loop;
    }

    public string name { get; }

    public Sprite[] frames { get; }

    /// <summary>Frames per second.</summary>
    public float frameRate { get; }

    /// <summary>Whether the clip repeats; states take this as their default.</summary>
    public bool loop { get; }

    /// <summary>Seconds of one pass (0 for a clip without frames).</summary>
    public float length => frames.Length / frameRate;

    /// <summary>Events in time order.</summary>
    public IReadOnlyList<AnimationEvent> events => eventsList;

    public AnimationClip AddEvent(float time, string functionName) => AddEvent(new AnimationEvent(time, functionName));

    /// <summary>Adds an event; events at the same time keep the order they were added in.</summary>
    public AnimationClip AddEvent(AnimationEvent animationEvent)
    {
        int i = eventsList.Count;
        while (i > 0 && eventsList[i - 1].time > animationEvent.time) i--;
        eventsList.Insert(i, animationEvent);
        return this;
    }

    /// <summary>The frame shown at a time into the clip, or null when it has no frames.</summary>
    public Sprite? SampleSprite(double time, bool looping)
    {
        int n = frames.Length;
        if (n == 0) return null;
        // A hair of slack so that a time landing on a frame boundary shows the later frame despite rounding.
        long index = (long)Math.Floor(time * frameRate + 1e-6);
        if (looping)
        {
            index %= n;
            if (index < 0) index += n;
        }
        else index = Math.Clamp(index, 0, n - 1);
        return frames[index];
    }

    public override string ToString() => name;
}

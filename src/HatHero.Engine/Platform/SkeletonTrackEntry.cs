namespace HatHero.Engine;

/// <summary>An animation playing on one track of a skeleton stand-in.</summary>
public sealed class SkeletonTrackEntry
{
    internal SkeletonTrackEntry(int trackIndex, string animationName, AnimationClip clip, bool loop)
    {
        TrackIndex = trackIndex;
        AnimationName = animationName;
        Clip = clip;
        Loop = loop;
    }

    public int TrackIndex { get; }
    public string AnimationName { get; }
    public AnimationClip Clip { get; }
    public bool Loop { get; set; }

    /// <summary>Seconds played.</summary>
    public float TrackTime { get; set; }

    /// <summary>Playback rate of this entry.</summary>
    public float TimeScale { get; set; } = 1f;

    /// <summary>At least one pass has played.</summary>
    public bool IsComplete => TrackTime >= Clip.length;

    public override string ToString() => $"{TrackIndex}: {AnimationName}";
}

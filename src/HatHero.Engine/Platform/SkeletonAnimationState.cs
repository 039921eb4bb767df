namespace HatHero.Engine;

/// <summary>The animation tracks of a skeleton stand-in. The body shows the highest track that plays something.</summary>
public sealed class SkeletonAnimationState
{
    readonly SkeletonView owner;
    readonly HashSet<string> reported = new(StringComparer.Ordinal);
    SkeletonTrackEntry?[] tracks = new SkeletonTrackEntry?[1];

    internal SkeletonAnimationState(SkeletonView owner) => this.owner = owner;

    /// <summary>
    /// Plays an animation of the skeleton's data on a track from its start. An unknown name is logged (once) and the
    /// track keeps what it was playing; the result is then null.
    /// </summary>
    public SkeletonTrackEntry? SetAnimation(int trackIndex, string animationName, bool loop)
    {
        if (trackIndex < 0)
        {
            Log.Error($"Skeleton on '{owner.name}': track {trackIndex} is out of range");
            return null;
        }
        var clip = owner.skeletonData?.FindAnimation(animationName);
        if (clip is null)
        {
            if (reported.Add(animationName))
                Log.Warn($"Skeleton on '{owner.name}': no animation '{animationName}' in '{owner.skeletonData?.Name ?? "(no data)"}'");
            return null;
        }
        if (trackIndex >= tracks.Length) Array.Resize(ref tracks, trackIndex + 1);
        var entry = new SkeletonTrackEntry(trackIndex, animationName, clip, loop);
        tracks[trackIndex] = entry;
        owner.RefreshBody();
        return entry;
    }

    public SkeletonTrackEntry? GetCurrent(int trackIndex)
        => trackIndex >= 0 && trackIndex < tracks.Length ? tracks[trackIndex] : null;

    public void ClearTrack(int trackIndex)
    {
        if (trackIndex < 0 || trackIndex >= tracks.Length) return;
        tracks[trackIndex] = null;
        owner.RefreshBody();
    }

    public void ClearTracks()
    {
        Array.Clear(tracks);
        owner.RefreshBody();
    }

    /// <summary>Poses the skeleton as its tracks stand now (the stand-in redraws the body's current frame).</summary>
    public void Apply(Skeleton skeleton) => owner.RefreshBody();

    internal void Advance(float delta)
    {
        for (int i = 0; i < tracks.Length; i++)
            if (tracks[i] is { } e) e.TrackTime += delta * e.TimeScale;
    }

    /// <summary>The frame the body shows now, or null for the setup pose.</summary>
    internal Sprite? CurrentBodyFrame()
    {
        for (int i = tracks.Length - 1; i >= 0; i--)
            if (tracks[i] is { } e && e.Clip.SampleSprite(e.TrackTime, e.Loop) is { } frame) return frame;
        return null;
    }
}

namespace HatHero.Engine;

/// <summary>
/// What a host plays sound through. Voices are handles (never 0) returned by <see cref="Play"/>; a handle the output
/// does not know (stopped, ended, from another output) is ignored by every call. Playback runs on real time.
/// </summary>
public interface IAudioOutput
{
    /// <summary>Starts a voice playing <paramref name="clip"/> from its beginning.</summary>
    /// <param name="volume">0..1.</param>
    /// <param name="pitch">Playback speed (1 = as rendered); hosts may clamp it to what they support.</param>
    /// <param name="source">The source asking, for hosts and recordings that want to know; may be null.</param>
    int Play(AudioClip clip, float volume, float pitch, bool loop, AudioSource? source);

    void SetVolume(int voice, float volume);

    void Pause(int voice);

    void Resume(int voice);

    void Stop(int voice);

    /// <summary>True until the voice is stopped or, when not looping, its clip has played to the end (paused voices count).</summary>
    bool IsPlaying(int voice);

    void StopAll();
}

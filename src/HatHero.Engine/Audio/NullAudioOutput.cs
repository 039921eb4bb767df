namespace HatHero.Engine;

/// <summary>
/// Plays nothing, but keeps each voice "playing" for its clip's length, so the game behaves the same without a sound
/// device. The desktop host falls back to it when no device opens.
/// </summary>
public sealed class NullAudioOutput : IAudioOutput
{
    readonly SimulatedVoices voices = new();

    public int Play(AudioClip clip, float volume, float pitch, bool loop, AudioSource? source)
    {
        ArgumentNullException.ThrowIfNull(clip);
        return voices.Start(clip, loop, pitch);
    }

    public void SetVolume(int voice, float volume) { }

    public void Pause(int voice) => voices.Pause(voice);

    public void Resume(int voice) => voices.Resume(voice);

    public void Stop(int voice) => voices.Stop(voice);

    public bool IsPlaying(int voice) => voices.IsPlaying(voice);

    public void StopAll() => voices.Clear();
}

using HatHero.Engine;
using Microsoft.Xna.Framework.Audio;

namespace HatHero.Desktop;

/// <summary>
/// Plays engine voices through one streamed sound instance of the framework (OpenAL underneath): the voices are mixed
/// and limited by an <see cref="AudioMixer"/>, which keeps the sum below full scale however many sounds stack up.
/// A <see cref="StreamFeeder"/> tops the stream up a few short blocks ahead every update, on real time, and starts it
/// again when it ran dry. It is fed from the update rather than from the framework's buffer-needed event: that event
/// comes only once the queue is nearly empty, and restarting the stream inside it would change the framework's list of
/// playing instances while it walks that list.
/// </summary>
public sealed class MonoGameAudioOutput : IAudioOutput, IDisposable
{
    const int SampleRate = 44100;
    /// <summary>10 ms a block; enough blocks queued to ride out a few frames that come late.</summary>
    const int BlockFrames = 441;
    const int QueuedBlocks = 8;

    sealed class FrameworkStream(DynamicSoundEffectInstance instance) : IPcmStream
    {
        public int PendingBlocks => instance.PendingBufferCount;
        public void Submit(byte[] block) => instance.SubmitBuffer(block);
        public void Stop() => instance.Stop();
        public void Play() => instance.Play();
    }

    readonly AudioMixer mixer = new(SampleRate);
    readonly DynamicSoundEffectInstance stream;
    readonly StreamFeeder feeder;
    readonly System.Diagnostics.Stopwatch clock = System.Diagnostics.Stopwatch.StartNew();
    bool disposed;

    MonoGameAudioOutput()
    {
        stream = new DynamicSoundEffectInstance(SampleRate, AudioChannels.Mono);
        feeder = new StreamFeeder(mixer, new FrameworkStream(stream), BlockFrames, QueuedBlocks);
        Pump();
    }

    /// <summary>An output for this machine's audio device, or null (logged once) when none opens.</summary>
    public static MonoGameAudioOutput? TryCreate()
    {
        try
        {
            return new MonoGameAudioOutput();
        }
        catch (Exception e)
        {
            Log.Warn($"No audio device ({e.GetType().Name}: {e.Message}); the game continues without sound");
            return null;
        }
    }

    /// <summary>Keeps the stream fed; the host calls it every update, drawn or not, whatever the time scale.</summary>
    public void Pump()
    {
        if (!disposed) feeder.Pump(clock.Elapsed.TotalSeconds);
    }

    public int Play(AudioClip clip, float volume, float pitch, bool loop, AudioSource? source) =>
        mixer.Play(clip, volume, pitch, loop, source);

    public void SetVolume(int voice, float volume) => mixer.SetVolume(voice, volume);

    public void Pause(int voice) => mixer.Pause(voice);

    public void Resume(int voice) => mixer.Resume(voice);

    public void Stop(int voice) => mixer.Stop(voice);

    public bool IsPlaying(int voice) => mixer.IsPlaying(voice);

    public void StopAll() => mixer.StopAll();

    public void Dispose()
    {
        if (disposed) return;
        disposed = true;
        mixer.StopAll();
        stream.Stop();
        stream.Dispose();
    }
}

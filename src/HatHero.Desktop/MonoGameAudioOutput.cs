using HatHero.Engine;
using Microsoft.Xna.Framework.Audio;

namespace HatHero.Desktop;

/// <summary>
/// Plays engine voices through one streamed sound instance of the framework (OpenAL underneath): the voices are mixed
/// and limited by an <see cref="AudioMixer"/>, which keeps the sum below full scale however many sounds stack up.
/// The stream is topped up whenever the framework asks, on the main thread, a few short blocks ahead.
/// </summary>
public sealed class MonoGameAudioOutput : IAudioOutput, IDisposable
{
    const int SampleRate = 44100;
    /// <summary>10 ms a block; enough blocks queued to ride out a frame or two that come late.</summary>
    const int BlockFrames = 441;
    const int QueuedBlocks = 6;

    readonly AudioMixer mixer = new(SampleRate);
    readonly DynamicSoundEffectInstance stream;
    readonly float[] block = new float[BlockFrames];
    readonly byte[] pcm = new byte[BlockFrames * 2];
    bool disposed;

    MonoGameAudioOutput()
    {
        stream = new DynamicSoundEffectInstance(SampleRate, AudioChannels.Mono);
        stream.BufferNeeded += (_, _) => TopUp();
        TopUp();
        stream.Play();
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

    void TopUp()
    {
        if (disposed) return;
        try
        {
            while (stream.PendingBufferCount < QueuedBlocks)
            {
                mixer.Render(block);
                for (int i = 0; i < block.Length; i++)
                {
                    int v = (int)MathF.Round(block[i] * 32767f);
                    pcm[2 * i] = (byte)v;
                    pcm[2 * i + 1] = (byte)(v >> 8);
                }
                stream.SubmitBuffer(pcm);
            }
        }
        catch (Exception e)
        {
            disposed = true;
            Log.Warn($"Sound stream stopped ({e.GetType().Name}: {e.Message}); the game continues without sound");
        }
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

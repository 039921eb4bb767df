using HatHero.Engine;
using Microsoft.Xna.Framework.Audio;

namespace HatHero.Desktop;

/// <summary>Plays engine voices through the framework's sound-effect instances (OpenAL underneath).</summary>
public sealed class MonoGameAudioOutput : IAudioOutput, IDisposable
{
    readonly Dictionary<AudioClip, SoundEffect> effects = new(ReferenceEqualityComparer.Instance);
    readonly Dictionary<int, SoundEffectInstance> voices = new();
    readonly List<int> finished = new();
    int nextVoice = 1;

    /// <summary>An output for this machine's audio device, or null (logged once) when none opens.</summary>
    public static MonoGameAudioOutput? TryCreate()
    {
        try
        {
            // Opening one tiny effect proves the device works.
            using var probe = new SoundEffect(new byte[64], 22050, AudioChannels.Mono);
            using var instance = probe.CreateInstance();
            return new MonoGameAudioOutput();
        }
        catch (Exception e)
        {
            Log.Warn($"No audio device ({e.GetType().Name}: {e.Message}); the game continues without sound");
            return null;
        }
    }

    public int Play(AudioClip clip, float volume, float pitch, bool loop, AudioSource? source)
    {
        try
        {
            if (!effects.TryGetValue(clip, out var effect))
                effects[clip] = effect = new SoundEffect(clip.ToPcm16(), clip.sampleRate, AudioChannels.Mono);
            var instance = effect.CreateInstance();
            instance.IsLooped = loop;
            instance.Volume = Math.Clamp(volume, 0f, 1f);
            // Framework pitch is in octaves, -1..1.
            instance.Pitch = Math.Clamp(MathF.Log2(MathF.Max(0.01f, pitch)), -1f, 1f);
            instance.Play();
            int id = nextVoice++;
            voices[id] = instance;
            Sweep();
            return id;
        }
        catch (Exception e)
        {
            Log.Warn($"Sound '{clip.name}' could not play: {e.Message}");
            return 0;
        }
    }

    /// <summary>Disposes voices that ended by themselves.</summary>
    void Sweep()
    {
        if (voices.Count < 32) return;
        finished.Clear();
        foreach (var (id, v) in voices)
            if (v.State == SoundState.Stopped) finished.Add(id);
        foreach (var id in finished)
        {
            voices[id].Dispose();
            voices.Remove(id);
        }
    }

    public void SetVolume(int voice, float volume)
    {
        if (voices.TryGetValue(voice, out var v)) v.Volume = Math.Clamp(volume, 0f, 1f);
    }

    public void Pause(int voice)
    {
        if (voices.TryGetValue(voice, out var v)) v.Pause();
    }

    public void Resume(int voice)
    {
        if (voices.TryGetValue(voice, out var v)) v.Resume();
    }

    public void Stop(int voice)
    {
        if (!voices.Remove(voice, out var v)) return;
        v.Stop();
        v.Dispose();
    }

    public bool IsPlaying(int voice) => voices.TryGetValue(voice, out var v) && v.State != SoundState.Stopped;

    public void StopAll()
    {
        foreach (var v in voices.Values)
        {
            v.Stop();
            v.Dispose();
        }
        voices.Clear();
    }

    public void Dispose()
    {
        StopAll();
        foreach (var e in effects.Values) e.Dispose();
        effects.Clear();
    }
}

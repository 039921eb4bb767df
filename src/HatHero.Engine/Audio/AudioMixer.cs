namespace HatHero.Engine;

/// <summary>
/// Mixes voices into one mono stream in software and limits the sum with a <see cref="PeakLimiter"/>, so the stream
/// never clips however many sounds play at once. A host pulls the stream with <see cref="Render"/> and hands it to
/// its sound device. Voices resample their clips for pitch and for the mixer's rate; a volume change glides over one
/// rendered block so it does not click. Main thread only, like every other output.
/// </summary>
public sealed class AudioMixer : IAudioOutput
{
    sealed class Voice
    {
        public AudioClip Clip = null!;
        public double Position;
        public double Step;
        public bool Loop;
        public bool Paused;
        public float Gain;
        public float TargetGain;
    }

    readonly Dictionary<int, Voice> voices = new();
    readonly List<int> ended = new();
    /// <summary>Voices that ended, kept to be used again, so that playing a sound allocates nothing.</summary>
    readonly Stack<Voice> spare = new();
    readonly PeakLimiter limiter;
    int nextHandle;

    public AudioMixer(int sampleRate)
    {
        if (sampleRate <= 0) throw new ArgumentOutOfRangeException(nameof(sampleRate));
        SampleRate = sampleRate;
        limiter = new PeakLimiter(sampleRate);
    }

    public int SampleRate { get; }

    /// <summary>Voices that have not ended (paused ones included).</summary>
    public int VoiceCount => voices.Count;

    /// <summary>The limiter's gain at the end of the last block (1 while the mix is below its ceiling).</summary>
    public float LimiterGain => limiter.CurrentGain;

    public int Play(AudioClip clip, float volume, float pitch, bool loop, AudioSource? source)
    {
        ArgumentNullException.ThrowIfNull(clip);
        int handle = ++nextHandle;
        if (handle <= 0) handle = nextHandle = 1;
        float gain = Level(volume);
        var v = spare.Count > 0 ? spare.Pop() : new Voice();
        v.Clip = clip;
        v.Position = 0;
        v.Step = (double)clip.sampleRate * (pitch > 0f && !float.IsNaN(pitch) ? pitch : 1f) / SampleRate;
        v.Loop = loop;
        v.Paused = false;
        v.Gain = gain;
        v.TargetGain = gain;
        voices[handle] = v;
        return handle;
    }

    public void SetVolume(int voice, float volume)
    {
        if (voices.TryGetValue(voice, out var v)) v.TargetGain = Level(volume);
    }

    public void Pause(int voice)
    {
        if (voices.TryGetValue(voice, out var v)) v.Paused = true;
    }

    public void Resume(int voice)
    {
        if (voices.TryGetValue(voice, out var v)) v.Paused = false;
    }

    public void Stop(int voice)
    {
        if (voices.Remove(voice, out var v)) Retire(v);
    }

    public bool IsPlaying(int voice) => voices.ContainsKey(voice);

    public void StopAll()
    {
        foreach (var v in voices.Values) Retire(v);
        voices.Clear();
    }

    void Retire(Voice v)
    {
        v.Clip = null!;
        spare.Push(v);
    }

    /// <summary>Fills <paramref name="output"/> with the next stretch of the limited mix (-1..1, below the ceiling).</summary>
    public void Render(Span<float> output)
    {
        output.Clear();
        if (output.Length == 0) return;
        float perSample = 1f / output.Length;
        ended.Clear();
        foreach (var (handle, v) in voices)
        {
            if (v.Paused) continue;
            if (!MixVoice(v, output, perSample)) ended.Add(handle);
        }
        foreach (var handle in ended) Stop(handle);
        limiter.Process(output);
    }

    /// <summary>Adds one voice to the block; false once a voice that does not loop has played to its end.</summary>
    static bool MixVoice(Voice v, Span<float> output, float perSample)
    {
        var data = v.Clip.Data;
        int length = data.Length;
        if (length == 0) return v.Loop;
        float gain = v.Gain;
        float glide = (v.TargetGain - gain) * perSample;
        double pos = v.Position;
        for (int i = 0; i < output.Length; i++)
        {
            if (pos >= length)
            {
                if (!v.Loop) { v.Position = pos; v.Gain = v.TargetGain; return false; }
                pos %= length;
            }
            int k = (int)pos;
            float frac = (float)(pos - k);
            int next = k + 1 < length ? k + 1 : v.Loop ? 0 : k;
            float s = data[k] + (data[next] - data[k]) * frac;
            gain += glide;
            output[i] += s * gain;
            pos += v.Step;
        }
        v.Position = pos;
        v.Gain = v.TargetGain;
        if (pos >= length && !v.Loop) return false;
        return true;
    }

    static float Level(float volume) => float.IsNaN(volume) ? 0f : Math.Clamp(volume, 0f, 1f);
}

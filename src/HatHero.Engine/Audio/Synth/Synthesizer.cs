/*
 * Renders a score by adding its voices into one float buffer, which becomes the clip. Render
 * parses every voice first, because the buffer's size depends on the longest voice and, without
 * looping, on the last fading sound. RenderVoice then sends each note to RenderTone or RenderHit,
 * which shape an Oscillator's output and add it at the note's start sample. The sum may go well
 * past 1 along the way; Normalise brings it to the wanted peak last, so voice volumes and note
 * levels set only the balance within the clip.
 */
namespace HatHero.Engine;

/// <summary>Renders a <see cref="Score"/> to a mono clip at <see cref="SampleRate"/>. Pure and deterministic: the same score gives the same samples.</summary>
public static class Synthesizer
{
    public const int SampleRate = 22050;

    /// <summary>
    /// The loudest a rendered clip gets (Volume 1). Well below full scale, so that an effect over the music seldom
    /// reaches the output limiter's ceiling.
    /// </summary>
    public const float Ceiling = 0.72f;

    /// <summary>Pitch glides, vibrato and arpeggios are worked out once per this many samples (under a millisecond).</summary>
    const int ControlStep = 16;

    /// <exception cref="FormatException">When a voice's notes do not parse.</exception>
    public static AudioClip Render(string name, Score score)
    {
        ArgumentNullException.ThrowIfNull(score);
        var parsed = new ParsedVoice[score.Voices.Count];
        double longest = 0;
        for (int v = 0; v < parsed.Length; v++)
        {
            // Rethrown with the score's name and the voice counted from 1, since the parser knows
            // only positions within one voice.
            try { parsed[v] = ScoreNotation.Parse(score.Voices[v].Notes, score.Bpm); }
            catch (FormatException e) { throw new FormatException($"Score '{name}', voice {v + 1}: {e.Message}", e); }
            longest = Math.Max(longest, parsed[v].Length);
        }

        int total;
        if (score.Loop)
        {
            // At least one sample, because the renderers wrap positions with a modulo by the
            // buffer length.
            total = Math.Max(1, (int)Math.Round(longest * SampleRate));
            // A shorter voice is not repeated to fill the loop; it stays silent until the loop
            // comes round, hence the warning.
            for (int v = 0; v < parsed.Length; v++)
                if (Math.Abs(parsed[v].Length - longest) > 1e-6)
                    Log.Warn($"Score '{name}': voice {v + 1} lasts {Beats(parsed[v].Length, score.Bpm)} beats of the loop's {Beats(longest, score.Bpm)}");
        }
        else
        {
            // Tails count here: a note held to 0.5 s with a 0.04 s release needs 11025 + 882 =
            // 11907 samples. The sum is a long so that late notes do not overflow before the cap
            // below.
            long end = Math.Max(1, (long)Math.Round(longest * SampleRate));
            for (int v = 0; v < parsed.Length; v++)
                foreach (var n in parsed[v].Notes)
                    end = Math.Max(end, StartSample(n) + (long)Sounding(n, score.Voices[v]));
            total = (int)Math.Min(end, int.MaxValue);
        }

        var buffer = new float[total];
        for (int v = 0; v < parsed.Length; v++) RenderVoice(buffer, score.Voices[v], parsed[v].Notes, score.Loop);
        Normalise(buffer, Math.Clamp(score.Volume, 0f, 1f) * Ceiling);
        return new AudioClip(name, buffer, SampleRate);
    }

    static string Beats(double seconds, float bpm) => (seconds * bpm / 60.0).ToString("0.##", System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>
    /// Rounded from the absolute start time, so rounding errors do not pile up from note to note.
    /// </summary>
    static long StartSample(in NoteEvent n) => (long)Math.Round(n.Start * SampleRate);

    /// <summary>Samples a note makes sound for, its release or decay included.</summary>
    static int Sounding(in NoteEvent n, Voice voice)
    {
        // A hit rings for its own decay whatever its written length: the kick takes 0.14 × 22050 =
        // 3087 samples.
        if (n.Drum >= 0) return Samples(DrumKit.Hits[n.Drum].Decay);
        return GateSamples(n, voice) + Samples(voice.Envelope.Release);
    }

    /// <summary>
    /// The part of the written length the note is held for. The release comes after it and may
    /// overlap the next note.
    /// </summary>
    static int GateSamples(in NoteEvent n, Voice voice) => Math.Max(1, (int)Math.Round(n.Length * Math.Clamp(voice.Gate, 0.01f, 1f) * SampleRate));

    /// <summary>
    /// NaN, zero and negative times become 0 samples, which skips that envelope stage.
    /// </summary>
    static int Samples(float seconds) => float.IsNaN(seconds) || seconds <= 0f ? 0 : (int)MathF.Round(seconds * SampleRate);

    static void RenderVoice(float[] buffer, Voice voice, List<NoteEvent> notes, bool loop)
    {
        // One oscillator serves the whole voice, so noise runs on between notes instead of
        // repeating the same start. The duty limits keep both halves of a square wave present.
        var osc = new Oscillator { Duty = Math.Clamp(voice.Duty, 0.05f, 0.95f) };
        foreach (var n in notes)
        {
            float gain = voice.Volume * n.Level;
            if (gain == 0f) continue;
            // Each note starts at the same point of the cycle; the noise register is left as it
            // is.
            osc.Phase = 0f;
            if (n.Drum >= 0) RenderHit(buffer, n, DrumKit.Hits[n.Drum], gain, loop, ref osc);
            else RenderTone(buffer, n, voice, gain, loop, ref osc);
        }
    }

    static void RenderTone(float[] buffer, in NoteEvent n, Voice voice, float gain, bool loop, ref Oscillator osc)
    {
        var env = voice.Envelope;
        int attack = Samples(env.Attack);
        int decay = Samples(env.Decay);
        float sustain = Math.Clamp(env.Sustain, 0f, 1f);
        int gate = GateSamples(n, voice);
        int release = Samples(env.Release);
        // A note can end before its attack or decay is over. The release fades from the level
        // reached, so a gate of half the attack fades from 0.5 without a jump.
        float releaseFrom = Level(gate, attack, decay, sustain);
        int sounding = gate + release;

        var vib = voice.Vibrato;
        bool vibrato = !vib.IsNone;
        // An empty arpeggio counts as none, which keeps the modulo by its length below from
        // dividing by zero.
        var arp = voice.Arpeggio is { Length: > 0 } a ? a : null;
        bool sweep = voice.Sweep != 0f;
        bool modulated = vibrato || arp is not null || sweep;
        float noteSeconds = (float)n.Length;
        float baseHz = Frequency(n.Key);
        float inc = Increment(voice.Wave, baseHz);

        long start = StartSample(n);
        int length = buffer.Length;
        for (int i = 0; i < sounding; i++)
        {
            float level = i < gate ? Level(i, attack, decay, sustain)
                : release == 0 ? 0f : releaseFrom * (1f - (float)(i - gate) / release);
            // Runs at i = 0 too, so a modulated note has its proper pitch from the first sample.
            if (modulated && i % ControlStep == 0)
            {
                float t = (float)i / SampleRate;
                float semis = 0f;
                // The sweep is spread over the written length, not the gate, and stays at its full
                // value in any release beyond it.
                if (sweep) semis += voice.Sweep * Math.Min(1f, t / noteSeconds);
                // Time is counted from the end of the delay, so the sine starts at 0 and the pitch
                // does not jump when vibrato sets in.
                if (vibrato && t >= vib.Delay) semis += vib.Depth * MathF.Sin(MathF.Tau * vib.Rate * (t - vib.Delay));
                // The rate is in steps per second: at 20, t = 0.12 s gives step 2, the third
                // entry, and the list then starts over.
                if (arp is not null) semis += arp[(int)(t * voice.ArpeggioRate) % arp.Length];
                // The offsets add up in semitones before one conversion; 12 doubles the frequency.
                inc = Increment(voice.Wave, baseHz * MathF.Pow(2f, semis / 12f));
            }
            float sample = osc.Next(voice.Wave, inc);
            long at = start + i;
            if (at >= length)
            {
                if (!loop) break;
                at %= length;
            }
            buffer[at] += sample * level * gain;
        }
    }

    static void RenderHit(float[] buffer, in NoteEvent n, DrumKit.Hit hit, float gain, bool loop, ref Oscillator osc)
    {
        int sounding = Samples(hit.Decay);
        int attack = Samples(0.001f);
        long start = StartSample(n);
        int length = buffer.Length;
        // The log of the pitch ratio makes the glide even in semitones: the kick, going from 180
        // to 45 Hz, is at 90 Hz halfway.
        float glide = MathF.Log(hit.EndHz / hit.StartHz);
        float inc = 0f;
        for (int i = 0; i < sounding; i++)
        {
            float x = (float)i / sounding;
            float fade = 1f - x;
            // A squared fade drops fast and then tails off; the ramp over the first 22 samples
            // softens the click of the start.
            float level = fade * fade * (i < attack ? (float)i / attack : 1f);
            if (i % ControlStep == 0) inc = Increment(hit.Wave, hit.StartHz * MathF.Exp(glide * x));
            float sample = osc.Next(hit.Wave, inc);
            long at = start + i;
            if (at >= length)
            {
                if (!loop) break;
                at %= length;
            }
            buffer[at] += sample * level * hit.Level * gain;
        }
    }

    /// <summary>Attack-decay-sustain level <paramref name="i"/> samples into a held note.</summary>
    static float Level(int i, int attack, int decay, float sustain)
    {
        // A stage of 0 samples fails its test, so neither division can be by zero.
        if (i < attack) return (float)i / attack;
        i -= attack;
        if (i < decay) return 1f - (1f - sustain) * i / decay;
        return sustain;
    }

    /// <summary>Equal temperament from a MIDI note number, A4 (69) = 440 Hz.</summary>
    internal static float Frequency(float key) => 440f * MathF.Pow(2f, (key - 69f) / 12f);

    /// <summary>Phase step per sample: the oscillator's cycle for tones, the shift-register clock for noise.</summary>
    static float Increment(Wave wave, float hz)
    {
        float perSample = hz / SampleRate;
        // Noise is clocked at eight times its pitch, at most once per sample: 1100 Hz steps the
        // register about every 2.5 samples. Tones stop at half the sample rate. Both caps keep the
        // phase from passing more than one cycle per step.
        return wave == Wave.Noise ? Math.Min(1f, perSample * 8f) : Math.Min(0.5f, perSample);
    }

    static void Normalise(float[] buffer, float peakWanted)
    {
        float peak = 0f;
        foreach (var s in buffer) peak = Math.Max(peak, Math.Abs(s));
        // A silent buffer has no peak to scale from and stays as it is. Otherwise quiet mixes are
        // raised just as loud ones are lowered.
        if (peak <= 0f) return;
        float scale = peakWanted / peak;
        for (int i = 0; i < buffer.Length; i++) buffer[i] *= scale;
    }

    /// <summary>Oscillator state carried from note to note of a voice (the noise register keeps running).</summary>
    struct Oscillator
    {
        public float Phase;
        public float Duty;
        /// <summary>
        /// Zero means not yet seeded, as in a new struct; shifting and XOR alone could never leave
        /// zero.
        /// </summary>
        int register;
        float noise;

        public float Next(Wave wave, float inc)
        {
            float p = Phase;
            float value;
            switch (wave)
            {
                case Wave.Square:
                    value = p < Duty ? 1f : -1f;
                    value += Blep(p, inc);
                    // Phase measured from the falling edge, wrapped into 0..1: p = 0.1 with duty
                    // 0.25 gives 0.85. The correction is subtracted because this edge goes down.
                    float q = p - Duty;
                    if (q < 0f) q += 1f;
                    value -= Blep(q, inc);
                    value -= 2f * Duty - 1f; // centre it: no offset at narrow duties
                    break;
                case Wave.Triangle:
                    float r = p + 0.75f; // starts at 0, rising
                    if (r >= 1f) r -= 1f;
                    value = 4f * MathF.Abs(r - 0.5f) - 1f;
                    break;
                case Wave.Sine:
                    value = MathF.Sin(MathF.Tau * p);
                    break;
                default:
                    if (register == 0) { register = 1; noise = 1f; }
                    p += inc;
                    if (p >= 1f)
                    {
                        p -= 1f;
                        // A 15-bit shift register: the XOR of the two lowest bits enters at bit
                        // 14, and the new lowest bit picks the output sign.
                        int bit = (register ^ (register >> 1)) & 1;
                        register = (register >> 1) | (bit << 14);
                        noise = (register & 1) != 0 ? 1f : -1f;
                    }
                    // Noise saves its phase and returns here, since the shared code below would
                    // advance it a second time. Between clocks the last value is held.
                    Phase = p;
                    return noise;
            }
            p += inc;
            if (p >= 1f) p -= 1f;
            Phase = p;
            return value;
        }

        /// <summary>Band-limited step correction around a jump at phase 0 (keeps high notes from aliasing).</summary>
        static float Blep(float t, float dt)
        {
            // Just after the jump the correction runs from -1 to 0, and just before it from 0 to
            // 1, so a rising edge passes through 0 instead of leaping from -1 to 1. The two ranges
            // cannot overlap while dt is at most 0.5.
            if (t < dt) { t /= dt; return t + t - t * t - 1f; }
            if (t > 1f - dt) { t = (t - 1f) / dt; return t * t + t + t + 1f; }
            return 0f;
        }
    }
}

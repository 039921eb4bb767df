/*
 * Checks the last two stages before the sound leaves the engine: the limiter that holds peaks
 * under a ceiling, and the mixer that adds up voices. The mixer's output carries the limiter's
 * delay, so its tests shift sample positions by Latency or skip the first samples of a block. Test
 * signals are constants and square waves, whose expected output can be worked out by hand. Voices
 * advance only when Render is called, so the number of samples rendered is the clock.
 */
using HatHero.Engine;

namespace HatHero.Engine.Tests.Audio;

public class PeakLimiterTests
{
    const int Rate = 44100;

    static float[] Square(float amplitude, float hz, int samples)
    {
        var s = new float[samples];
        // The fraction of the current period decides the sign: the first half is positive, the
        // second negative.
        for (int i = 0; i < samples; i++) s[i] = (i * hz / Rate) % 1f < 0.5f ? amplitude : -amplitude;
        return s;
    }

    static float Peak(ReadOnlySpan<float> s)
    {
        float p = 0f;
        foreach (var x in s) p = Math.Max(p, Math.Abs(x));
        return p;
    }

    public static TheoryData<string, float[]> LoudSignals => new()
    {
        { "one sound at full scale", Square(1f, 440f, Rate / 2) },
        { "four sounds stacked", Square(3.6f, 220f, Rate / 2) },
        { "a single spike", SpikeIn(Rate / 4, Rate / 8, 2.5f) },
        { "spikes one sample apart", SpikeIn(Rate / 4, 1000, 1.5f, every: 2) },
    };

    /// <summary>
    /// A steady 0.2 surrounds the spikes. With every at 0 there is one spike; otherwise the sign
    /// flips from spike to spike: with every = 2, sample 1000 is positive (500 is even) and 1002
    /// negative.
    /// </summary>
    static float[] SpikeIn(int samples, int at, float size, int every = 0)
    {
        var s = new float[samples];
        for (int i = 0; i < samples; i++) s[i] = 0.2f;
        if (every == 0) s[at] = size;
        else for (int i = at; i < samples; i += every) s[i] = (i / every) % 2 == 0 ? size : -size;
        return s;
    }

    [Theory]
    [MemberData(nameof(LoudSignals))]
    public void Nothing_gets_through_at_or_above_the_ceiling(string what, float[] signal)
    {
        var limiter = new PeakLimiter(Rate);
        // In blocks of uneven size, as a host pulls them.
        for (int at = 0; at < signal.Length; at += 333)
            limiter.Process(signal.AsSpan(at, Math.Min(333, signal.Length - at)));
        // Process works in place, so signal now holds the limited output.
        Assert.True(Peak(signal) < PeakLimiter.Ceiling, $"{what}: {Peak(signal)}");
        // Guards the constant itself, as the check above would still pass if the ceiling were
        // raised.
        Assert.True(PeakLimiter.Ceiling < 0.9f);
    }

    [Fact]
    public void A_signal_below_the_ceiling_passes_unchanged_apart_from_the_delay()
    {
        var limiter = new PeakLimiter(Rate);
        var input = Square(0.5f, 330f, Rate);
        // Process overwrites its buffer, so the input is kept apart for the comparison.
        var output = (float[])input.Clone();
        limiter.Process(output);
        int lag = limiter.Latency;
        // Compared exactly and not within a tolerance: below the ceiling the gain has to be 1, so
        // that samples are only delayed.
        for (int i = lag; i < output.Length; i++) Assert.Equal(input[i - lag], output[i]);
        Assert.Equal(1f, limiter.CurrentGain);
    }

    [Fact]
    public void After_a_loud_burst_the_gain_comes_back_to_unity_and_stays_there()
    {
        var limiter = new PeakLimiter(Rate);
        limiter.Process(Square(2f, 440f, Rate / 10));
        // Holding an amplitude of 2 under a ceiling below 0.9 needs a gain below 0.45.
        Assert.True(limiter.CurrentGain < 0.5f);

        var quiet = Square(0.4f, 440f, Rate);
        limiter.Process(quiet);
        Assert.Equal(1f, limiter.CurrentGain, 3);
        // The last half second is the quiet signal at its own level: no pumping once the burst has gone.
        Assert.Equal(0.4f, Peak(quiet.AsSpan(Rate / 2)), 3);
        Assert.True(Peak(quiet.AsSpan(Rate / 2)) > 0.399f);
    }
}

public class AudioMixerTests
{
    const int Rate = 22050;

    /// <summary>
    /// A constant level makes each mixed sample a plain sum of level times volume.
    /// </summary>
    static AudioClip Constant(string name, float level, int samples) => new(name, Enumerable.Repeat(level, samples).ToArray(), Rate);

    static float[] Render(AudioMixer mixer, int samples)
    {
        var buffer = new float[samples];
        mixer.Render(buffer);
        return buffer;
    }

    [Fact]
    public void Sounds_played_one_after_another_reuse_the_voices_that_ended_and_allocate_nothing()
    {
        var mixer = new AudioMixer(Rate);
        var clip = Constant("blip", 0.2f, 100);
        var block = new float[256];
        // Covers both ways a voice is given back: four clips of 100 samples run out within the
        // 256-sample block, and a fifth is stopped before it is rendered.
        void Round()
        {
            for (int i = 0; i < 4; i++) mixer.Play(clip, 1f, 1f, false, null);
            mixer.Render(block);
            mixer.Stop(mixer.Play(clip, 1f, 1f, false, null));
        }
        // The first round may allocate voices and buffers, so it stays outside the measurement.
        Round();
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 50; i++) Round();

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(0, mixer.VoiceCount);
    }

    [Fact]
    public void Voices_add_up_and_each_ends_with_its_clip()
    {
        var mixer = new AudioMixer(Rate);
        var a = mixer.Play(Constant("a", 0.2f, 100), 1f, 1f, false, null);
        var b = mixer.Play(Constant("b", 0.1f, 300), 0.5f, 1f, false, null);
        var first = Render(mixer, 200);
        // A separate limiter at the same rate tells how far the mixer's output lags behind its
        // voices.
        int lag = new PeakLimiter(Rate).Latency;

        // Both voices sound at sample 50: 0.2 + 0.1 * 0.5 = 0.25. By sample 150 the first clip of
        // 100 samples is over and 0.05 remains.
        Assert.Equal(0.25f, first[lag + 50], 4);
        Assert.Equal(0.05f, first[lag + 150], 4);
        Assert.False(mixer.IsPlaying(a));
        Assert.True(mixer.IsPlaying(b));
        Render(mixer, 200);
        Assert.False(mixer.IsPlaying(b));
        Assert.Equal(0, mixer.VoiceCount);
    }

    /// <summary>
    /// The clip has 100 samples. Pitch 2 uses them up in 50, so 60 is past the end, while pitch 0.5
    /// needs 200 and is still going at 150.
    /// </summary>
    [Theory]
    [InlineData(1f, false, 100, false)]
    [InlineData(2f, false, 60, false)]     // twice the speed: ends in half the time
    [InlineData(0.5f, false, 150, true)]
    [InlineData(1f, true, 1000, true)]     // a loop never ends by itself
    public void Pitch_and_loop_decide_when_a_voice_ends(float pitch, bool loop, int samplesRendered, bool stillPlaying)
    {
        var mixer = new AudioMixer(Rate);
        var v = mixer.Play(Constant("c", 0.3f, 100), 1f, pitch, loop, null);
        Render(mixer, samplesRendered);
        Assert.Equal(stillPlaying, mixer.IsPlaying(v));
    }

    [Fact]
    public void A_paused_voice_is_silent_and_goes_on_from_where_it_was()
    {
        var mixer = new AudioMixer(Rate);
        var v = mixer.Play(Constant("c", 0.3f, 400), 1f, 1f, false, null);
        Render(mixer, 100);
        mixer.Pause(v);
        var paused = Render(mixer, 1000);
        // To the mixer a paused voice still counts as playing, unlike isPlaying on an AudioSource.
        Assert.True(mixer.IsPlaying(v));
        // The first samples are skipped because the limiter may still be letting out sound from
        // before the pause.
        Assert.All(paused.Skip(50), s => Assert.Equal(0f, s));
        mixer.Resume(v);
        // 100 samples before the pause and 250 now make 350 of 400; the next 100 pass the end.
        Render(mixer, 250);
        Assert.True(mixer.IsPlaying(v));
        Render(mixer, 100);
        Assert.False(mixer.IsPlaying(v));
    }

    [Fact]
    public void A_volume_change_glides_over_one_block()
    {
        var mixer = new AudioMixer(Rate);
        var v = mixer.Play(Constant("c", 0.5f, 10_000), 1f, 1f, true, null);
        // Gets the output past the limiter's delay, so that the next block starts from the steady
        // old level.
        Render(mixer, 500);
        mixer.SetVolume(v, 0f);
        var block = Render(mixer, 500);
        int lag = new PeakLimiter(Rate).Latency;
        // Falling steadily from the old level to silence, never a jump.
        for (int i = lag + 1; i < block.Length; i++) Assert.True(block[i] <= block[i - 1] + 1e-6f);
        // Halfway through the 500-sample glide the level is about half of 0.5, seen one lag later.
        Assert.True(block[lag + 250] is > 0.2f and < 0.3f);
        Assert.Equal(0f, Render(mixer, 100)[^1], 5);
    }

    [Fact]
    public void Many_loud_sounds_at_once_stay_below_the_ceiling()
    {
        var mixer = new AudioMixer(Rate);
        var loud = new AudioClip("loud", Enumerable.Range(0, 2000).Select(i => i % 50 < 25 ? 0.9f : -0.9f).ToArray(), Rate);
        for (int i = 0; i < 8; i++) mixer.Play(loud, 1f, 1f, false, null);
        // Eight waves in step add up to 7.2. Rendering 500 samples more than the clip holds also
        // covers the moment they end.
        var mix = Render(mixer, 2500);
        Assert.All(mix, s => Assert.True(Math.Abs(s) < PeakLimiter.Ceiling));
        // The limiter must not reach its goal by making the mix needlessly quiet.
        Assert.Contains(mix, s => Math.Abs(s) > 0.8f);
    }

    [Fact]
    public void Stop_and_stop_all_end_voices_and_unknown_handles_are_ignored()
    {
        var mixer = new AudioMixer(Rate);
        var a = mixer.Play(Constant("a", 0.2f, 1000), 1f, 1f, true, null);
        var b = mixer.Play(Constant("b", 0.2f, 1000), 1f, 1f, true, null);
        mixer.Stop(a);
        // No voice has this handle, and the call must leave the other voices alone.
        mixer.Stop(12345);
        mixer.SetVolume(12345, 1f);
        Assert.False(mixer.IsPlaying(a));
        Assert.True(mixer.IsPlaying(b));
        mixer.StopAll();
        Assert.Equal(0, mixer.VoiceCount);
        Assert.All(Render(mixer, 200).Skip(100), s => Assert.Equal(0f, s));
    }
}

/*
 * Checks the synthesised sounds themselves: that each enum member has its own registered clip, and
 * that length, loudness, tempo and pitch keep within set limits. Some tests read registered clips
 * from AudioLibrary, while the music and pitch tests render scores directly with Synthesizer. Peak
 * and Rms measure loudness. Pitches and Frequency measure the tone in chosen time windows, and
 * Rising and Falling turn those readings into assertions.
 */
using System.Diagnostics;
using HatHero.Engine;

namespace HatHero.Game.Tests.Sound;

public class GameSoundsTests
{
    static IEnumerable<string> AllNames() =>
        Enum.GetValues<Bgm>().Select(GameSounds.NameOf)
            .Concat(Enum.GetValues<BaseSfx>().Select(GameSounds.NameOf))
            .Concat(Enum.GetValues<UISfx>().Select(GameSounds.NameOf))
            .Concat(Enum.GetValues<plySfx>().Select(GameSounds.NameOf));

    /// <summary>
    /// For may return null, so the null-forgiving marks assume that each effect member has a score;
    /// a missing one surfaces as a failure in the test using it.
    /// </summary>
    static IEnumerable<(string Name, Score Score)> Effects() =>
        Enum.GetValues<BaseSfx>().Select(m => (GameSounds.NameOf(m), BaseSfxScores.For(m)!))
            .Concat(Enum.GetValues<UISfx>().Select(m => (GameSounds.NameOf(m), UISfxScores.For(m)!)))
            .Concat(Enum.GetValues<plySfx>().Select(m => (GameSounds.NameOf(m), PlySfxScores.For(m)!)));

    /// <summary>
    /// Registers before reading so that a test does not depend on another having run first.
    /// Repeating it is cheap because existing clips are kept.
    /// </summary>
    static AudioClip Registered(string name)
    {
        GameSounds.RegisterAll();
        return AudioLibrary.Get(name);
    }

    static float Peak(AudioClip clip)
    {
        float peak = 0f;
        foreach (var s in clip.Data) peak = Math.Max(peak, Math.Abs(s));
        return peak;
    }

    /// <summary>
    /// Root mean square reflects the loudness over the whole clip, where Peak sees a single sample.
    /// A clip without samples would give NaN.
    /// </summary>
    static double Rms(AudioClip clip)
    {
        double sum = 0;
        foreach (var s in clip.Data) sum += s * s;
        return Math.Sqrt(sum / clip.samples);
    }

    [Fact]
    public void Every_member_has_its_own_audible_registered_sound_that_stays_below_clipping()
    {
        GameSounds.RegisterAll();
        var names = AllNames().ToList();
        // A name shared by two members would lower the distinct count. Adding a member to one of
        // the enums means raising 48.
        Assert.Equal(48, names.Distinct().Count());
        Assert.All(names, name =>
        {
            Assert.True(AudioLibrary.Contains(name), $"{name} is not registered");
            var clip = AudioLibrary.Get(name);
            Assert.Equal(name, clip.name);
            // The lower bound rules out near-silent clips; the upper one leaves headroom below
            // full scale, which is 1.
            Assert.InRange(Peak(clip), 0.3f, 0.9f);
        });
        var samples = names.Select(n => AudioLibrary.Get(n).Data.ToArray()).ToList();
        // Compares each pair once, sample by sample, so a score copied unchanged to another member
        // is caught.
        for (int i = 0; i < samples.Count; i++)
            for (int j = i + 1; j < samples.Count; j++)
                Assert.False(samples[i].AsSpan().SequenceEqual(samples[j]), $"{names[i]} sounds exactly like {names[j]}");
    }

    /// <summary>
    /// Clips are compared by reference: a manager that already holds a clip keeps the same object
    /// as the library after either registration call.
    /// </summary>
    [Fact]
    public void Registering_again_keeps_the_rendered_clips()
    {
        var before = Registered(GameSounds.NameOf(UISfx.UI_ButtonDown));
        GameSounds.RegisterAll();
        AudioManagerTemplate.RegisterSounds();
        Assert.Same(before, AudioLibrary.Get(GameSounds.NameOf(UISfx.UI_ButtonDown)));
    }

    [Fact]
    public void Music_loops_are_16_to_32_whole_bars_each_at_its_own_tempo_and_render_fast_without_warnings()
    {
        using var log = new LogCapture();
        var watch = Stopwatch.StartNew();
        // ToList forces the rendering to happen before the watch stops; a lazy query would do the
        // work later and measure almost nothing.
        var music = Enum.GetValues<Bgm>().Select(m => (Member: m, Score: MusicScores.For(m)!, Clip: Synthesizer.Render(m.ToString(), MusicScores.For(m)!))).ToList();
        watch.Stop();

        Assert.True(watch.Elapsed < TimeSpan.FromSeconds(2), $"music took {watch.ElapsedMilliseconds} ms to render");
        Assert.DoesNotContain(log.Lines, l => l.Level != LogLevel.Info);
        // Equal counts mean that no two tracks share a tempo.
        Assert.Equal(music.Count, music.Select(m => m.Score.Bpm).Distinct().Count());
        Assert.All(music, m =>
        {
            Assert.True(m.Score.Loop, $"{m.Member} does not loop");
            Assert.Equal(3, m.Score.Voices.Count);
            Assert.Equal(new[] { Wave.Square, Wave.Triangle, Wave.Noise }, m.Score.Voices.Select(v => v.Wave));
            // Seconds times beats per minute over 60 gives beats, and four beats make a bar: 32 s
            // at 120 is 64 beats, or 16 bars. The small margins allow for rounding to whole
            // samples.
            double bars = m.Clip.length * m.Score.Bpm / 60.0 / 4.0;
            Assert.InRange(bars, 16 - 1e-3, 32 + 1e-3);
            Assert.Equal(Math.Round(bars), bars, 3);
        });
    }

    [Fact]
    public void Effects_last_50_to_400_ms_and_play_once()
    {
        Assert.All(Effects(), e =>
        {
            Assert.False(e.Score.Loop, $"{e.Name} loops");
            var clip = Registered(e.Name);
            Assert.True(clip.length is >= 0.05f and <= 0.4f, $"{e.Name} lasts {clip.length * 1000:0} ms");
        });
    }

    [Fact]
    public void Music_is_about_half_as_loud_as_the_effects()
    {
        var music = Enum.GetValues<Bgm>().Select(m => Registered(GameSounds.NameOf(m))).ToList();
        var effects = Effects().Select(e => Registered(e.Name)).ToList();

        // Takes the loudest track against the quietest effect, so the upper limit of 0.6 holds for
        // any pairing of the two.
        float peakRatio = music.Max(Peak) / effects.Min(Peak);
        Assert.InRange(peakRatio, 0.4f, 0.6f);
        double rmsRatio = Median(music.Select(Rms)) / Median(effects.Select(Rms));
        Assert.InRange(rmsRatio, 0.3, 0.7);

        static double Median(IEnumerable<double> values)
        {
            var sorted = values.Order().ToArray();
            // With an even count this takes the upper of the two middle values, such as index 2 of
            // 4. An empty sequence would throw.
            return sorted[sorted.Length / 2];
        }
    }

    /// <summary>Pitch (Hz) of the first voice alone, in windows of seconds.</summary>
    static double[] Pitches(Score score, params (double From, double To)[] windows)
    {
        // Other voices would add zero crossings of their own and spoil the count. The tempo is
        // carried over because the windows are in seconds and must still meet the same notes.
        var clip = Synthesizer.Render("probe", new Score(score.Voices[0]) { Bpm = score.Bpm });
        return windows.Select(w => Frequency(clip, w.From, w.To)).ToArray();
    }

    /// <summary>From the rising zero crossings between two times.</summary>
    static double Frequency(AudioClip clip, double from, double to)
    {
        var data = clip.Data;
        // The end is clamped, so a window may reach past the clip.
        int a = (int)(from * clip.sampleRate), b = Math.Min(data.Length, (int)(to * clip.sampleRate));
        double first = -1, last = -1;
        int count = 0;
        for (int i = a + 1; i < b; i++)
        {
            // Counts a crossing when the previous sample is below zero and this one is not, which
            // gives one per cycle of a simple wave.
            if (data[i - 1] >= 0f || data[i] < 0f) continue;
            // Places the crossing between the two samples by linear interpolation: from -0.25 to
            // 0.75 it lies 0.25 of a sample after i - 1. The divisor cannot be 0, as the first
            // value is negative and the second is not.
            double at = i - 1 + data[i - 1] / (double)(data[i - 1] - data[i]);
            if (first < 0) first = at;
            last = at;
            count++;
        }
        // n crossings span n - 1 cycles: 5 crossings over 400 samples at 44100 Hz give 4 * 44100 /
        // 400 = 441 Hz. Fewer than two give no cycle to measure, so the result is 0.
        return count < 2 ? 0 : (count - 1) * clip.sampleRate / (last - first);
    }

    /// <summary>
    /// Each step must climb by more than 5%, so measuring noise does not pass as a rise: 400 to 410
    /// Hz fails, 400 to 430 Hz passes.
    /// </summary>
    static void Rising(double[] pitches, string what) =>
        Assert.True(pitches.Zip(pitches.Skip(1)).All(p => p.Second > p.First * 1.05), $"{what} should rise: {string.Join(", ", pitches.Select(p => p.ToString("0")))} Hz");

    /// <summary>
    /// Reverses the readings, so a failure message lists them from last to first.
    /// </summary>
    static void Falling(double[] pitches, string what) => Rising(pitches.Reverse().ToArray(), what + " (reversed)");

    /// <summary>
    /// The windows leave gaps between them so that a reading does not straddle two notes or stages.
    /// They are tied to the timing of the scores: changing note lengths or tempo there means moving
    /// the windows here.
    /// </summary>
    [Fact]
    public void Each_effect_has_the_shape_its_name_promises()
    {
        Rising(Pitches(BaseSfxScores.For(BaseSfx.PlayerJump)!, (0.005, 0.04), (0.06, 0.1), (0.12, 0.15)), "the jump");
        Falling(Pitches(BaseSfxScores.For(BaseSfx.MonsterDie)!, (0.01, 0.06), (0.12, 0.17), (0.22, 0.28)), "the monster's death");
        Falling(Pitches(UISfxScores.For(UISfx.StageDead)!, (0.005, 0.06), (0.165, 0.22), (0.245, 0.3)), "the player's death");
        Rising(Pitches(UISfxScores.For(UISfx.StageStar)!, (0.005, 0.06), (0.07, 0.125), (0.135, 0.19), (0.2, 0.3)), "the star's steps");
        Rising(Pitches(BaseSfxScores.For(BaseSfx.PlayerGetcoin)!, (0.003, 0.045), (0.053, 0.095), (0.105, 0.25)), "the coin");
        Rising(Pitches(UISfxScores.For(UISfx.UI_Upgrade)!, (0.003, 0.045), (0.053, 0.095), (0.103, 0.145), (0.153, 0.3)), "the upgrade");

        var down = Pitches(UISfxScores.For(UISfx.UI_ButtonDown)!, (0.002, 0.02), (0.035, 0.05));
        var up = Pitches(UISfxScores.For(UISfx.UI_ButtonUp)!, (0.002, 0.02), (0.04, 0.06));
        Falling(down, "button down");
        Rising(up, "button up");
        // Compares the opening pitches: if button down starts at 500 Hz, button up must start
        // above 600 Hz.
        Assert.True(up[0] > down[0] * 1.2, $"button up ({up[0]:0} Hz) should sit above button down ({down[0]:0} Hz)");
    }
}

/*
 * Renders scores to clips and measures the samples to check length, loudness, pitch, envelopes,
 * effects and looping. Most tests build a one-voice score with a flat envelope or full gate, so
 * that one property can be seen alone, then read time windows through Signal. Windows are chosen
 * to lie clear of the edges of notes and envelope stages. The rest check that mistakes are
 * reported by score and voice, and that rendering is fast enough.
 */
using HatHero.Engine;

namespace HatHero.Engine.Tests.Audio;

public class SynthesizerTests
{
    const int Rate = Synthesizer.SampleRate;

    public static TheoryData<string> Examples => new() { "theme", "coin" };

    /// <summary>
    /// Any name but "theme" gives the coin.
    /// </summary>
    static Score Example(string name) => name == "theme" ? ExampleScores.Theme() : ExampleScores.Coin();

    [Theory]
    [MemberData(nameof(Examples))]
    public void Example_scores_render_the_same_every_time_and_stay_below_clipping(string name)
    {
        var first = Synthesizer.Render(name, Example(name));
        var second = Synthesizer.Render(name, Example(name));

        Assert.Equal(first.Data.ToArray(), second.Data.ToArray());
        Assert.Equal(name, first.name);
        Assert.Equal(Rate, first.sampleRate);
        Assert.DoesNotContain(first.Data.ToArray(), s => !float.IsFinite(s));
        float peak = Signal.Peak(first.Data);
        Assert.True(peak < 0.9f, $"peak {peak}");
        // The peak has to meet ceiling times volume, not merely stay below it, so loudness follows
        // from the score's Volume and not from how many voices it has.
        Assert.Equal(Synthesizer.Ceiling * Example(name).Volume, peak, 3);
    }

    [Fact]
    public void A_loop_lasts_exactly_its_bars_and_an_effect_lasts_until_its_release_ends()
    {
        var theme = Synthesizer.Render("theme", ExampleScores.Theme());
        // 16 beats at 140 BPM are about 6.857 s, rounded to whole samples. No release tail may be
        // added, or the loop would stumble at the seam.
        Assert.Equal((int)Math.Round(ExampleScores.ThemeBeats * 60.0 / 140 * Rate), theme.samples);

        var coin = Synthesizer.Render("coin", ExampleScores.Coin());
        // Two notes of 0.07 s and 0.25 s, then the 0.08 s release of the last one.
        Assert.Equal(0.07 + 0.25 + 0.08, coin.length, 3);
    }

    [Fact]
    public void Music_at_half_volume_peaks_at_half_the_level_of_an_effect()
    {
        var music = Synthesizer.Render("m", ExampleScores.Theme());
        var effect = Synthesizer.Render("e", ExampleScores.Coin());
        Assert.Equal(0.5f, Signal.Peak(music.Data) / Signal.Peak(effect.Data), 3);
    }

    [Theory]
    [InlineData(Wave.Square, 0.5f, "A4", 440.0)]
    [InlineData(Wave.Square, 0.5f, "A3", 220.0)]
    [InlineData(Wave.Square, 0.125f, "A5", 880.0)]
    [InlineData(Wave.Square, 0.25f, "C4", 261.626)]
    [InlineData(Wave.Triangle, 0.5f, "A4", 440.0)]
    [InlineData(Wave.Triangle, 0.5f, "E2", 82.407)]
    [InlineData(Wave.Sine, 0.5f, "F#5", 739.989)]
    public void Notes_sound_at_their_equal_tempered_frequency(Wave wave, float duty, string note, double hz)
    {
        var clip = Synthesizer.Render("tone", new Score(new Voice(wave, note + " 1s") { Duty = duty, Envelope = Envelope.Flat, Gate = 1f }));
        double measured = Signal.Frequency(clip.Data, Rate, 0.1, 0.9);
        // 0.2 percent is a small part of a semitone, which is about 6 percent, so a wrong key
        // cannot slip through.
        Assert.InRange(measured, hz * 0.998, hz * 1.002);
    }

    [Fact]
    public void The_envelope_rises_decays_to_its_sustain_and_is_silent_after_the_release()
    {
        var voice = new Voice(Wave.Sine, "A4 0.5s r 0.3s") { Envelope = new(0.05f, 0.1f, 0.5f, 0.1f), Gate = 1f };
        var clip = Synthesizer.Render("env", new Score(voice));
        var d = clip.Data;
        // The attack ends at 0.05 s, so this window around it holds the full level that the later
        // stages are compared with.
        float full = Signal.Peak(d, Rate, 0.04, 0.06);

        Assert.Equal(0.8, clip.length, 3);
        Assert.True(Signal.Peak(d, Rate, 0, 0.01) < 0.25f * full, "starts quietly");
        // The decay is over at 0.15 s and the note is held until 0.5 s, so the window sees only
        // the sustain.
        Assert.Equal(0.5f * full, Signal.Peak(d, Rate, 0.2, 0.48), 2);
        // At 0.56 s the release has run 60 percent of its 0.1 s. A straight fade leaves 0.4 of the
        // sustain, under the 0.45 allowed.
        Assert.True(Signal.Peak(d, Rate, 0.56, 0.6) < 0.5f * 0.45f * full, "fades in the release");
        Assert.All(d[(int)(0.6 * Rate + 1)..].ToArray(), s => Assert.Equal(0f, s));
    }

    [Fact]
    public void A_percussive_envelope_dies_while_the_note_is_held()
    {
        var clip = Synthesizer.Render("pluck", new Score(new Voice(Wave.Square, "C5 1s") { Envelope = Envelope.Percussive(0.1f), Gate = 1f }));
        Assert.True(Signal.Peak(clip.Data, Rate, 0, 0.05) > 0.3f);
        // The note is held for a second, so only the envelope can have silenced it; the window
        // opens just after its 0.1 s.
        Assert.Equal(0f, Signal.Peak(clip.Data, Rate, 0.102, 1.0));
    }

    [Fact]
    public void Drum_hits_decay_before_the_next_beat()
    {
        var clip = Synthesizer.Render("drums", new Score(new Voice(Wave.Noise, "k 4 s 4 h 4 o 4")) { Bpm = 60 });
        for (int beat = 0; beat < 4; beat++)
        {
            Assert.True(Signal.Peak(clip.Data, Rate, beat, beat + 0.02) > 0.1f, $"hit {beat} sounds");
            // At 60 BPM a beat is one second, and each hit has to be fully silent after a quarter
            // of it.
            Assert.Equal(0f, Signal.Peak(clip.Data, Rate, beat + 0.25, beat + 1));
        }
        // The hats are hiss, the kick is a low thump.
        double kick = Signal.Frequency(clip.Data, Rate, 0, 0.1), hat = Signal.Frequency(clip.Data, Rate, 2, 2.03);
        Assert.True(kick < 200 && hat > 2000, $"kick {kick} Hz, hat {hat} Hz");
    }

    [Theory]
    [InlineData(12f, null, 2.0)]
    [InlineData(-12f, null, 0.5)]
    [InlineData(0f, new[] { 0, 7 }, 1.4983)]
    public void Sweeps_and_arpeggios_move_the_pitch_within_a_note(float sweep, int[]? arpeggio, double endOverStart)
    {
        // At an arpeggio rate of 2 each step lasts half a second, so the second step fills the
        // later half. Seven semitones up is a factor of 2^(7/12), about 1.4983.
        var voice = new Voice(Wave.Square, "A4 1s") { Envelope = Envelope.Flat, Gate = 1f, Sweep = sweep, Arpeggio = arpeggio, ArpeggioRate = 2f };
        var clip = Synthesizer.Render("fx", new Score(voice));
        // The window is short because the pitch moves: a sweep of 12 semitones in a second shifts
        // by only about a quarter semitone in 20 ms, well within the 3 percent allowed.
        double start = Signal.Frequency(clip.Data, Rate, 0, 0.02);
        double end = arpeggio is null ? Signal.Frequency(clip.Data, Rate, 0.98, 1.0) : Signal.Frequency(clip.Data, Rate, 0.55, 0.95);
        Assert.InRange(end / start, endOverStart * 0.97, endOverStart * 1.03);
    }

    [Fact]
    public void Vibrato_wobbles_around_the_note()
    {
        var voice = new Voice(Wave.Sine, "A4 1s") { Envelope = Envelope.Flat, Gate = 1f, Vibrato = new(4f, 1f) };
        var clip = Synthesizer.Render("vib", new Score(voice));
        // At 4 Hz one wobble takes 0.25 s, with its crest near 0.0625 s and its trough near 0.1875
        // s. One semitone around 440 Hz reaches about 466 and 415, and the average over a window
        // lies a little inside that.
        double high = Signal.Frequency(clip.Data, Rate, 0.03, 0.095);  // around the crest of the first wobble
        double low = Signal.Frequency(clip.Data, Rate, 0.155, 0.22);  // around its trough
        Assert.InRange(high, 455, 466);
        Assert.InRange(low, 415, 426);
        // Four whole wobbles fit into the second, so they cancel out and leave the plain note.
        Assert.Equal(440, Signal.Frequency(clip.Data, Rate, 0, 1), 0);
    }

    [Fact]
    public void Sound_ringing_past_the_end_of_a_loop_wraps_to_its_start()
    {
        // At 120 BPM a half note is one second: silence to 1.0, the note to 2.0, and the release
        // to 2.2. The loop is cut at 2.0, so its last 0.2 s must be added at the start.
        var voice = new Voice(Wave.Sine, "r 2 A4 2") { Envelope = new(0.001f, 0f, 1f, 0.2f), Gate = 1f };
        var looped = Synthesizer.Render("wrap", new Score(voice) { Bpm = 120, Loop = true });
        var once = Synthesizer.Render("once", new Score(voice) { Bpm = 120 });

        Assert.Equal(2.0, looped.length, 4);
        Assert.True(Signal.Peak(looped.Data, Rate, 0, 0.15) > 0.1f, "the release tail is heard at the loop's start");
        // Starts after the wrapped tail has died and stops before the note begins at 1.0 s.
        Assert.Equal(0f, Signal.Peak(looped.Data, Rate, 0.21, 0.99));
        Assert.Equal(2.2, once.length, 3);
    }

    [Fact]
    public void A_loop_whose_voices_differ_in_length_is_reported()
    {
        using var log = new LogCapture();
        Synthesizer.Render("uneven", new Score(new Voice(Wave.Square, "C4 1"), new Voice(Wave.Triangle, "C3 2")) { Loop = true });
        // C4 1 is four beats and C3 2 is two. Voices are counted from 1 in the message.
        Assert.Equal(1, log.Count(LogLevel.Warning, "voice 2 lasts 2 beats of the loop's 4"));
    }

    [Fact]
    public void Bad_notation_names_the_score_voice_and_item()
    {
        // The first voice is valid, so the message must point to the second and not just to the
        // score.
        var e = Assert.Throws<FormatException>(() => Synthesizer.Render("broken", new Score(new Voice(Wave.Square, "C4 8"), new Voice(Wave.Square, "C4 8 Q4"))));
        Assert.Contains("'broken', voice 2", e.Message);
        Assert.Contains("'Q4'", e.Message);
    }

    [Fact]
    public void Nine_long_music_loops_render_in_well_under_two_seconds()
    {
        // Each voice repeats a four-beat pattern 32 times, 128 beats in all. The fastest loop, at
        // 140 BPM, still lasts about 54.9 s, above the 50 s checked below.
        var loops = Enumerable.Range(0, 9).Select(i => new Score(
            new Voice(Wave.Square, "[C5 8 E5 8 G5 8 C6 8 B5 4 G5 4]x32") { Duty = 0.25f, Vibrato = new(5f, 0.1f, 0.1f) },
            new Voice(Wave.Triangle, "[C3 8 C4 8 G2 8 G3 8 A2 8 A3 8 F2 8 F3 8]x32"),
            new Voice(Wave.Noise, "[k 8 h 8 s 8 h 8 k 8 h 8 s 8 o 8]x32"))
        { Bpm = 100 + 5 * i, Loop = true, Volume = 0.5f }).ToArray();

        var watch = System.Diagnostics.Stopwatch.StartNew();
        // Each parallel iteration writes only its own slot, so no lock is needed.
        var clips = new AudioClip[loops.Length];
        Parallel.For(0, loops.Length, i => clips[i] = Synthesizer.Render("loop" + i, loops[i])); // as AudioLibrary.RenderAll does
        watch.Stop();

        Assert.All(clips, c => Assert.True(c.length > 50f));
        Assert.True(watch.Elapsed.TotalSeconds < 2, $"took {watch.Elapsed.TotalMilliseconds:0} ms");
    }
}

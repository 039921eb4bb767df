/*
 * Exercises the process-wide sound registry: a registered score is rendered when its name is first
 * asked for, and the same clip is then handed out until a different score takes that name. Names
 * that are missing or fail to render yield silence and a single log line. The registry is static,
 * so it is emptied before and after each test. A LogCapture sees only what is logged after its
 * creation, so its place within a test matters.
 */
using HatHero.Engine;

namespace HatHero.Engine.Tests.Audio;

public sealed class AudioLibraryTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance per test, so this and Dispose bracket every test with an empty
    /// registry, and names such as "coin" can be reused freely.
    /// </summary>
    public AudioLibraryTests() => AudioLibrary.Clear();

    public void Dispose() => AudioLibrary.Clear();

    [Fact]
    public void A_sound_is_rendered_on_first_use_and_then_served_from_the_cache()
    {
        AudioLibrary.Register("coin", ExampleScores.Coin());
        Assert.False(AudioLibrary.IsRendered("coin"));

        var first = AudioLibrary.Get("coin");
        Assert.True(AudioLibrary.IsRendered("coin"));
        Assert.Same(first, AudioLibrary.Get("coin"));
        Assert.Equal("coin", first.name);
        Assert.True(first.length > 0.3f);
    }

    [Fact]
    public void Render_all_renders_every_sound_once()
    {
        AudioLibrary.Register("theme", ExampleScores.Theme());
        AudioLibrary.Register("coin", ExampleScores.Coin());
        // Rendering the coin ahead of the capture leaves only the theme to do, which is why the
        // log line must say 1 sound and not 2.
        var coin = AudioLibrary.Get("coin");
        using var log = new LogCapture();

        AudioLibrary.RenderAll();

        Assert.True(AudioLibrary.IsRendered("theme"));
        Assert.Same(coin, AudioLibrary.Get("coin"));
        Assert.Equal(1, log.Count(LogLevel.Info, "Rendered 1 sounds"));
        AudioLibrary.RenderAll();
        // The second RenderAll has nothing left to render and must stay quiet, so the line from
        // the first call is still the only one.
        Assert.Single(log.Lines);
    }

    [Fact]
    public void Made_in_the_background_a_sound_is_handed_out_at_once_and_looping_music_starts_once_its_samples_are_in()
    {
        AudioLibrary.Register("theme", ExampleScores.Theme());
        AudioLibrary.RenderAllInBackground();
        var theme = AudioLibrary.Get("theme");
        var mixer = new AudioMixer(Synthesizer.SampleRate);
        // The clip may not have its samples yet, and the voice must wait for them instead of
        // ending as if the clip were empty.
        mixer.Play(theme, 1f, 1f, true, null);

        Assert.True(SpinWait.SpinUntil(() => AudioLibrary.IsRendered("theme"), TimeSpan.FromSeconds(20)), "the theme was never made");
        Assert.Same(theme, AudioLibrary.Get("theme"));
        Assert.True(theme.length > 1f);
        var second = new float[Synthesizer.SampleRate];
        mixer.Render(second);
        Assert.Equal(1, mixer.VoiceCount);
        Assert.Contains(second, s => s != 0f);
    }

    [Fact]
    public void Registering_the_same_score_again_keeps_the_clip_and_a_new_score_replaces_it()
    {
        var score = ExampleScores.Coin();
        AudioLibrary.Register("coin", score);
        var clip = AudioLibrary.Get("coin");

        AudioLibrary.Register("coin", score);
        Assert.Same(clip, AudioLibrary.Get("coin"));

        AudioLibrary.Register("coin", new Score(new Voice(Wave.Noise, "C6 50ms")));
        Assert.NotSame(clip, AudioLibrary.Get("coin"));
        // The old coin lasts about 0.4 s (70 ms, 250 ms and the release), so a length under 0.1 s
        // can only come from the 50 ms score.
        Assert.True(AudioLibrary.Get("coin").length < 0.1f);
    }

    [Fact]
    public void A_missing_sound_is_a_short_silence_logged_once()
    {
        using var log = new LogCapture();

        var clip = AudioLibrary.Get("no-such-sound");
        var again = AudioLibrary.Get("no-such-sound");

        Assert.Same(clip, again);
        Assert.Equal("no-such-sound", clip.name);
        Assert.Equal(AudioLibrary.SilentSeconds, clip.length, 3);
        Assert.All(clip.Data.ToArray(), s => Assert.Equal(0f, s));
        Assert.Equal(1, log.Count(LogLevel.Warning, "'no-such-sound' is not registered"));
        Assert.False(AudioLibrary.Contains("no-such-sound"));
    }

    [Fact]
    public void A_score_that_does_not_render_is_logged_and_plays_silence()
    {
        // Register accepts the unreadable item X9 without complaint, because the notation is read
        // only when the sound is rendered.
        AudioLibrary.Register("broken", new Score(new Voice(Wave.Square, "C4 8 X9")));
        using var log = new LogCapture();

        var clip = AudioLibrary.Get("broken");
        AudioLibrary.Get("broken");

        Assert.Equal(0f, Signal.Peak(clip.Data));
        Assert.Equal(1, log.Count(LogLevel.Error, "'broken' could not be rendered"));
    }
}

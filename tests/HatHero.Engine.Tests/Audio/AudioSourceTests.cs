/*
 * Drives AudioSource components inside a headless game and checks what reaches the audio output
 * and when playback ends. Speaker builds a source on a new game object, the test calls it, and the
 * game is then run for some frames or seconds so that time passes. Results are read from the
 * source itself and from the events kept by the recording output. Clip lengths of 0.5 s and 0.2 s
 * are the basis of the timings used throughout.
 */
using HatHero.Engine;

namespace HatHero.Engine.Tests.Audio;

public sealed class AudioSourceTests : IDisposable
{
    readonly HeadlessGame game = new();
    readonly AudioClip beep = Clip("beep", 0.5f);
    readonly AudioClip blip = Clip("blip", 0.2f);

    public void Dispose()
    {
        // The time scale is static and one theory changes it, so it is put back here before the
        // next test can inherit it.
        Time.timeScale = 1f;
        game.Dispose();
    }

    /// <summary>
    /// Silent samples are enough, since these tests look at timing and events and not at the sound.
    /// </summary>
    static AudioClip Clip(string name, float seconds) => AudioClip.Silent(name, seconds, Synthesizer.SampleRate);

    /// <summary>
    /// Read afresh on each use, and it fails the test if the current output is of another type.
    /// </summary>
    RecordingAudioOutput Recording => Assert.IsType<RecordingAudioOutput>(AudioSystem.Output);

    /// <summary>
    /// A null clip means beep, so a source without a clip has to have it set to null afterwards.
    /// </summary>
    AudioSource Speaker(AudioClip? clip = null, string name = "Speaker")
    {
        var source = new GameObject(name).AddComponent<AudioSource>();
        source.clip = clip ?? beep;
        return source;
    }

    [Fact]
    public void Play_records_the_clip_object_and_frame_and_ends_after_the_clip_length()
    {
        game.RunFrames(3);
        var source = Speaker();
        source.volume = 0.8f;

        source.Play();

        var play = Assert.Single(Recording.Events);
        // Voice and Time are copied from the event itself and so are not checked. The frame is 3
        // because three frames ran before Play.
        Assert.Equal(new AudioEvent(AudioEventKind.Play, play.Voice, "beep", "Speaker", 0.8f, false, 3, play.Time), play);
        Assert.True(source.isPlaying);
        Assert.True(Recording.IsClipPlaying("beep"));
        game.RunSeconds(0.45f);
        Assert.True(source.isPlaying);
        Assert.Equal(0.45f, source.time, 2);
        game.RunSeconds(0.1f);
        Assert.False(source.isPlaying);
        // The position returns to zero at the natural end and does not stay at the clip length.
        Assert.Equal(0f, source.time);
        Assert.Empty(Recording.PlayingClips());
    }

    [Fact]
    public void A_looping_clip_plays_on_and_its_time_wraps_until_stopped()
    {
        var source = Speaker();
        source.loop = true;
        source.Play();

        // 1.25 s over a clip of 0.5 s is two full turns plus 0.25 s, the position expected below.
        game.RunSeconds(1.25f);
        Assert.True(source.isPlaying);
        Assert.Equal(0.25f, source.time, 2);
        Assert.True(Recording.Events[0].Loop);

        source.Stop();
        Assert.False(source.isPlaying);
        Assert.Equal(AudioEventKind.Stop, Recording.Events[^1].Kind);
        Assert.Equal("beep", Recording.Events[^1].Clip);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(0f)]
    [InlineData(3f)]
    public void A_one_shot_ends_after_its_length_in_real_time_whatever_the_time_scale(float timeScale)
    {
        Time.timeScale = timeScale;
        var source = Speaker();
        source.volume = 0.5f;

        source.PlayOneShot(blip, 0.6f);

        // The one-shot's own scale multiplies the source volume: 0.5 * 0.6 = 0.3.
        Assert.Equal(0.3f, Recording.Events[0].Volume, 5);
        Assert.Equal("blip", Recording.Events[0].Clip);
        Assert.True(source.isPlaying);
        // 0.15 s lies inside the 0.2 s blip and the further 0.1 s passes its end. At scale 0 it
        // must still end, and at scale 3 it must not end early.
        game.RunSeconds(0.15f);
        Assert.True(source.isPlaying);
        game.RunSeconds(0.1f);
        Assert.False(source.isPlaying);
    }

    [Fact]
    public void One_shots_sound_over_the_clip_and_stop_with_it()
    {
        var source = Speaker();
        source.loop = true;
        source.Play();
        source.PlayOneShot(blip);
        source.PlayOneShot(blip);

        Assert.Equal(new[] { "beep", "blip", "blip" }, Recording.PlayingClips());
        source.Stop();
        Assert.Empty(Recording.PlayingClips());
        // One stop for the looping clip and one for each of the two one-shots, which overlap
        // without replacing each other.
        Assert.Equal(3, Recording.Events.Count(e => e.Kind == AudioEventKind.Stop));
    }

    [Fact]
    public void Volume_and_mute_changes_reach_the_playing_voices()
    {
        var source = Speaker();
        source.volume = 0.2f; // nothing playing yet: nothing to tell the output
        source.loop = true;
        source.Play();
        source.PlayOneShot(beep, 0.5f);
        // Drops the two Play events, so that only what the assignments below cause is left.
        Recording.ClearEvents();

        // Four of these five assignments reach the output, as repeating 0.6 changes nothing. 7 is
        // clamped to 1, and mute sends 0 while the stored volume survives for the unmute. Each
        // change yields two events, the clip first and then the one-shot at half of it, such as
        // 0.6 and 0.3.
        source.volume = 0.6f;
        source.volume = 0.6f;
        source.volume = 7f;
        source.mute = true;
        source.mute = false;

        var volumes = Recording.Events.Where(e => e.Kind == AudioEventKind.Volume).Select(e => (e.Clip, e.Volume)).ToArray();
        Assert.Equal(new[]
        {
            ("beep", 0.6f), ("beep", 0.3f),
            ("beep", 1f), ("beep", 0.5f),
            ("beep", 0f), ("beep", 0f),
            ("beep", 1f), ("beep", 0.5f),
        }, volumes);
        Assert.Equal(1f, source.volume);
    }

    public static TheoryData<string> WaysToSilence => new() { "destroy object", "destroy component", "deactivate object", "disable component" };

    [Theory]
    [MemberData(nameof(WaysToSilence))]
    public void A_source_that_goes_away_stops_everything_it_plays(string how)
    {
        var source = Speaker();
        source.loop = true;
        source.Play();
        source.PlayOneShot(blip);
        var go = source.gameObject;

        switch (how)
        {
            case "destroy object": EngineObject.Destroy(go); break;
            case "destroy component": EngineObject.Destroy(source); break;
            case "deactivate object": go.SetActive(false); break;
            case "disable component": source.enabled = false; break;
        }
        // The frame gives a destroy or disable that takes effect during the frame time to act
        // before the check.
        game.RunFrame();

        Assert.Empty(Recording.PlayingClips());
        // Exactly two, so neither the looping clip nor the one-shot is stopped twice.
        Assert.Equal(2, Recording.Events.Count(e => e.Kind == AudioEventKind.Stop));
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void Play_on_awake_starts_a_source_built_in_a_scene(bool playOnAwake, int plays)
    {
        game.Loop.Scenes.Register("Room", _ =>
        {
            var music = new GameObject("Music").AddComponent<AudioSource>();
            music.clip = beep;
            music.loop = true;
            music.playOnAwake = playOnAwake;
        });
        game.Loop.Scenes.LoadScene("Room");
        game.RunFrame();

        Assert.Equal(plays, Recording.PlayCount("beep"));
        Assert.Equal(playOnAwake, Recording.IsClipPlaying("beep"));
        // Without play on awake there are no events, and indexing the list would throw.
        if (plays > 0) Assert.Equal(("Music", true, 1), (Recording.Events[0].Source, Recording.Events[0].Loop, Recording.Events[0].Frame));
    }

    [Fact]
    public void A_paused_source_is_silent_keeps_its_place_and_finishes_later()
    {
        var source = Speaker();
        source.Play();
        game.RunSeconds(0.2f);

        source.Pause();
        // A full second is longer than the whole clip, so a position that kept running during the
        // pause would show.
        game.RunSeconds(1f);
        Assert.False(source.isPlaying);
        Assert.Equal(0.2f, source.time, 2);

        source.UnPause();
        Assert.True(source.isPlaying);
        // 0.2 s before the pause plus 0.25 s is 0.45 s, just short of the end. The next 0.1 s
        // crosses it.
        game.RunSeconds(0.25f);
        Assert.True(source.isPlaying);
        game.RunSeconds(0.1f);
        Assert.False(source.isPlaying);
        // A clip that runs out by itself produces no Stop event.
        Assert.Equal(new[] { AudioEventKind.Play, AudioEventKind.Pause, AudioEventKind.Resume }, Recording.Events.Select(e => e.Kind));
    }

    [Fact]
    public void Playing_again_restarts_and_a_new_clip_stops_the_old_one()
    {
        var source = Speaker();
        source.Play();
        game.RunSeconds(0.3f);
        source.Play();
        Assert.Equal(0f, source.time);
        Assert.Equal(new[] { "beep" }, Recording.PlayingClips());

        // Assigning another clip silences the current one at once, before Play is called again.
        source.clip = blip;
        Assert.False(source.isPlaying);
        source.Play();
        Assert.Equal(new[] { "blip" }, Recording.PlayingClips());
        // The first Stop comes from the restart, the second from the change of clip.
        Assert.Equal(new[] { AudioEventKind.Play, AudioEventKind.Stop, AudioEventKind.Play, AudioEventKind.Stop, AudioEventKind.Play },
            Recording.Events.Select(e => e.Kind));
    }

    [Fact]
    public void Nothing_to_play_or_nowhere_to_play_it_is_logged_once_and_plays_nothing()
    {
        using var log = new LogCapture();
        var empty = Speaker();
        // Set here because Speaker would turn a null argument into beep.
        empty.clip = null;
        var hidden = Speaker(name: "Hidden");
        hidden.gameObject.SetActive(false);

        empty.Play();
        empty.PlayOneShot(null);
        hidden.Play();
        hidden.Play();

        Assert.Empty(Recording.Events);
        Assert.Equal(1, log.Count(LogLevel.Warning, "has no clip"));
        Assert.Equal(1, log.Count(LogLevel.Warning, "'Hidden' cannot play"));
    }

    [Fact]
    public void Without_a_sound_device_sources_still_play_for_their_length()
    {
        // With the recording output replaced, only the source can be asked, so its playing state
        // has to end without any help from a device.
        AudioSystem.Output = new NullAudioOutput();
        var source = Speaker();
        source.Play();
        Assert.True(source.isPlaying);
        game.RunSeconds(0.55f);
        Assert.False(source.isPlaying);
    }

    [Fact]
    public void Pitch_changes_how_long_a_clip_plays()
    {
        var source = Speaker();
        source.pitch = 2f;
        source.Play();
        // 0.2 s at double pitch reaches 0.4 s into the clip. The 0.5 s clip is used up after 0.25
        // s, so it has ended by 0.3 s.
        game.RunSeconds(0.2f);
        Assert.Equal(0.4f, source.time, 2);
        game.RunSeconds(0.1f);
        Assert.False(source.isPlaying);
    }
}

/*
 * Follows the music volume through PauseBgm and ResumeBgm, which fade over one second of scaled
 * game time. Each test starts one looping track through Playing, lets game time pass and compares
 * the manager's bgmVolume with the volume of its music sources. The fade belongs to the service,
 * not the scene, and a resume takes its target from the store.
 */
using HatHero.Engine;

namespace HatHero.Game.Tests.Sound;

public class MusicFadeTests
{
    /// <summary>
    /// Used for readings in mid-fade, where the value depends on the frame reached; end values are
    /// compared exactly.
    /// </summary>
    const float Tolerance = 0.03f;

    /// <summary>
    /// The caller owns the returned game and must dispose it.
    /// </summary>
    static SoundGame Playing(float bgmVolume, Action<KeyValueStore>? store = null)
    {
        var sound = new SoundGame(channels: 2, configure: m => m.bgmVolume = bgmVolume, store: store);
        sound.Manager.PlayBgm(Bgm.TitleBGM);
        return sound;
    }

    [Fact]
    public void PauseBgm_fades_every_music_source_to_silence_over_one_second_and_the_music_plays_on()
    {
        using var sound = Playing(0.8f);
        var audio = sound.Manager;

        audio.PauseBgm();
        // Half of the second has passed, so 0.8 has fallen to about 0.4.
        sound.Seconds(0.5f);
        Assert.InRange(audio.bgmVolume, 0.4f - Tolerance, 0.4f + Tolerance);
        Assert.All(sound.Music, s => Assert.Equal(audio.bgmVolume, s.volume));

        sound.Seconds(0.6f);
        Assert.Equal(0f, audio.bgmVolume);
        Assert.All(sound.Music, s => Assert.Equal(0f, s.volume));
        // A pause only silences: the track keeps its source, so the pool still counts it as busy.
        Assert.Equal(new[] { "TitleBGM", "" }, SoundGame.Playing(sound.Music));
        // No coroutine may linger after the fade, as it could go on writing the volume.
        Assert.Equal(0, sound.Game.Loop.RunningRoutines);
    }

    [Fact]
    public void A_fade_stands_still_while_the_time_scale_is_0_and_goes_on_after()
    {
        using var sound = Playing(1f);
        var audio = sound.Manager;
        audio.PauseBgm();
        sound.Seconds(0.25f);

        Time.timeScale = 0f;
        // The frame after the pause still writes the step the last scaled frame made.
        sound.Game.RunFrame();
        float reached = audio.bgmVolume;
        Assert.InRange(reached, 0.75f - Tolerance, 0.75f + Tolerance);
        sound.Seconds(3f);
        Assert.Equal(reached, audio.bgmVolume);
        Assert.Equal(reached, sound.Music[0].volume);

        Time.timeScale = 1f;
        // 0.25 s ran before the stop, so 0.8 s more completes the second.
        sound.Seconds(0.8f);
        Assert.Equal(0f, audio.bgmVolume);
    }

    [Fact]
    public void A_fade_goes_on_across_a_scene_change()
    {
        using var sound = Playing(1f);
        sound.Manager.PauseBgm();
        sound.Seconds(0.3f);

        sound.LoadScene("Other");
        sound.Seconds(1f);

        Assert.Equal(0f, sound.Manager.bgmVolume);
        Assert.Equal(new[] { "TitleBGM", "" }, SoundGame.Playing(sound.Music));
    }

    /// <summary>
    /// The second-last argument is the volume before the pause, and it does not decide the outcome:
    /// 0.2 with nothing stored still ends at 1. The last row shows that a stored 0 counts as a
    /// value, not as missing.
    /// </summary>
    [Theory]
    // Stored when the service starts, stored later by the settings, the set volume, where ResumeBgm ends.
    [InlineData(null, null, 0.2f, 1f)]
    [InlineData(null, null, 1f, 1f)]
    [InlineData(0.3f, null, 1f, 0.3f)]
    [InlineData(null, 0.6f, 0.2f, 0.6f)]
    [InlineData(0.3f, 0f, 0.5f, 0f)]
    public void ResumeBgm_fades_to_the_stored_music_volume_or_to_full(float? storedAtStart, float? storedLater, float setVolume, float expected)
    {
        using var sound = Playing(setVolume, store => { if (storedAtStart is { } v) store.SetFloat("BGM_VOLUME", v); });
        var audio = sound.Manager;
        // Written after the service has started, so the resume must read the store afresh instead
        // of reusing the start-up value.
        if (storedLater is { } later) KeyValueStore.Shared.SetFloat("BGM_VOLUME", later);
        audio.PauseBgm();
        sound.Seconds(1.1f);
        Assert.Equal(0f, audio.bgmVolume);

        audio.ResumeBgm();
        sound.Seconds(0.5f);
        Assert.InRange(audio.bgmVolume, expected / 2 - Tolerance, expected / 2 + Tolerance);
        sound.Seconds(0.6f);

        Assert.Equal(expected, audio.bgmVolume);
        Assert.All(sound.Music, s => Assert.Equal(expected, s.volume));
    }
}

/*
 * Checks how volumes travel from a setter or the store to the manager's fields, its audio sources
 * and the recording output. Each test boots a SoundGame, sets volumes before the start through
 * configure or store, or afterwards through the manager, then compares the fields with the sources
 * of each pool. The output's events show what a listener would hear change.
 */
using HatHero.Engine;

namespace HatHero.Game.Tests.Sound;

public class VolumeTests
{
    [Fact]
    public void UpdateSfxVolume_sets_the_three_effect_pools_at_once_and_leaves_the_music_alone()
    {
        using var sound = new SoundGame(channels: 2, configure: m => m.bgmVolume = 0.7f);
        var audio = sound.Manager;
        audio.PlayBgm(Bgm.MainBGM);
        audio.PlayBaseSfx(BaseSfx.PlayerGetcoin);
        audio.PlayUISfx(UISfx.UI_ButtonDown);
        audio.PlayPlayerSfx(plySfx.GreenAtk);
        // Drops the events of the four plays, so that the list checked below holds only what
        // UpdateSfxVolume causes.
        sound.Output.ClearEvents();

        audio.UpdateSfxVolume(0.25f);

        Assert.Equal((0.25f, 0.25f, 0.25f, 0.7f), (audio.BasesfxVolume, audio.uisfxVolume, audio.plysfxVolume, audio.bgmVolume));
        Assert.All(sound.Base.Concat(sound.UI).Concat(sound.Player), s => Assert.Equal(0.25f, s.volume));
        Assert.All(sound.Music, s => Assert.Equal(0.7f, s.volume));
        // One clip plays in each effect pool, and one event is expected for each, in the order
        // base, UI, player. Idle sources change their volume without an event.
        var changed = sound.Output.Events.Where(e => e.Kind == AudioEventKind.Volume).Select(e => (e.Clip, e.Volume));
        Assert.Equal(new[] { ("PlayerGetcoin", 0.25f), ("UI_ButtonDown", 0.25f), ("GreenAtk", 0.25f) }, changed);
    }

    [Fact]
    public void UpdateBgmVolume_sets_every_music_source_at_once_and_no_effect()
    {
        using var sound = new SoundGame(channels: 3);
        var audio = sound.Manager;
        audio.PlayBgm(Bgm.BGM_Stage4);
        audio.PlayUISfx(UISfx.UI_ButtonUp);

        audio.UpdateBgmVolume(0.4f);

        Assert.Equal(0.4f, audio.bgmVolume);
        Assert.All(sound.Music, s => Assert.Equal(0.4f, s.volume));
        Assert.All(sound.UI, s => Assert.Equal(1f, s.volume));
        // The events were not cleared here, so the newest volume event is the one to check.
        Assert.Equal(0.4f, sound.Output.Events.Last(e => e.Kind == AudioEventKind.Volume).Volume);
    }

    /// <summary>
    /// A stored 0 counts as a value and silences the music instead of falling back to 0.7. Values
    /// out of range are clamped: 1.5 becomes 1 and -1 becomes 0.
    /// </summary>
    [Theory]
    // Stored music and effect volumes (null: none) against the set 0.7 and 0.6.
    [InlineData(null, null, 0.7f, 0.6f)]
    [InlineData(0.3f, null, 0.3f, 0.6f)]
    [InlineData(null, 0.2f, 0.7f, 0.2f)]
    [InlineData(0f, 1f, 0f, 1f)]
    [InlineData(1.5f, -1f, 1f, 0f)]
    public void Stored_volumes_replace_the_set_ones_when_the_service_starts(float? storedBgm, float? storedSfx, float bgm, float sfx)
    {
        using var sound = new SoundGame(
            channels: 2,
            configure: m => { m.bgmVolume = 0.7f; m.BasesfxVolume = m.uisfxVolume = m.plysfxVolume = 0.6f; },
            store: store =>
            {
                // A null leaves the key out of the store altogether, which is the case where the
                // configured volume stays.
                if (storedBgm is { } b) store.SetFloat("BGM_VOLUME", b);
                if (storedSfx is { } s) store.SetFloat("SFX_VOLUME", s);
            });
        var audio = sound.Manager;

        Assert.Equal((bgm, sfx, sfx, sfx), (audio.bgmVolume, audio.BasesfxVolume, audio.uisfxVolume, audio.plysfxVolume));
        Assert.All(sound.Music, s => Assert.Equal(bgm, s.volume));
        Assert.All(sound.Base.Concat(sound.UI).Concat(sound.Player), s => Assert.Equal(sfx, s.volume));
        audio.PlayBgm(Bgm.TitleBGM);
        Assert.Equal(bgm, sound.Output.Events[^1].Volume);
    }

    [Fact]
    public void A_stored_volume_that_is_no_number_is_ignored_with_a_warning()
    {
        // Capturing starts before the game does, because the warnings come while the manager
        // starts.
        using var log = new LogCapture();
        // One key holds text and the other an integer. Both are refused with a warning each,
        // leaving the configured 0.7 for music and the 1 that SoundGame sets for effects.
        using var sound = new SoundGame(
            channels: 1,
            configure: m => m.bgmVolume = 0.7f,
            store: store => { store.SetString("BGM_VOLUME", "loud"); store.SetInt("SFX_VOLUME", 1); });

        Assert.Equal(0.7f, sound.Manager.bgmVolume);
        Assert.Equal(1f, sound.Manager.uisfxVolume);
        Assert.Equal(2, log.Lines.Count(l => l.Level == LogLevel.Warning && l.Text.Contains("is not a volume")));
    }
}

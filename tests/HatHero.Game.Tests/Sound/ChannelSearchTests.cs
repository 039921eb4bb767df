/*
 * Pins how the AudioManager picks a source for a sound. A search starts at ChannelIndex, wraps
 * round the pool and takes the first idle source, whose position becomes the new index; if none is
 * idle the request is dropped and the index stays. Four pools (music, game, UI, player) share that
 * one index, so a sound in one pool shifts where the next search in another begins. The tests
 * compare SoundGame.Playing, which gives a clip name per source and an empty string for an idle
 * one. They also cover stopping, and pools without sources.
 */
using HatHero.Engine;

namespace HatHero.Game.Tests.Sound;

public class ChannelSearchTests
{
    [Fact]
    public void A_full_pool_drops_the_request_without_touching_its_sources_or_the_index()
    {
        using var sound = new SoundGame(channels: 2);
        var audio = sound.Manager;
        // The first sound takes source 0; the second finds 0 busy and takes 1, which leaves the
        // index at 1.
        audio.PlayUISfx(UISfx.UI_ButtonDown);
        audio.PlayUISfx(UISfx.UI_ButtonUp);
        Assert.Equal(new[] { "UI_ButtonDown", "UI_ButtonUp" }, SoundGame.Playing(sound.UI));
        Assert.Equal(1, audio.ChannelIndex);

        audio.PlayUISfx(UISfx.UI_Upgrade);

        Assert.Equal(0, sound.Output.PlayCount("UI_Upgrade"));
        Assert.Equal(new[] { "UI_ButtonDown", "UI_ButtonUp" }, SoundGame.Playing(sound.UI));
        Assert.Equal(1, audio.ChannelIndex);
        // Another pool with room still plays, from the same index.
        audio.PlayBaseSfx(BaseSfx.PlayerJump);
        // The search begins at 1, so the empty game-sound pool plays on source 1 and leaves 0
        // idle.
        Assert.Equal(new[] { "", "PlayerJump" }, SoundGame.Playing(sound.Base));
    }

    [Fact]
    public void One_index_is_shared_by_the_four_pools_and_an_idle_source_is_reused_before_its_neighbours()
    {
        using var sound = new SoundGame(channels: 3);
        var audio = sound.Manager;
        // Each request, the pool and source it lands on (-1: dropped) and the index after it.
        var steps = new (Action Request, Func<AudioSource[]> Pool, string Clip, int Position, int IndexAfter)[]
        {
            (() => audio.PlayBgm(Bgm.TitleBGM), () => sound.Music, "TitleBGM", 0, 0),
            (() => audio.PlayBgm(Bgm.MainBGM), () => sound.Music, "MainBGM", 1, 1),
            (() => audio.PlayUISfx(UISfx.UI_ButtonDown), () => sound.UI, "UI_ButtonDown", 1, 1),
            (() => audio.PlayPlayerSfx(plySfx.FireAtk), () => sound.Player, "FireAtk", 1, 1),
            (() => audio.PlayUISfx(UISfx.UI_ButtonUp), () => sound.UI, "UI_ButtonUp", 2, 2),
            (() => audio.PlayBaseSfx(BaseSfx.MonsterHit), () => sound.Base, "MonsterHit", 2, 2),
            (() => audio.PlayBgm(Bgm.BGM_Stage0), () => sound.Music, "BGM_Stage0", 2, 2),
            (() => audio.PlayBgm(Bgm.BGM_Stage1), () => sound.Music, "BGM_Stage1", -1, 2),
            (() => audio.PlayUISfx(UISfx.UI_Upgrade), () => sound.UI, "UI_Upgrade", 0, 0),
        };

        for (int i = 0; i < steps.Length; i++)
        {
            var (request, pool, clip, position, indexAfter) = steps[i];
            // A dropped clip leaves no trace in the pool, so the play count before and after is
            // what shows that nothing started.
            int before = sound.Output.PlayCount(clip);
            request();
            var playing = SoundGame.Playing(pool());
            if (position < 0) Assert.True(sound.Output.PlayCount(clip) == before, $"step {i}: {clip} should be dropped");
            else Assert.True(playing[position] == clip, $"step {i}: {clip} expected on source {position}, pool plays [{string.Join(", ", playing)}]");
            Assert.True(audio.ChannelIndex == indexAfter, $"step {i}: index {audio.ChannelIndex}, expected {indexAfter}");
        }

        // The effects end; the search starts at 0 again and takes source 0 though 1 and 2 are idle as well.
        sound.Seconds(SoundGame.EffectSeconds + 0.1f);
        // The last successful request, UI_Upgrade, left the index at 0, which is why source 0
        // comes first here.
        audio.PlayUISfx(UISfx.StageStar);
        Assert.Equal(new[] { "StageStar", "", "" }, SoundGame.Playing(sound.UI));
        audio.PlayPlayerSfx(plySfx.WaterAtk);
        Assert.Equal(new[] { "WaterAtk", "", "" }, SoundGame.Playing(sound.Player));
    }

    /// <summary>
    /// A negative count behaves like 0. Wrapping an index by a pool length of 0 would throw, so the
    /// searches must cope with an empty pool.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(-3)]
    public void A_pool_of_no_sources_plays_nothing_and_every_operation_is_harmless(int channels)
    {
        using var sound = new SoundGame(channels);
        var audio = sound.Manager;

        audio.PlayBgm(Bgm.TitleBGM);
        audio.PlayBgm(Bgm.TitleBGM, true);
        audio.PlayBgm(Bgm.TitleBGM, false);
        audio.PlayBaseSfx(BaseSfx.MonsterHit);
        audio.PlayUISfx(UISfx.UI_ButtonDown);
        audio.PlayPlayerSfx(plySfx.FireAtk);
        audio.StopPlayerSfx(plySfx.FireAtk);
        audio.StopBgm();
        audio.UpdateBgmVolume(0.5f);
        audio.UpdateSfxVolume(0.5f);
        audio.PauseBgm();
        // Each wait outlasts the one-second fade, so the pause has ended before the resume begins.
        sound.Seconds(1.2f);
        audio.ResumeBgm();
        sound.Seconds(1.2f);

        Assert.Empty(sound.Output.Events);
        Assert.Empty(sound.Music);
        Assert.Empty(sound.Player);
        Assert.Equal(0, audio.ChannelIndex);
        // The fades move the volume field even with no source to write to. The resume ends at full
        // volume, not at the 0.5 set earlier.
        Assert.Equal(1f, audio.bgmVolume);
    }

    [Fact]
    public void New_music_starts_beside_the_playing_one_and_a_full_music_pool_changes_nothing()
    {
        using var sound = new SoundGame(channels: 2);
        var audio = sound.Manager;
        audio.PlayBgm(Bgm.TitleBGM);
        audio.PlayBgm(Bgm.MainBGM);
        Assert.Equal(new[] { "TitleBGM", "MainBGM" }, SoundGame.Playing(sound.Music));
        Assert.All(sound.Music, s => Assert.True(s.loop));
        // Taken after both tracks started, so any later play or stop event would change the count.
        int events = sound.Output.Events.Count;

        audio.PlayBgm(Bgm.BGM_Stage1);
        // Running past two track lengths shows that the loops neither end nor free a source for
        // the dropped track.
        sound.Seconds(SoundGame.MusicSeconds * 2);

        Assert.Equal(events, sound.Output.Events.Count);
        Assert.Equal(new[] { "TitleBGM", "MainBGM" }, SoundGame.Playing(sound.Music));

        audio.StopBgm();
        Assert.Equal(new[] { "", "" }, SoundGame.Playing(sound.Music));
        audio.PlayBgm(Bgm.BGM_Stage1);
        // StopBgm leaves the index at 1, so the new track lands on source 1 although 0 is idle
        // too.
        Assert.Equal(new[] { "", "BGM_Stage1" }, SoundGame.Playing(sound.Music));
    }

    /// <summary>
    /// In this overload the member's number picks a source, not a clip: MainBGM is 1 and so means
    /// source 1. The clip heard is whatever an earlier request left there, which is why two stage
    /// tracks are placed first.
    /// </summary>
    [Fact]
    public void PlayBgm_with_a_flag_plays_or_stops_the_source_at_the_members_position_with_the_clip_it_holds()
    {
        using var sound = new SoundGame(channels: 2);
        var audio = sound.Manager;
        audio.PlayBgm(Bgm.BGM_Stage2); // lands on source 0
        audio.PlayBgm(Bgm.BGM_Stage3); // source 1

        audio.PlayBgm(Bgm.MainBGM, false); // MainBGM is 1: stops source 1, whatever it plays
        Assert.Equal(new[] { "BGM_Stage2", "" }, SoundGame.Playing(sound.Music));

        audio.PlayBgm(Bgm.MainBGM, true); // starts source 1 again with its own clip
        Assert.Equal(new[] { "BGM_Stage2", "BGM_Stage3" }, SoundGame.Playing(sound.Music));

        // TitleBGM is 0, so this stops source 0, which is playing BGM_Stage2.
        audio.PlayBgm(Bgm.TitleBGM, false);
        Assert.Equal(new[] { "", "BGM_Stage3" }, SoundGame.Playing(sound.Music));
    }

    [Fact]
    public void StopPlayerSfx_stops_every_source_of_that_clip_and_no_other()
    {
        using var sound = new SoundGame(channels: 4);
        var audio = sound.Manager;
        audio.PlayPlayerSfx(plySfx.FireAtk);
        audio.PlayPlayerSfx(plySfx.WaterAtk);
        // The same clip may play on several sources at once; here FireAtk holds 0 and 2.
        audio.PlayPlayerSfx(plySfx.FireAtk);
        audio.PlayUISfx(UISfx.UI_ButtonDown);
        Assert.Equal(new[] { "FireAtk", "WaterAtk", "FireAtk", "" }, SoundGame.Playing(sound.Player));

        audio.StopPlayerSfx(plySfx.FireAtk);
        // No source holds this clip, so the call must change nothing.
        audio.StopPlayerSfx(plySfx.typCThunder);

        Assert.Equal(new[] { "", "WaterAtk", "", "" }, SoundGame.Playing(sound.Player));
        // The UI sound sits at position 2, like one of the stopped player sources, and must
        // survive.
        Assert.Equal(new[] { "", "", "UI_ButtonDown", "" }, SoundGame.Playing(sound.UI));
    }
}

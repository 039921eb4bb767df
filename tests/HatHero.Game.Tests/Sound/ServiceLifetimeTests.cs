/*
 * Covers the life of the AudioManager from start-up to the end of its game. The first instance
 * builds four child pools, stays alive across scene loads and is reached through the static
 * AudioManager.instance. A manager that starts while one exists removes itself, and ending the
 * game clears the instance so that the next game can set its own.
 */
using HatHero.Engine;

namespace HatHero.Game.Tests.Sound;

public class ServiceLifetimeTests
{
    [Fact]
    public void Start_up_makes_four_named_pools_of_idle_sources_at_their_volumes()
    {
        // Four different volumes make a mix-up between pools visible.
        using var sound = new SoundGame(channels: 3, configure: m =>
        {
            m.bgmVolume = 0.9f;
            m.BasesfxVolume = 0.8f;
            m.uisfxVolume = 0.7f;
            m.plysfxVolume = 0.6f;
        });
        var audio = sound.Manager;

        var pools = audio.transform.Children.Select(t => t.gameObject.name);
        // Order and spelling are both fixed here, and the pools are looked up by these names.
        Assert.Equal(new[] { "BgmPlayer", "BaseSfxPlayer", "UiSfxPlayer", "PlyerSfxPlayer" }, pools);
        var expected = new (string Pool, float Volume, bool Loop)[]
        {
            ("BgmPlayer", 0.9f, true), ("BaseSfxPlayer", 0.8f, false), ("UiSfxPlayer", 0.7f, false), ("PlyerSfxPlayer", 0.6f, false),
        };
        foreach (var (pool, volume, loop) in expected)
        {
            var sources = sound.Pool(pool);
            Assert.Equal(3, sources.Length);
            Assert.All(sources, s => Assert.Equal((false, loop, volume, false, (AudioClip?)null), (s.playOnAwake, s.loop, s.volume, s.isPlaying, s.clip)));
        }
        Assert.Empty(sound.Output.Events);
    }

    [Fact]
    public void The_service_and_its_music_live_on_across_scene_changes()
    {
        using var sound = new SoundGame(channels: 2);
        var audio = sound.Manager;
        audio.PlayBgm(Bgm.MainBGM);

        sound.LoadScene("Other");
        sound.LoadScene("Boot");

        Assert.Same(audio, AudioManager.instance);
        Assert.True(audio.IsAlive());
        Assert.Equal(new[] { "MainBGM", "" }, SoundGame.Playing(sound.Music));
        // A Stop event would mean the track had been cut and restarted, which the playing list
        // alone would not show.
        Assert.Equal(0, sound.Output.Events.Count(e => e.Kind == AudioEventKind.Stop));
    }

    [Fact]
    public void A_later_copy_removes_its_own_object_and_does_nothing_else()
    {
        using var sound = new SoundGame(channels: 2, store: s => s.SetFloat("BGM_VOLUME", 0.5f));
        var audio = sound.Manager;
        audio.PlayBgm(Bgm.TitleBGM);
        audio.PlayUISfx(UISfx.UI_ButtonUp);
        // The store now differs from the 0.5 the first service loaded, so a later read by either
        // manager would show up in the volumes below.
        KeyValueStore.Shared.SetFloat("BGM_VOLUME", 0.2f);
        int events = sound.Output.Events.Count;

        sound.LoadScene("WithCopy");

        var copy = sound.Copy!;
        Assert.False(copy.IsAlive());
        Assert.Same(audio, AudioManager.instance);
        // 0.1 is neither stored value, so the copy left before loading its settings.
        Assert.Equal(0.1f, copy.bgmVolume);
        Assert.Equal(0, copy.ChannelIndex);
        Assert.Equal(events, sound.Output.Events.Count);
        Assert.Single(GameObject.FindObjectsOfType<AudioManager>());
        // Four pools of two sources belong to the first service; the copy added none.
        Assert.Equal(8, GameObject.FindObjectsOfType<AudioSource>().Length);
        Assert.Equal(0.5f, audio.bgmVolume);
        Assert.Equal(new[] { "TitleBGM", "" }, SoundGame.Playing(sound.Music));
    }

    [Fact]
    public void The_instance_goes_with_its_game_so_the_next_game_gets_its_own()
    {
        AudioManager first;
        // The reference is kept past disposal so that the next manager can be shown to be a new
        // object.
        using (var sound = new SoundGame(channels: 1)) first = sound.Manager;
        // A leftover static instance would make the next game's manager take itself for a copy and
        // remove itself.
        Assert.Null(AudioManager.instance);

        using var next = new SoundGame(channels: 1);
        Assert.NotSame(first, next.Manager);
        Assert.Same(next.Placed, next.Manager);
    }
}

/*
 * Checks that the game's setup fills the audio library and that AudioManagerTemplate builds a
 * working AudioManager from it. Clips are requested by enum member but held in arrays, so the
 * tests tie library name, member order and array position together. The second test also follows
 * one request to the recorded output and shows that a second manager gives way to the first.
 */
using HatHero.Engine;

namespace HatHero.Game.Tests.Sound;

public class AudioManagerTemplateTests
{
    [Fact]
    public void The_game_setup_registers_every_sound()
    {
        // The library is static and outlives a game, so sounds left by an earlier test could
        // otherwise hide a missing registration.
        AudioLibrary.Clear();
        using var game = new HeadlessGame(new HeadlessGameOptions { Setup = GameContent.Install });

        var names = Enum.GetNames<Bgm>().Select(n => "bgm/" + n)
            .Concat(Enum.GetNames<BaseSfx>().Select(n => "sfx/" + n))
            .Concat(Enum.GetNames<UISfx>().Select(n => "ui/" + n))
            .Concat(Enum.GetNames<plySfx>().Select(n => "ply/" + n));
        Assert.All(names, n => Assert.True(AudioLibrary.Contains(n), $"{n} is not registered"));
    }

    [Fact]
    public void Create_places_a_ready_service_with_every_clip_in_member_order()
    {
        AudioManager? placed = null;
        using var game = new HeadlessGame(new HeadlessGameOptions
        {
            StartScene = "Title",
            Setup = loop =>
            {
                GameContent.Install(loop);
                loop.Scenes.Register("Title", _ => placed = AudioManagerTemplate.Create());
            },
        });
        // The scene builder assigns placed and the service sets its instance while the game runs,
        // so a frame must pass before either is read.
        game.RunFrame();

        var audio = AudioManager.instance!;
        Assert.Same(placed, audio);
        Assert.Equal("AudioManager", audio.gameObject.name);
        Assert.Equal(4, audio.channels);
        Assert.Equal((1f, 1f, 1f, 1f), (audio.bgmVolume, audio.BasesfxVolume, audio.uisfxVolume, audio.plysfxVolume));
        Check<Bgm>(audio.bgmClips, "bgm/");
        Check<BaseSfx>(audio.BasesfxClips, "sfx/");
        Check<UISfx>(audio.uisfxClips, "ui/");
        Check<plySfx>(audio.plysfxClips, "ply/");
        Assert.Equal(4, game.FindObject("UiSfxPlayer")!.GetComponents<AudioSource>().Length);

        audio.PlayBgm(Bgm.TitleBGM);
        var output = Assert.IsType<RecordingAudioOutput>(AudioSystem.Output);
        var play = Assert.Single(output.Events);
        Assert.Equal(("bgm/TitleBGM", "BgmPlayer", true, 1f), (play.Clip, play.Source, play.Loop, play.Volume));

        // Another scene's copy, placed the same way, removes itself.
        var copy = AudioManagerTemplate.Create();
        // The copy is checked after a further frame, once its start-up has had the chance to find
        // the existing instance.
        game.RunFrame();
        Assert.False(copy.IsAlive());
        Assert.Same(audio, AudioManager.instance);
    }

    /// <summary>
    /// Compares by reference, so each slot must hold the library's own clip. Enum.GetNames orders
    /// by value, so name i belongs to slot i as long as the values run from 0 without gaps.
    /// </summary>
    static void Check<T>(AudioClip?[] clips, string prefix) where T : struct, Enum
    {
        var members = Enum.GetNames<T>();
        Assert.Equal(members.Length, clips.Length);
        for (int i = 0; i < members.Length; i++)
            Assert.Same(AudioLibrary.Get(prefix + members[i]), clips[i]);
    }
}

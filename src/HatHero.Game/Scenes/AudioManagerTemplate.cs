using HatHero.Engine;

namespace HatHero.Game;

/// <summary>The sound service as the title scene places it, and the one-time registration of its sounds.</summary>
public static class AudioManagerTemplate
{
    public const string ObjectName = "AudioManager";

    /// <summary>Sources in each of the four pools.</summary>
    public const int Channels = 4;

    public const float StartBgmVolume = 1f;
    public const float StartSfxVolume = 1f;

    static readonly Prefab Template = new(ObjectName, go =>
    {
        var manager = go.AddComponent<AudioManager>();
        manager.channels = Channels;
        manager.bgmClips = GameSounds.Clips<Bgm>();
        manager.BasesfxClips = GameSounds.Clips<BaseSfx>();
        manager.uisfxClips = GameSounds.Clips<UISfx>();
        manager.plysfxClips = GameSounds.Clips<plySfx>();
        manager.bgmVolume = StartBgmVolume;
        manager.BasesfxVolume = manager.uisfxVolume = manager.plysfxVolume = StartSfxVolume;
    });

    /// <summary>The game's setup calls this once, before any scene is built.</summary>
    public static void RegisterSounds() => GameSounds.RegisterAll();

    /// <summary>
    /// Places the service in the scene being built (or the active one). Its clips are rendered here, all together,
    /// if that has not happened yet. A scene that already has a live service gets a copy that removes itself.
    /// </summary>
    public static AudioManager Create()
    {
        GameSounds.RegisterAll();
        AudioLibrary.RenderAll();
        return EngineObject.Instantiate(Template).GetComponent<AudioManager>()!;
    }
}

/*
 * Boots a headless game for sound tests and gives them a view of what its audio sources and
 * recording output did. The constructor keeps the options, builds the game with Register as its
 * setup, lets the caller fill the shared store and runs one frame. The scene callbacks place the
 * managers, so Placed and Copy get their values only once their scenes are built. Tests then act
 * through Manager and check the pools, found by object name, or the events in Output.
 */
using HatHero.Engine;

namespace HatHero.Game.Tests.Sound;

/// <summary>
/// A headless game whose boot scene holds an <see cref="AudioManager"/> with silent stand-in clips named after their
/// members (music 2 s, effects 0.5 s), on the recording output. The store can be filled before the first frame.
/// </summary>
internal sealed class SoundGame : IDisposable
{
    public const float EffectSeconds = 0.5f;
    public const float MusicSeconds = 2f;

    readonly int channels;
    readonly Action<AudioManager>? configure;
    readonly bool withPlayerData;

    public SoundGame(int channels = 4, Action<AudioManager>? configure = null, Action<KeyValueStore>? store = null, bool withPlayerData = false)
    {
        // The scene callbacks read these fields, so they are set before the game that can run
        // those callbacks exists.
        this.channels = channels;
        this.configure = configure;
        this.withPlayerData = withPlayerData;
        Game = new HeadlessGame(new HeadlessGameOptions { StartScene = "Boot", Setup = Register });
        // Values have to be in the store before the first frame, since the manager takes its
        // stored volumes when it starts.
        store?.Invoke(KeyValueStore.Shared);
        Game.RunFrame();
    }

    public HeadlessGame Game { get; }

    /// <summary>The copy the boot scene placed.</summary>
    public AudioManager Placed { get; private set; } = null!;

    /// <summary>The copy placed by the scene "WithCopy".</summary>
    public AudioManager? Copy { get; private set; }

    /// <summary>
    /// Looked up on each call, so a test gets whichever copy is the instance at that moment, which
    /// need not be Placed.
    /// </summary>
    public AudioManager Manager => AudioManager.instance ?? throw new InvalidOperationException("No live AudioManager");

    public RecordingAudioOutput Output => Assert.IsType<RecordingAudioOutput>(AudioSystem.Output);

    public AudioSource[] Music => Pool("BgmPlayer");
    public AudioSource[] Base => Pool("BaseSfxPlayer");
    public AudioSource[] UI => Pool("UiSfxPlayer");
    public AudioSource[] Player => Pool("PlyerSfxPlayer");

    public AudioSource[] Pool(string name) =>
        (Game.FindObject(name) ?? throw new InvalidOperationException($"No object {name}")).GetComponents<AudioSource>();

    /// <summary>What each source of a pool is playing now ("" for an idle one).</summary>
    public static string[] Playing(AudioSource[] pool) => pool.Select(s => s.isPlaying ? s.clip!.name : "").ToArray();

    public int Plays => Output.Events.Count(e => e.Kind == AudioEventKind.Play);

    public void Seconds(float seconds) => Game.RunSeconds(seconds);

    public void LoadScene(string name)
    {
        SceneManager.LoadScene(name);
        Game.RunFrame();
    }

    /// <summary>
    /// One clip per enum member, in the order of Enum.GetValues (by value). An index equals its
    /// member's value only while the values run from 0 without gaps.
    /// </summary>
    public static AudioClip?[] Clips<T>(float seconds) where T : struct, Enum =>
        Enum.GetValues<T>().Select(m => (AudioClip?)AudioClip.Silent(m.ToString(), seconds, Synthesizer.SampleRate)).ToArray();

    void Register(GameLoop loop)
    {
        loop.Scenes.Register("Boot", _ =>
        {
            if (withPlayerData) new GameObject("PlayerData").AddComponent<PlayerData>();
            Placed = Place(channels);
            configure?.Invoke(Placed);
        });
        loop.Scenes.Register("Other", _ => new GameObject("Other"));
        loop.Scenes.Register("WithCopy", _ =>
        {
            Copy = Place(2);
            Copy.bgmVolume = 0.1f;
        });
    }

    static AudioManager Place(int channels)
    {
        // The fields are filled after AddComponent has returned, so the manager must not depend on
        // them before that. The configure callback runs later still and can override them.
        var manager = new GameObject("AudioManager").AddComponent<AudioManager>();
        manager.channels = channels;
        manager.bgmClips = Clips<Bgm>(MusicSeconds);
        manager.BasesfxClips = Clips<BaseSfx>(EffectSeconds);
        manager.uisfxClips = Clips<UISfx>(EffectSeconds);
        manager.plysfxClips = Clips<plySfx>(EffectSeconds);
        manager.bgmVolume = 1f;
        manager.BasesfxVolume = manager.uisfxVolume = manager.plysfxVolume = 1f;
        return manager;
    }

    public void Dispose()
    {
        // The time scale is static, so a pause left by one test would otherwise carry over into
        // the next.
        Time.timeScale = 1f;
        Game.Dispose();
    }
}

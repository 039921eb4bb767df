using System.Numerics;
using HatHero.Engine;

namespace HatHero.Game.Tests.Monster;

/// <summary>
/// A small walled stage for the monster tests: ground from x -20 to 20 (top at y 0), "GroundWall" markers at x ±17,
/// "Wall" walls at x ±20, a run manager, a stand-in player (tag "Player", layer 3, with health) found through the
/// player holder, and a sound service with silent clips on the recording output, on the game's own layer setup.
/// </summary>
internal sealed class WaveStage : IDisposable
{
    public const string SceneName = "WaveStage";

    readonly Action<WaveStage>? extra;

    public WaveStage(Action<WaveStage>? extra = null, bool withPlayer = true, bool withAudio = true, int seed = 12345)
    {
        this.extra = extra;
        WithPlayer = withPlayer;
        WithAudio = withAudio;
        Game = new HeadlessGame(new HeadlessGameOptions
        {
            Seed = seed,
            StartScene = SceneName,
            Setup = loop =>
            {
                GameContent.Install(loop);
                loop.Scenes.Register(SceneName, _ => Build());
            },
        });
        Game.RunFrame();
    }

    public HeadlessGame Game { get; }
    public bool WithPlayer { get; }
    public bool WithAudio { get; }
    public GameManager Gm { get; private set; } = null!;
    public GameObject? Player { get; private set; }
    public PlayerPosition Holder { get; private set; } = null!;

    public RecordingAudioOutput Output => Assert.IsType<RecordingAudioOutput>(AudioSystem.Output);

    /// <summary>Times the named game sound has been started.</summary>
    public int Plays(BaseSfx sfx) => Output.Events.Count(e => e.Kind == AudioEventKind.Play && e.Clip == sfx.ToString());

    void Build()
    {
        Solid("Ground", "Ground", 10, new Vector3(0f, -0.5f, 0f), new Vector2(40f, 1f));
        Solid("WallLeft", "Wall", 11, new Vector3(-20.5f, 5f, 0f), new Vector2(1f, 12f));
        Solid("WallRight", "Wall", 11, new Vector3(20.5f, 5f, 0f), new Vector2(1f, 12f));
        Marker("MarkerLeft", -17f);
        Marker("MarkerRight", 17f);
        Gm = new GameObject("GameManager").AddComponent<GameManager>();
        Holder = new GameObject("PlayerPosition").AddComponent<PlayerPosition>();
        if (WithPlayer)
        {
            Player = new GameObject("Player") { tag = "Player", layer = 3 };
            Player.transform.position = new Vector3(0f, 0.5f, 0f);
            Player.AddComponent<BoxCollider2D>().size = new Vector2(0.75f, 1f);
            Player.AddComponent<PlayerHP>();
            Holder.Player = Player;
        }
        if (WithAudio) PlaceAudio();
        extra?.Invoke(this);
    }

    static void Solid(string name, string tag, int layer, Vector3 at, Vector2 size)
    {
        var go = new GameObject(name) { tag = tag, layer = layer };
        go.transform.position = at;
        go.AddComponent<BoxCollider2D>().size = size;
    }

    static void Marker(string name, float x)
    {
        var go = new GameObject(name) { tag = "GroundWall" };
        go.transform.position = new Vector3(x, 1.5f, 0f);
        var box = go.AddComponent<BoxCollider2D>();
        box.size = new Vector2(0.5f, 3f);
        box.isTrigger = true;
    }

    static void PlaceAudio()
    {
        var manager = new GameObject("AudioManager").AddComponent<AudioManager>();
        manager.channels = 8;
        manager.BasesfxClips = Enum.GetValues<BaseSfx>().Select(m => (AudioClip?)AudioClip.Silent(m.ToString(), 0.05f, Synthesizer.SampleRate)).ToArray();
        manager.BasesfxVolume = 1f;
    }

    /// <summary>A spawn point at a position.</summary>
    public static Transform Point(string name, float x, float y = 1f)
    {
        var go = new GameObject(name);
        go.transform.position = new Vector3(x, y, 0f);
        return go.transform;
    }

    /// <summary>A monster made from a template at a position, already past its spawn-in when <paramref name="active"/>.</summary>
    public GameObject Place(Prefab template, float x, float y = 0.6f, bool active = true)
    {
        var go = EngineObject.Instantiate(template, new Vector3(x, y, 0f));
        if (active) go.layer = go.GetComponent<MonsterFly>() is null ? 7 : 8;
        return go;
    }

    public void RunSeconds(float seconds) => Game.RunSeconds(seconds);

    public void RunFrames(int frames) => Game.RunFrames(frames);

    public void RunFrame() => Game.RunFrame();

    public int Count<T>() where T : Component => EngineObject.FindObjectsOfType<T>().Length;

    /// <summary>Sets the run manager's elapsed stage time (its own clock carries on from there).</summary>
    public void SetPlayingTime(float seconds) => SetPlayingTime(Gm, seconds);

    public static void SetPlayingTime(GameManager gm, float seconds) => gm.SetPlayingTime(seconds);

    public void Dispose()
    {
        Time.timeScale = 1f;
        Rng.Seed(12345);
        Game.Dispose();
    }
}

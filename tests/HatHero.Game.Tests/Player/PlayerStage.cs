using System.Numerics;
using HatHero.Engine;

namespace HatHero.Game.Tests.Player;

/// <summary>
/// A small walked stage of its own: solid ground (top at y 0) between two walls, a one-way platform, the player from
/// <see cref="PlayerTemplate.Create"/> with its stage services, HUD pieces, controls, skill corner and camera, a save record and a
/// run manager. Test monsters (<see cref="TestMonster"/>) are in the enemy table while the stage lives.
/// </summary>
internal sealed class PlayerStage : IDisposable
{
    public const string SceneName = "PlayerTest";
    public static readonly Vector3 Spawn = new(0f, 0.05f, 0f);
    public static readonly Vector2 PlatformCentre = new(6f, 2.2f);
    public const float PlatformTop = 2.4f;

    public PlayerStage(Options? options = null)
    {
        Settings = options ?? new Options();
        EnemyTable.Add(typeof(TestMonster), EnemyRole.Ground | EnemyRole.Parry | EnemyRole.TimeDeath);
        EnemyTable.Add(typeof(TestSkyMonster), EnemyRole.Sky | EnemyRole.TimeDeath);
        EnemyTable.Add(typeof(TestBoss), EnemyRole.Boss);
        Game = new HeadlessGame(new HeadlessGameOptions
        {
            StartScene = SceneName,
            Setup = loop =>
            {
                GameContent.Install(loop);
                loop.Scenes.Register(SceneName, _ => Build());
            },
        });
        Screen.width = 1920;
        Screen.height = 1080;
        Game.RunFrame();
        // Let the player settle on the ground.
        Game.RunFrames(10);
        if (AudioSystem.Output is RecordingAudioOutput recording) recording.ClearEvents();
    }

    public sealed class Options
    {
        public int PlayerHP { get; init; } = 3;
        public bool Hud { get; init; } = true;
        public bool Controls { get; init; } = true;
        /// <summary>The skill picker, the equipped skill's icon, the skill slots and charge markers, and the toggles.</summary>
        public bool SkillCorner { get; init; } = true;
        public bool Dispatcher { get; init; } = true;
        public Action<PlayerData>? Data { get; init; }
        /// <summary>A sound service with short silent clips named after their members.</summary>
        public bool Sound { get; init; } = true;
    }

    public Options Settings { get; }
    public HeadlessGame Game { get; }
    public GameObject PlayerObject { get; private set; } = null!;
    public PlayerController Controller => PlayerObject.GetComponent<PlayerController>()!;
    public PlayerHP Health => PlayerObject.GetComponent<PlayerHP>()!;
    public Rigidbody2D Body => PlayerObject.GetComponent<Rigidbody2D>()!;
    public Animator Animator => PlayerObject.GetComponent<Animator>()!;
    public GameManager Run => Game.Find<GameManager>()!;
    public PlayerData Data => PlayerData.instance!;
    public Camera Camera => Game.Find<Camera>()!;
    public Vector2 Position => new(PlayerObject.transform.position.X, PlayerObject.transform.position.Y);

    void Build()
    {
        if (Settings.Sound) PlaceSound();
        new GameObject("PlayerData").AddComponent<PlayerData>();
        new GameObject("GameManager").AddComponent<GameManager>();
        // Wakes after the record and the run manager, so its settings win over what they loaded.
        new GameObject("Setup").AddComponent<StageSetup>().Apply = () =>
        {
            var data = PlayerData.instance!;
            data.equippedAtksItem = "NomalAtk";
            data.HandItemRange = 0.5f;
            data.HandItemSpeed = 12f;
            data.playerMoveSpeed = 8.2f;
            data.MaxSkillUse = 3;
            data.playerHP = Settings.PlayerHP;
            Settings.Data?.Invoke(data);
            FindRun().playerHP = Settings.PlayerHP;
        };

        Solid("Ground", new Vector2(0f, -1f), new Vector2(40f, 2f), "Ground", "Ground");
        Solid("WallLeft", new Vector2(-20.5f, 5f), new Vector2(1f, 12f), "Wall", "Wall");
        Solid("WallRight", new Vector2(20.5f, 5f), new Vector2(1f, 12f), "Wall", "Wall");
        var platform = Solid("Platform", PlatformCentre, new Vector2(4f, 0.4f), "Ground", "Ground");
        platform.AddComponent<OneWayPlatform>();

        PlayerObject = PlayerTemplate.Create(Spawn);
        PlayerTemplate.CreateStageServices(PlayerObject);
        if (!Settings.Dispatcher) EngineObject.Destroy(EngineObject.FindObjectOfType<PlayerMonDMG>()!.gameObject);
        var canvas = UiKit.Canvas("HUD");
        // As on the stages: the HUD is no menu, so the arrow keys do not pick its buttons.
        canvas.navigable = false;
        if (Settings.Hud) PlayerTemplate.CreateHudPieces(canvas.transform);
        if (Settings.Controls) PlayerTemplate.CreateControls(canvas.transform);
        if (Settings.SkillCorner) SkillHud.Build(canvas.transform);
        var camera = new GameObject("Main Camera");
        camera.AddComponent<Camera>();
        camera.transform.position = new Vector3(0f, 0f, -10f);
        PlayerTemplate.AttachCamera(camera, PlayerObject, new Vector2(-12f, -2f), new Vector2(12f, 8f));
    }

    public RecordingAudioOutput Output => (RecordingAudioOutput)AudioSystem.Output;

    /// <summary>How often a sound service member was played since the stage settled.</summary>
    public int Played(string member) => Output.PlayCount(member);

    static void PlaceSound()
    {
        var manager = new GameObject("AudioManager").AddComponent<AudioManager>();
        manager.channels = 8;
        manager.bgmClips = Silent<Bgm>(2f);
        manager.BasesfxClips = Silent<BaseSfx>(0.2f);
        manager.uisfxClips = Silent<UISfx>(0.2f);
        manager.plysfxClips = Silent<plySfx>(0.2f);
        manager.bgmVolume = 1f;
        manager.BasesfxVolume = manager.uisfxVolume = manager.plysfxVolume = 0.8f;
    }

    static AudioClip?[] Silent<T>(float seconds) where T : struct, Enum =>
        Enum.GetValues<T>().Select(m => (AudioClip?)AudioClip.Silent(m.ToString(), seconds, Synthesizer.SampleRate)).ToArray();

    static GameManager FindRun() => EngineObject.FindObjectOfType<GameManager>()!;

    static GameObject Solid(string name, Vector2 centre, Vector2 size, string layer, string tag)
    {
        var go = new GameObject(name) { layer = LayerMask.NameToLayer(layer), tag = tag };
        go.transform.position = new Vector3(centre, 0f);
        go.AddComponent<BoxCollider2D>().size = size;
        return go;
    }

    /// <summary>A test monster standing with its feet at <paramref name="x"/>, <paramref name="y"/>.</summary>
    public T Monster<T>(float x, float y = 0f, Vector2? size = null) where T : TestEnemy, new()
    {
        var go = new GameObject(typeof(T).Name) { tag = "Monster", layer = 7 };
        var s = size ?? new Vector2(0.8f, 0.8f);
        go.transform.position = new Vector3(x, y + s.Y / 2f, 0f);
        go.AddComponent<BoxCollider2D>().size = s;
        return go.AddComponent<T>();
    }

    /// <summary>Puts the player in the air at a height, falling at a speed, and lets one frame run.</summary>
    public void DropFrom(float x, float height, float speed = -2f)
    {
        PlayerObject.transform.position = new Vector3(x, height, 0f);
        Body.velocity = new Vector2(0f, speed);
        Game.RunFrame();
    }

    public void Tap(string button)
    {
        Game.Tap(button);
        Game.RunFrame();
    }

    public int Count<T>() where T : Component => EngineObject.FindObjectsOfType<T>().Length;

    public void Dispose()
    {
        Time.timeScale = 1f;
        Game.Dispose();
        EnemyTable.Remove(typeof(TestMonster));
        EnemyTable.Remove(typeof(TestSkyMonster));
        EnemyTable.Remove(typeof(TestBoss));
    }
}

/// <summary>Runs a setting step when it wakes.</summary>
internal sealed class StageSetup : Behaviour
{
    public Action? Apply;

    protected override void Awake() => Apply?.Invoke();
}

/// <summary>A test enemy that records the hits it takes and the countdown ends it sees.</summary>
internal abstract class TestEnemy : Behaviour, IEnemyTarget, ITimedDeath
{
    public readonly List<int> Hits = new();
    public int TimeDeaths;

    public void TakeDamage(int damage) => Hits.Add(damage);

    public void TimeMonDeath() => TimeDeaths++;
}

internal class TestMonster : TestEnemy { }

internal sealed class TestSkyMonster : TestEnemy { }

internal sealed class TestBoss : TestEnemy { }

/// <summary>Hurts the player by one on contact, but only while it is on the layer named "Player".</summary>
internal sealed class ContactHurt : Behaviour
{
    public int Damage = 1;
    public int Hurts;

    protected override void OnCollisionEnter2D(Collision2D collision) => Touch(collision.gameObject);

    protected override void OnCollisionStay2D(Collision2D collision) => Touch(collision.gameObject);

    void Touch(GameObject other)
    {
        if (other.layer != LayerMask.NameToLayer("Player")) return;
        var hp = other.GetComponent<PlayerHP>();
        if (hp == null) return;
        Hurts++;
        hp.MonTakeDamage(Damage);
    }
}

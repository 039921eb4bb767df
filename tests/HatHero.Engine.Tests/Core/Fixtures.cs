using System.Collections;

namespace HatHero.Engine.Tests.Core;

/// <summary>What the fixtures saw, in order; cleared by each test.</summary>
public static class Journal
{
    public static readonly List<string> Lines = new();

    public static void Add(string line) => Lines.Add(line);

    public static string[] Matching(string prefix) => Lines.Where(l => l.StartsWith(prefix, StringComparison.Ordinal)).ToArray();

    public static int Count(string line) => Lines.Count(l => l == line);
}

/// <summary>Notes every hook as "Hook:objectName".</summary>
public class Recorder : Behaviour
{
    /// <summary>Runs inside Update, after the note.</summary>
    public Action<Recorder>? OnUpdate;

    void Note(string hook) => Journal.Add($"{hook}:{name}");

    protected internal override void Awake() => Note("Awake");
    protected internal override void OnEnable() => Note("OnEnable");
    protected internal override void Start() => Note("Start");
    protected internal override void FixedUpdate() => Note("FixedUpdate");

    protected internal override void Update()
    {
        Note("Update");
        OnUpdate?.Invoke(this);
    }

    protected internal override void LateUpdate() => Note("LateUpdate");
    protected internal override void OnDisable() => Note("OnDisable");
    protected internal override void OnDestroy() => Note("OnDestroy");
}

/// <summary>A second exact type, for searches by type.</summary>
public sealed class OtherRecorder : Recorder { }

/// <summary>Counts frames and fixed steps and keeps the deltas it saw.</summary>
public sealed class StepCounter : Behaviour
{
    public int Fixed;
    public int Updates;
    public float LastDelta = -1f;
    public float LastUnscaledDelta = -1f;
    public float LastFixedDelta = -1f;

    protected internal override void FixedUpdate()
    {
        Fixed++;
        LastFixedDelta = Time.deltaTime;
    }

    protected internal override void Update()
    {
        Updates++;
        LastDelta = Time.deltaTime;
        LastUnscaledDelta = Time.unscaledDeltaTime;
    }
}

/// <summary>Targets of delayed calls: each notes "Method:objectName".</summary>
public sealed class Invoker : Behaviour
{
    public int Agains;

    void Ping() => Journal.Add($"Ping:{name}");
    void Pong() => Journal.Add($"Pong:{name}");
    void A() => Journal.Add($"A:{name}");
    void B() => Journal.Add($"B:{name}");
    void C() => Journal.Add($"C:{name}");

    /// <summary>Schedules itself again with no delay.</summary>
    void Again()
    {
        Agains++;
        Invoke(nameof(Again), 0f);
    }
}

/// <summary>Pushes its end back every frame while <see cref="Holding"/>, the way long actions do.</summary>
public sealed class Postponer : Behaviour
{
    public static bool Holding;
    public int Ends;

    protected internal override void Update()
    {
        if (!Holding) return;
        CancelInvoke(nameof(End));
        Invoke(nameof(End), 0.5f);
    }

    void End() => Ends++;
}

/// <summary>Hosts routines.</summary>
public sealed class Runner : Behaviour
{
    public Func<Runner, IEnumerator>? StartInUpdate;
    public Coroutine? Started;

    protected internal override void Update()
    {
        if (StartInUpdate is null) return;
        Started = StartCoroutine(StartInUpdate(this));
        StartInUpdate = null;
    }
}

/// <summary>A persistent singleton: a later copy destroys itself in Awake.</summary>
public sealed class Keeper : Behaviour
{
    public static Keeper? Instance;
    static int serials;
    public readonly int Serial = ++serials;

    void Note(string hook) => Journal.Add($"{hook}:Keeper#{Serial}");

    protected internal override void Awake()
    {
        if (Instance != null && Instance != this)
        {
            Note("Duplicate");
            Destroy(gameObject);
            return;
        }
        Instance = this;
        DontDestroyOnLoad(gameObject);
        Note("Awake");
    }

    protected internal override void Start() => Note("Start");
    protected internal override void FixedUpdate() => Note("FixedUpdate");
    protected internal override void Update() => Note("Update");
    protected internal override void LateUpdate() => Note("LateUpdate");

    protected internal override void OnDestroy()
    {
        Note("OnDestroy");
        if (Instance == this) Instance = null;
    }
}

/// <summary>A headless game per test, the journal cleared and the log captured.</summary>
public abstract class CoreTest : IDisposable
{
    protected readonly LogCapture Logs = new();
    HeadlessGame? game;

    protected CoreTest()
    {
        Journal.Lines.Clear();
        Keeper.Instance = null;
        Postponer.Holding = false;
    }

    protected HeadlessGame Game => game ??= new HeadlessGame();

    /// <summary>Starts a game with scenes registered; the first one loads on the first frame.</summary>
    protected HeadlessGame StartGame(string? firstScene, params (string Name, Action<Scene> Build)[] scenes)
    {
        game?.Dispose();
        game = new HeadlessGame(new HeadlessGameOptions
        {
            Setup = loop =>
            {
                foreach (var (name, build) in scenes) loop.Scenes.Register(name, build);
            },
            StartScene = firstScene,
        });
        return game;
    }

    protected static T Make<T>(string name) where T : Component, new() => new GameObject(name).AddComponent<T>();

    public virtual void Dispose()
    {
        game?.Dispose();
        Logs.Dispose();
        Keeper.Instance = null;
    }
}

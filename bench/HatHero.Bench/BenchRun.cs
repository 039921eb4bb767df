using System.Diagnostics;
using System.Numerics;
using HatHero.Engine;
using HatHero.Game;

namespace HatHero.Bench;

/// <summary>What one benchmark run plays: a walked stage scene, its monster cap times a factor, and for how long.</summary>
internal sealed record BenchPlan(string Scene, int CapFactor = 1, float WarmupSeconds = 30f, float Seconds = 120f)
{
    /// <summary>Whether the bench player hops now and then (its falls are fast enough for continuous collision).</summary>
    public bool Hops { get; init; } = true;

    /// <summary>Whether the bench player throws a few times a second.</summary>
    public bool Throws { get; init; } = true;


    /// <summary>Called before each frame; lets a test break the run on purpose.</summary>
    public Action<HeadlessGame, int>? BeforeFrame { get; init; }
}

/// <summary>The figures of one run, and what made it unfit to report (empty when it played honestly).</summary>
internal sealed class BenchResult
{
    public required BenchPlan Plan;
    public required StageRecord Setup;
    public int Cap;
    public int Frames, WarmupFrames;
    public double[] FrameMicros = Array.Empty<double>();
    public double TotalSeconds;
    public long Bytes, QuietBytes;
    public int QuietFrames, AllocatingQuietFrames, StartingQuietFrames;
    /// <summary>Quiet frames in which no new component started either (its first frame's work is part of making it).</summary>
    public int SettledFrames, AllocatingSettledFrames;
    public long SettledBytes;
    public FrameProfile Profile = new();
    public string Physics = "";
    public double LiveMean;
    public int LivePeak, Kills, PausedFrames;
    public float CountdownBefore, CountdownAfter;
    public readonly List<string> Problems = new();

    public double Median => Percentile(0.5);
    public double Best => FrameMicros.Length == 0 ? 0 : FrameMicros.Min();
    public double Mean => Frames == 0 ? 0 : TotalSeconds * 1e6 / Frames;
    public double SimulatedFps => TotalSeconds > 0 ? Frames / TotalSeconds : 0;
    public double BytesPerFrame => Frames == 0 ? 0 : Bytes / (double)Frames;
    public double QuietBytesPerFrame => QuietFrames == 0 ? 0 : QuietBytes / (double)QuietFrames;

    double Percentile(double p)
    {
        if (FrameMicros.Length == 0) return 0;
        var sorted = (double[])FrameMicros.Clone();
        Array.Sort(sorted);
        return sorted[(int)Math.Min(sorted.Length - 1, Math.Floor(p * sorted.Length))];
    }
}

/// <summary>
/// Plays a walked stage headless as a player would: the real player walks from end to end, throws a few times a
/// second and hops, and is kept alive (its health topped up), so the stage never pauses on the death panel. Every
/// monster kind is unlocked from the start. A cap factor above 1 raises the stage's monster cap and adds spawn
/// points so the crowd fills. After the warm-up each frame is timed and its allocations counted; a frame in which
/// no object was made or destroyed is a quiet frame.
/// </summary>
internal static class BenchRun
{
    const float AttackEvery = 0.3f;
    const float JumpEvery = 2f;
    const float TurnInset = 4f;
    const int FullHealth = 100;
    const int MixRate = 44100;
    /// <summary>The sound a frame's worth of play makes; the window's sound thread pulls this much each frame.</summary>
    static readonly float[] MixBlock = new float[MixRate / 60];
    /// <summary>The countdown must advance by the simulated time within this share of it (float rounding over minutes).</summary>
    const float CountdownTolerance = 0.01f;

    /// <summary>
    /// Called as the measured stretch begins; what it returns, called at the end, describes the physics world and what
    /// its steps did meanwhile (the benchmark program sets it; it needs the engine's insides).
    /// </summary>
    public static Func<GameLoop, Func<string>>? PhysicsReport { get; set; }

    public static BenchResult Play(BenchPlan plan)
    {
        var setup = StageRecords.Find(plan.Scene) ?? throw new ArgumentException($"'{plan.Scene}' is no walked stage scene");
        Time.timeScale = 1f;
        var mixer = new AudioMixer(MixRate);
        using var game = new HeadlessGame(new HeadlessGameOptions
        {
            StartScene = plan.Scene,
            UtcNow = new DateTime(2026, 6, 1, 12, 0, 0, DateTimeKind.Utc),
            Setup = loop =>
            {
                // The window's mixer rather than the tests' recorder, which keeps every sound event it hears.
                AudioSystem.Output = mixer;
                GameContent.Install(loop);
                // A stage leaves through these; the benchmark never does, but the stage expects them to be registered.
                if (!loop.Scenes.IsRegistered("MainMenu")) loop.Scenes.Register("MainMenu", _ => new GameObject("Menu"));
                if (!loop.Scenes.IsRegistered("LoadingScene")) loop.Scenes.Register("LoadingScene", _ => new GameObject("Loading"));
            },
        });
        game.RunFrame();
        var gm = GameManager.gm ?? throw new InvalidOperationException($"{plan.Scene} has no run manager");
        var player = GameObject.FindWithTag("Player") ?? throw new InvalidOperationException($"{plan.Scene} has no player");
        var result = new BenchResult { Plan = plan, Setup = setup, Cap = gm.maxMonsterCount * plan.CapFactor };
        PrepareStage(gm, setup, plan);

        int warmup = (int)(plan.WarmupSeconds * 60f);
        int frames = (int)(plan.Seconds * 60f);
        var driver = new Driver(game, player, setup.Layout.HalfWidth - TurnInset, plan.Hops, plan.Throws);
        for (int i = 0; i < warmup; i++) PlayFrame(game, gm, mixer, driver, i);
        result.WarmupFrames = warmup;

        result.Frames = frames;
        result.FrameMicros = new double[frames];
        result.CountdownBefore = gm.GetPlayTime();
        int killsBefore = gm.KillCount;
        long liveSum = 0;
        var loop = game.Loop;
        loop.Profile = result.Profile;
        var physicsReport = PhysicsReport?.Invoke(loop);
        GC.Collect();
        GC.WaitForPendingFinalizers();
        long startBytes = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < frames; i++)
        {
            plan.BeforeFrame?.Invoke(game, i);
            driver.Steer(i);
            KeepAlive(gm);
            long made = loop.ObjectsCreated, gone = loop.ObjectsDestroyed, started = loop.ComponentsStarted;
            long bytes = GC.GetAllocatedBytesForCurrentThread();
            long t0 = Stopwatch.GetTimestamp();
            game.RunFrame();
            long t1 = Stopwatch.GetTimestamp();
            long allocated = GC.GetAllocatedBytesForCurrentThread() - bytes;
            result.FrameMicros[i] = (t1 - t0) * 1e6 / Stopwatch.Frequency;
            if (loop.ObjectsCreated == made && loop.ObjectsDestroyed == gone)
            {
                result.QuietFrames++;
                result.QuietBytes += allocated;
                if (allocated != 0) result.AllocatingQuietFrames++;
                if (loop.ComponentsStarted != started) result.StartingQuietFrames++;
                else
                {
                    result.SettledFrames++;
                    result.SettledBytes += allocated;
                    if (allocated != 0) result.AllocatingSettledFrames++;
                }
            }
            mixer.Render(MixBlock);
            if (Time.timeScale == 0f) result.PausedFrames++;
            liveSum += gm.currentMonsterCount;
            result.LivePeak = Math.Max(result.LivePeak, gm.currentMonsterCount);
        }
        // The frames' own time: the sound rendered between them is the sound device's work, not the frame's.
        result.TotalSeconds = result.FrameMicros.Sum() / 1e6;
        result.Bytes = GC.GetAllocatedBytesForCurrentThread() - startBytes;
        loop.Profile = null;
        result.Physics = physicsReport?.Invoke() ?? "";
        result.CountdownAfter = gm.GetPlayTime();
        result.Kills = gm.KillCount - killsBefore;
        result.LiveMean = liveSum / (double)frames;

        if (result.PausedFrames > 0)
            result.Problems.Add($"the time scale was 0 in {result.PausedFrames} of {frames} measured frames: the stage was paused, not played");
        float simulated = frames / 60f;
        float advanced = result.CountdownBefore - result.CountdownAfter;
        if (MathF.Abs(advanced - simulated) > CountdownTolerance * simulated + 0.05f)
            result.Problems.Add($"the countdown went from {result.CountdownBefore:0.00} s to {result.CountdownAfter:0.00} s, {advanced:0.00} s for {simulated:0.00} s simulated");
        if (player.GetComponent<PlayerHP>() is { } hp && hp.IsDead())
            result.Problems.Add("the player died during the run");
        Time.timeScale = 1f;
        return result;
    }

    static void PlayFrame(HeadlessGame game, GameManager gm, AudioMixer mixer, Driver driver, int frame)
    {
        driver.Steer(frame);
        KeepAlive(gm);
        game.RunFrame();
        mixer.Render(MixBlock);
    }

    /// <summary>The bench player cannot lose: its health is topped up to full before every frame.</summary>
    static void KeepAlive(GameManager gm)
    {
        if (gm.playerHP < FullHealth) gm.playerHP = FullHealth;
    }

    static void PrepareStage(GameManager gm, StageRecord setup, BenchPlan plan)
    {
        // Every monster kind unlocks by the stage's elapsed time.
        gm.SetPlayingTime(1000f);
        float length = plan.WarmupSeconds + plan.Seconds + 60f;
        gm.stageClearTime = Math.Max(gm.stageClearTime, length);
        gm.SetPlayTime(length);
        if (plan.CapFactor <= 1) return;

        gm.maxMonsterCount *= plan.CapFactor;
        var spawner = GameObject.Find("MonsterSpawner")?.GetComponent<WaveSpawner>()
            ?? throw new InvalidOperationException($"{plan.Scene} has no monster spawner");
        // More points, and more often, so that a crowd this large fills within the warm-up.
        var points = new List<Transform>(spawner.MonsterspawnPoint);
        float limit = setup.Layout.HalfWidth - 2f;
        foreach (var p in spawner.MonsterspawnPoint)
            for (int j = 1; j < plan.CapFactor; j++)
            {
                float dx = (j % 2 == 0 ? 1f : -1f) * (j + 1) / 2 * 0.9f;
                var at = p.position;
                float x = Math.Clamp(at.X + dx, -limit, limit);
                points.Add(GameObject.Create(p.gameObject.name + "+" + j, p.parent, new Vector3(x, p.localPosition.Y, 0f)).transform);
            }
        spawner.MonsterspawnPoint = points.ToArray();
        spawner.spawntime = 1f / plan.CapFactor;
    }

    /// <summary>The bench player's hands: walk to one end and back, throw and hop now and then.</summary>
    sealed class Driver
    {
        readonly HeadlessGame game;
        readonly GameObject player;
        readonly float turn;
        readonly bool hops, throws;
        string moving = "MoveRight";

        public Driver(HeadlessGame game, GameObject player, float turn, bool hops, bool throws)
        {
            this.throws = throws;
            this.game = game;
            this.player = player;
            this.turn = turn;
            this.hops = hops;
            game.Hold(moving);
        }

        public void Steer(int frame)
        {
            float x = player.transform.position.X;
            string want = x > turn ? "MoveLeft" : x < -turn ? "MoveRight" : moving;
            if (!ReferenceEquals(want, moving))
            {
                game.Release(moving);
                moving = want;
                game.Hold(moving);
            }
            if (throws && frame % (int)(AttackEvery * 60f) == 0) game.Tap("Attack");
            if (hops && frame % (int)(JumpEvery * 60f) == 7) game.Tap("Jump");
        }
    }
}

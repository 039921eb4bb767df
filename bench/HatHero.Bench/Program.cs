using System.Diagnostics;
using HatHero.Bench;
using HatHero.Engine;
using HatHero.Game;

if (args.Length > 0 && args[0] == "soak")
{
    Environment.ExitCode = SoakMode.Run(args[1..]);
    return;
}

// Usage: HatHero.Bench [scene=stage4] [minutes=3]   (or: soak [scene=stage4] [hours=2], see SoakMode)
// Plays a walked stage scene headless at its monster cap, with every kind unlocked, a player walking the stage and a
// stand-in attacker, and prints the frame cost and the allocations per frame after a minute of warm-up.
string scene = args.Length > 0 ? args[0] : "stage4";
float minutes = args.Length > 1 ? float.Parse(args[1], System.Globalization.CultureInfo.InvariantCulture) : 3f;
var setup = StageRecords.Find(scene) ?? throw new ArgumentException($"'{scene}' is no walked stage scene");

using var game = new HeadlessGame(new HeadlessGameOptions
{
    StartScene = scene,
    Setup = loop =>
    {
        GameContent.Install(loop);
        // A stage leaves through these; the benchmark never does, but the stage expects them to be registered.
        if (!loop.Scenes.IsRegistered("MainMenu")) loop.Scenes.Register("MainMenu", _ => new GameObject("Menu"));
        if (!loop.Scenes.IsRegistered("LoadingScene")) loop.Scenes.Register("LoadingScene", _ => new GameObject("Loading"));
    },
});
game.RunFrame();
BenchStage.Prepare(setup);
var gm = GameManager.gm!;
// Long enough for the benchmark's stretch; the boss is not part of it.
gm.stageClearTime = Math.Max(gm.stageClearTime, minutes * 60f + 10f);
typeof(GameManager).GetMethod("SetPlayTime", System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.NonPublic)?
    .Invoke(gm, new object[] { minutes * 60f + 10f });

int totalFrames = (int)(minutes * 60f * 60f);
int warmup = Math.Min(totalFrames / 3, 60 * 60);
var clock = new Stopwatch();
long bytesAtStart = 0;
int peakLive = 0, peakObjects = 0, quietFrames = 0;
long liveSum = 0;
var seen = new HashSet<GameObject>();

for (int frame = 0; frame < totalFrames; frame++)
{
    if (frame == warmup)
    {
        GC.Collect();
        bytesAtStart = GC.GetAllocatedBytesForCurrentThread();
        clock.Start();
    }
    long before = GC.GetAllocatedBytesForCurrentThread();
    game.RunFrame();
    if (frame >= warmup)
    {
        if (GC.GetAllocatedBytesForCurrentThread() - before == 0) quietFrames++;
        liveSum += gm.currentMonsterCount;
        peakLive = Math.Max(peakLive, gm.currentMonsterCount);
        peakObjects = Math.Max(peakObjects, gm.pool?.transform.childCount ?? 0);
    }
    // The damage-number and coin stand-ins do not go by themselves; clear them once a second.
    if (frame % 60 == 0) Sweep(seen);
}
clock.Stop();

long bytes = GC.GetAllocatedBytesForCurrentThread() - bytesAtStart;
int measured = totalFrames - warmup;
Console.WriteLine($"{scene} (stage {setup.Stage}{(setup.Hard ? " hard" : "")}), maxMonsterCount {gm.maxMonsterCount}, {minutes:0.##} min of game time ({totalFrames} frames at 60 fps)");
Console.WriteLine($"steady state: the last {measured} frames after {warmup} frames of warm-up");
Console.WriteLine($"  simulated frames per second: {measured / clock.Elapsed.TotalSeconds:0}");
Console.WriteLine($"  mean frame cost: {clock.Elapsed.TotalMilliseconds * 1000.0 / measured:0.0} us");
Console.WriteLine($"  bytes allocated per frame: {bytes / (double)measured:0.0}");
Console.WriteLine($"  frames that allocated nothing: {quietFrames * 100.0 / measured:0.0}% (the others make monsters, projectiles, numbers and coins)");
Console.WriteLine($"  live monsters: mean {liveSum / (double)measured:0.0}, peak {peakLive}; most objects under the pool at once {peakObjects}");
Console.WriteLine($"  kills {gm.KillCountForBench()}; objects the pool made (seen once a second) {seen.Count}, of them thrown {seen.Count(g => g.GetComponent<MonThrowSkill>() is not null || g.name is "Pebble" or "Acorn" or "Spore" or "Bone")}");
Console.WriteLine($"  pending delayed calls at the end: {game.Loop.PendingInvokes}; countdown left {gm.GetPlayTime():0} s");

static void Sweep(HashSet<GameObject> seen)
{
    if (GameManager.gm?.pool is { } pool)
        foreach (var child in pool.transform.Children) seen.Add(child.gameObject);
    foreach (var t in EngineObject.FindObjectsOfType<DamageText>()) EngineObject.Destroy(t.gameObject);
    foreach (var c in EngineObject.FindObjectsOfType<CurrencyItem>()) EngineObject.Destroy(c.gameObject);
}

static class KillCounts
{
    /// <summary>The run manager's kill count (kept to itself).</summary>
    public static int KillCountForBench(this GameManager gm) =>
        (int)(typeof(GameManager).BaseType!.GetProperty("KillCount", System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.NonPublic)?.GetValue(gm) ?? -1);
}

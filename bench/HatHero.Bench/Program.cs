using System.Diagnostics;
using HatHero.Bench;
using HatHero.Engine;
using HatHero.Game;

// Usage: HatHero.Bench [stage=4] [maxMonsterCount=10] [minutes=3]
int stage = args.Length > 0 ? int.Parse(args[0]) : 4;
int maxMonsters = args.Length > 1 ? int.Parse(args[1]) : 10;
float minutes = args.Length > 2 ? float.Parse(args[2], System.Globalization.CultureInfo.InvariantCulture) : 3f;

using var game = new HeadlessGame(new HeadlessGameOptions
{
    StartScene = BenchStage.SceneName,
    Setup = loop =>
    {
        GameContent.Install(loop);
        loop.Scenes.Register(BenchStage.SceneName, _ => BenchStage.Build(stage, maxMonsters));
    },
});

game.RunFrame();
BenchStage.UnlockAll();

int totalFrames = (int)(minutes * 60f * 60f);
int warmup = Math.Min(totalFrames / 3, 60 * 60);
var clock = new Stopwatch();
long bytesAtStart = 0;
int peakLive = 0, peakObjects = 0;
long liveFrames = 0, liveSum = 0;
var seen = new HashSet<GameObject>();
int quietFrames = 0;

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
    if (frame >= warmup && GC.GetAllocatedBytesForCurrentThread() - before == 0) quietFrames++;
    // Damage numbers and coins are left to their own templates; the stand-ins do not go by themselves, so clear them.
    if (frame % 60 == 0) Sweep(seen);
    if (frame >= warmup)
    {
        int live = GameManager.gm?.currentMonsterCount ?? 0;
        liveSum += live;
        liveFrames++;
        peakLive = Math.Max(peakLive, live);
        peakObjects = Math.Max(peakObjects, GameManager.gm?.pool?.transform.childCount ?? 0);
    }
}
clock.Stop();

long bytes = GC.GetAllocatedBytesForCurrentThread() - bytesAtStart;
int measured = totalFrames - warmup;
Console.WriteLine($"stage {stage}, maxMonsterCount {maxMonsters}, {minutes:0.##} min of game time ({totalFrames} frames at 60 fps)");
Console.WriteLine($"steady state: last {measured} frames after {warmup} frames of warm-up");
Console.WriteLine($"  simulated frames per second: {measured / clock.Elapsed.TotalSeconds:0}");
Console.WriteLine($"  mean frame cost: {clock.Elapsed.TotalMilliseconds * 1000.0 / measured:0.0} us");
Console.WriteLine($"  bytes allocated per frame: {bytes / (double)measured:0.0}");
Console.WriteLine($"  frames that allocated nothing: {quietFrames * 100.0 / measured:0.0}% (the rest make monsters, projectiles, numbers and coins)");
Console.WriteLine($"  live monsters: mean {liveSum / (double)Math.Max(1, liveFrames):0.0}, peak {peakLive}; peak objects under the pool {peakObjects}");
Console.WriteLine($"  objects the pool made (seen once a second): {seen.Count}; monsters thrown: {seen.Count(g => g.name is "Pebble" or "Acorn" or "Spore" or "Bone")}");
Console.WriteLine($"  pending delayed calls at the end: {game.Loop.PendingInvokes}");

static void Sweep(HashSet<GameObject> seen)
{
    if (GameManager.gm?.pool is { } pool)
        foreach (var child in pool.transform.Children) seen.Add(child.gameObject);
    foreach (var t in EngineObject.FindObjectsOfType<DamageText>()) EngineObject.Destroy(t.gameObject);
    foreach (var c in EngineObject.FindObjectsOfType<CurrencyItem>()) EngineObject.Destroy(c.gameObject);
}
if (Environment.GetEnvironmentVariable("BENCH_DUMP") is not null && GameManager.gm?.pool is { } p)
    foreach (var c in p.transform.Children)
        Console.WriteLine($"{c.gameObject.name} at {c.position} layer {c.gameObject.layer} state {c.gameObject.GetComponent<Animator>()?.currentStateName} v {c.gameObject.GetComponent<Rigidbody2D>()?.velocity}");

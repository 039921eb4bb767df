using System.Globalization;
using HatHero.Bench;

if (args.Length > 0 && args[0] == "soak")
{
    Environment.ExitCode = SoakMode.Run(args[1..]);
    return;
}

// Usage: HatHero.Bench [SCENE...] [--warmup SECONDS] [--seconds SECONDS] [--ladder-seconds SECONDS] [--no-ladder]
//    or: HatHero.Bench soak [scene=stage4] [hours=2] (see SoakMode)
// Plays each walked stage (all of them by default) with the bench player and prints its frame cost, its allocations
// and a ladder of the cost at 1x, 4x and 16x the stage's monster cap. Exits with 1 when a run did not really play.
var scenes = new List<string>();
float warmup = 30f, seconds = 120f, ladderSeconds = 30f;
bool ladder = true, hops = true, throws = true;
for (int i = 0; i < args.Length; i++)
{
    float Next() => i + 1 < args.Length
        ? float.Parse(args[++i], CultureInfo.InvariantCulture)
        : throw new ArgumentException($"{args[i]} needs a value");
    switch (args[i])
    {
        case "--warmup": warmup = Next(); break;
        case "--seconds": seconds = Next(); break;
        case "--ladder-seconds": ladderSeconds = Next(); break;
        case "--no-ladder": ladder = false; break;
        case "--no-hops": hops = false; break;
        case "--no-throws": throws = false; break;
        default:
            if (args[i].StartsWith("--", StringComparison.Ordinal)) throw new ArgumentException($"unknown option {args[i]}");
            scenes.Add(args[i]);
            break;
    }
}
if (scenes.Count == 0) scenes.AddRange(BenchReport.WalkedStages);

BenchRun.PhysicsReport = BenchPhysics.Begin;

// The just-in-time compiler first makes quick code and replaces what runs often with optimised code a little
// later; one unmeasured pass over every stage first, so that no stage is measured on the quick code.
foreach (var scene in scenes) BenchRun.Play(new BenchPlan(scene, 4, 10f, 50f));

var rows = new List<(BenchResult Main, BenchResult[] Ladder)>();
bool failed = false;
foreach (var scene in scenes)
{
    var main = BenchRun.Play(new BenchPlan(scene, 1, warmup, seconds) { Hops = hops, Throws = throws });
    var rungs = new List<BenchResult> { main };
    if (ladder)
        foreach (int factor in BenchReport.LadderFactors.Skip(1))
            rungs.Add(BenchRun.Play(new BenchPlan(scene, factor, Math.Min(warmup, 20f), ladderSeconds) { Hops = hops, Throws = throws }));
    BenchReport.PrintStage(Console.Out, main, rungs);
    foreach (var r in rungs) failed |= r.Problems.Count > 0;
    rows.Add((main, rungs.ToArray()));
}
BenchReport.PrintSummary(Console.Out, rows);
if (failed)
{
    Console.Error.WriteLine("FAILED: a run did not play the stage (see the problems above); its figures are not a benchmark");
    Environment.ExitCode = 1;
}

/*
 * Turns finished benchmark runs into text: a block of figures for each stage, then one Markdown
 * table across the stages. The program calls PrintStage once per scene with the main run and its
 * ladder, then PrintSummary with the gathered rows. The main run is itself the first rung, so
 * ladder[0] is the x1 reference that other medians are divided by. Nothing is measured here; the
 * figures come from BenchResult, and Us turns tick counts into microseconds a frame.
 */
using HatHero.Engine;
using HatHero.Game;

namespace HatHero.Bench;

/// <summary>Prints benchmark runs: one block per stage, then a table of all of them.</summary>
internal static class BenchReport
{
    public static readonly string[] WalkedStages = { "stage1", "stage2", "stage4", "stageHard1", "stageHard2", "stageHard4" };
    /// <summary>
    /// Must start with 1: the program skips the first factor because the main run already fills
    /// that rung. PrintSummary labels its columns x1, x4 and x16 by position, so its headings must
    /// change along with this.
    /// </summary>
    public static readonly int[] LadderFactors = { 1, 4, 16 };

    public static void PrintStage(TextWriter o, BenchResult main, IReadOnlyList<BenchResult> ladder)
    {
        var s = main.Setup;
        var p = main.Profile;
        int n = main.Frames;
        o.WriteLine($"{main.Plan.Scene} (stage {s.Stage}{(s.Mode == StageMode.Hard ? " hard" : "")}), monster cap {main.Cap}: {main.Plan.Seconds:0} s of play ({n} frames) after {main.WarmupFrames / 60f:0} s of warm-up");
        o.WriteLine($"  frame: median {main.Median:0.0} us, best {main.Best:0.0} us, mean {main.Mean:0.0} us; {main.SimulatedFps:0} simulated frames/s");
        o.WriteLine($"  of a frame (us): physics {Us(p.PhysicsTicks, n)}, fixed hooks {Us(p.FixedUpdateTicks, n)}, updates {Us(p.UpdateTicks, n)}, " +
            $"delayed calls and routines {Us(p.ScheduledTicks, n)}, late updates {Us(p.LateUpdateTicks, n)}, starts and destruction {Us(p.OtherTicks, n)}");
        o.WriteLine($"  physics: {main.Physics}");
        // A run without settled frames has 0 settled bytes, so dividing by at least 1 prints 0.0
        // rather than NaN.
        o.WriteLine($"  bytes a frame: {main.BytesPerFrame:0.0} over all frames; {main.QuietBytesPerFrame:0.0} over the {main.QuietFrames} frames that made or destroyed nothing ({main.AllocatingQuietFrames} of them allocated); {main.SettledBytes / (double)Math.Max(1, main.SettledFrames):0.0} over the {main.SettledFrames} that started no new component either ({main.AllocatingSettledFrames} allocated)");
        o.WriteLine($"  monsters live: mean {main.LiveMean:0.0}, peak {main.LivePeak}; kills {main.Kills}; countdown {main.CountdownBefore:0.0} s -> {main.CountdownAfter:0.0} s");
        // Rungs can be shorter than the main run, so per-frame figures are compared: medians of
        // 200 and 500 us give 2.50x.
        foreach (var r in ladder)
            o.WriteLine($"  ladder x{r.Plan.CapFactor,-2} cap {r.Cap,3}: live mean {r.LiveMean,5:0.0}, median {r.Median,7:0.0} us, mean {r.Mean,7:0.0} us, physics {Us(r.Profile.PhysicsTicks, r.Frames),6} us, {r.Median / Math.Max(1e-9, ladder[0].Median):0.00}x the x1 median; {r.Physics}");
        foreach (var r in ladder)
            foreach (var problem in r.Problems) o.WriteLine($"  PROBLEM (x{r.Plan.CapFactor}): {problem}");
        o.WriteLine();
    }

    public static void PrintSummary(TextWriter o, IReadOnlyList<(BenchResult Main, BenchResult[] Ladder)> rows)
    {
        o.WriteLine("| stage | median us | best us | simulated fps | physics us | bytes/frame all | bytes/frame quiet | x1 us | x4 us | x16 us | x16/x1 |");
        o.WriteLine("|---|---|---|---|---|---|---|---|---|---|---|");
        foreach (var (m, ladder) in rows)
        {
            // With the ladder off only the main run is present: x1 is filled, while x4, x16 and
            // the ratio show a dash.
            string Rung(int i) => i < ladder.Length ? $"{ladder[i].Median:0.0}" : "-";
            string ratio = ladder.Length >= 3 ? $"{ladder[2].Median / Math.Max(1e-9, ladder[0].Median):0.00}" : "-";
            o.WriteLine($"| {m.Plan.Scene} | {m.Median:0.0} | {m.Best:0.0} | {m.SimulatedFps:0} | {Us(m.Profile.PhysicsTicks, m.Frames)} | {m.BytesPerFrame:0.0} | {m.QuietBytesPerFrame:0.0} | {Rung(0)} | {Rung(1)} | {Rung(2)} | {ratio} |");
        }
    }

    static string Us(long ticks, int frames) => FrameProfile.MicrosPerFrame(ticks, frames).ToString("0.0", System.Globalization.CultureInfo.InvariantCulture);
}

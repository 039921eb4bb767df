using System.Diagnostics;
using System.Globalization;

namespace HatHero.Bench;

/// <summary>
/// "soak [scene=stage4] [hours=2]": plays the stage for that much game time with random input and the player kept
/// alive, and prints the managed heap after a full collection every ten game-minutes; the figure at five minutes is the
/// baseline the end is held to (within 1 MB).
/// </summary>
internal static class SoakMode
{
    const int FramesPerMinute = 3600;
    const long Allowed = 1024 * 1024;

    public static int Run(string[] args)
    {
        string scene = args.Length > 0 ? args[0] : "stage4";
        double hours = args.Length > 1 ? double.Parse(args[1], CultureInfo.InvariantCulture) : 2.0;
        int totalMinutes = Math.Max(6, (int)Math.Round(hours * 60.0));

        using var soak = new StageSoak(scene);
        var clock = Stopwatch.StartNew();
        long baseline = 0;
        Console.WriteLine($"soak: {scene}, {totalMinutes} game-minutes ({totalMinutes * FramesPerMinute} frames), player kept alive, random input");
        for (int minute = 1; minute <= totalMinutes; minute++)
        {
            soak.Play(FramesPerMinute);
            if (minute == 5)
            {
                baseline = StageSoak.HeapAfterFullCollection();
                Console.WriteLine($"  {minute,4} min: heap {Mb(baseline)} (baseline)");
            }
            else if (minute % 10 == 0 || minute == totalMinutes)
            {
                Console.WriteLine($"  {minute,4} min: heap {Mb(StageSoak.HeapAfterFullCollection())}, live monsters {soak.Run.currentMonsterCount}");
            }
        }
        clock.Stop();
        long end = StageSoak.HeapAfterFullCollection();
        long growth = end - baseline;
        Console.WriteLine($"  simulated frames per second: {soak.Frames / clock.Elapsed.TotalSeconds:0}; kills {soak.Kills}, health refilled {soak.Refills} times");
        Console.WriteLine($"  heap at 5 min {Mb(baseline)}, at the end {Mb(end)}: {(growth >= 0 ? "+" : "")}{growth / 1024.0:0} KB " +
            (Math.Abs(growth) <= Allowed ? "(within 1 MB)" : "(MORE THAN 1 MB)"));
        return Math.Abs(growth) <= Allowed ? 0 : 1;
    }

    static string Mb(long bytes) => (bytes / (1024.0 * 1024.0)).ToString("0.00", CultureInfo.InvariantCulture) + " MB";
}

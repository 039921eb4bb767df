using System.Diagnostics;
using HatHero.Engine;

namespace HatHero.Desktop.Dev;

/// <summary>
/// Logs once a second how many frames were drawn, the milliseconds a frame spent in update and in draw, and the
/// process's CPU use over that second (development option).
/// </summary>
internal sealed class FrameStats
{
    readonly Process process = Process.GetCurrentProcess();
    long windowStart = Stopwatch.GetTimestamp();
    TimeSpan cpuAtStart;
    long updateTicks, drawTicks, started;
    int updates, draws;

    public FrameStats()
    {
        process.Refresh();
        cpuAtStart = process.TotalProcessorTime;
    }

    public void BeginPhase() => started = Stopwatch.GetTimestamp();

    public void EndUpdate()
    {
        updateTicks += Stopwatch.GetTimestamp() - started;
        updates++;
    }

    public void EndDraw()
    {
        long now = Stopwatch.GetTimestamp();
        drawTicks += now - started;
        draws++;
        double seconds = (now - windowStart) / (double)Stopwatch.Frequency;
        if (seconds < 1.0) return;

        process.Refresh();
        var cpu = process.TotalProcessorTime;
        double cpuShare = (cpu - cpuAtStart).TotalSeconds / seconds * 100.0;
        double msPerTick = 1000.0 / Stopwatch.Frequency;
        Log.Info($"frames: {draws / seconds:0} fps, {updates / seconds:0} updates/s, update {updateTicks * msPerTick / Math.Max(1, updates):0.000} ms, draw {drawTicks * msPerTick / Math.Max(1, draws):0.000} ms a frame, cpu {cpuShare:0}%");
        windowStart = now;
        cpuAtStart = cpu;
        updateTicks = drawTicks = 0;
        updates = draws = 0;
    }
}

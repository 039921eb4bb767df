using System.Diagnostics;

namespace HatHero.Desktop;

/// <summary>
/// Holds the window to a steady frame rate by sleeping until each frame is due. The framework's own fixed step spins
/// on the clock for the last two milliseconds of every frame (and where the swap does not wait for the screen, as on
/// a software renderer, that spin is most of the main thread's time); sleeping costs nothing. Frames are due at fixed
/// intervals from the first, so a late wake-up does not slow the rate; after a stall the schedule starts again.
/// </summary>
internal sealed class FramePacer
{
    /// <summary>Closer than this to the due time, the frame starts (a sleep could overshoot by more).</summary>
    static readonly long Slack = Stopwatch.Frequency / 4000;

    readonly long interval;
    long due;

    public FramePacer(double framesPerSecond) => interval = (long)(Stopwatch.Frequency / framesPerSecond);

    /// <summary>Sleeps until the next frame is due.</summary>
    public void Wait()
    {
        long now = Stopwatch.GetTimestamp();
        if (due == 0 || now - due > interval * 4)
        {
            due = now + interval;
            return;
        }
        while (due - now > Slack)
        {
            double ms = (due - now) * 1000.0 / Stopwatch.Frequency;
            Thread.Sleep(ms >= 2.0 ? (int)(ms - 1.0) : 1);
            now = Stopwatch.GetTimestamp();
        }
        due += interval;
        if (due < now) due = now + interval;
    }
}

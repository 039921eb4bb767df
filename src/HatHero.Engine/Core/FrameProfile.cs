using System.Diagnostics;

namespace HatHero.Engine;

/// <summary>
/// Where a game loop's frames spend their time, in <see cref="Stopwatch"/> ticks summed over frames (benchmarks);
/// the loop fills it only while it is set as <see cref="GameLoop.Profile"/>.
/// </summary>
public sealed class FrameProfile
{
    /// <summary>Physics-step hooks of the fixed steps.</summary>
    public long FixedUpdateTicks;
    /// <summary>The physics steps and their contact events.</summary>
    public long PhysicsTicks;
    public long UpdateTicks;
    /// <summary>Delayed calls and routines.</summary>
    public long ScheduledTicks;
    public long LateUpdateTicks;
    /// <summary>Scene change, start hooks and destruction.</summary>
    public long OtherTicks;

    public long TotalTicks => FixedUpdateTicks + PhysicsTicks + UpdateTicks + ScheduledTicks + LateUpdateTicks + OtherTicks;

    public void Clear() => FixedUpdateTicks = PhysicsTicks = UpdateTicks = ScheduledTicks = LateUpdateTicks = OtherTicks = 0;

    /// <summary>Microseconds a frame spent in one part, over <paramref name="frames"/> frames.</summary>
    public static double MicrosPerFrame(long ticks, int frames) => frames <= 0 ? 0 : ticks * 1e6 / Stopwatch.Frequency / frames;
}

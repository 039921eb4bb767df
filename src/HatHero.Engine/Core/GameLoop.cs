using System.Diagnostics;

namespace HatHero.Engine;

/// <summary>
/// One game: the scenes, the objects, time and the frame. Both hosts call <see cref="Frame"/> with the real time elapsed.
/// </summary>
public sealed class GameLoop : IDisposable
{
    public const int MaxFixedStepsPerFrame = 8;

    static GameLoop? current;

    /// <summary>The game the static engine calls act on.</summary>
    public static GameLoop Current => current ??= new GameLoop();

    long nextOrder;
    double accumulator;
    readonly List<IFrameSystem> systems = new();

    internal readonly Lifecycle Lifecycle;
    internal readonly SceneIndex Index;
    internal readonly Destroyer Destroyer;
    internal readonly InvokeScheduler Invokes;
    internal readonly RoutineRunner Routines;

    public SceneDirector Scenes { get; }

    public IPhysicsSystem? Physics { get; set; }

    /// <summary>This game's frame time; <see cref="Time"/> shows the current game's.</summary>
    public FrameTime FrameTime { get; } = new();

    /// <summary>This game's frame-rate wish and quit request; <see cref="Application"/> shows the current game's.</summary>
    public AppState App { get; } = new();

    /// <summary>This game's window size; <see cref="Screen"/> shows the current game's.</summary>
    public ScreenSize Display { get; } = new();

    /// <summary>This game's key-value store (in memory until a host opens one in the data folder).</summary>
    public KeyValueStore Store { get; set; } = new(null);

    /// <summary>This game's shared preferences (in memory until a host opens them in the data folder).</summary>
    public SharedPreferences Preferences { get; set; } = new(null);

    /// <summary>Where this game's sounds play.</summary>
    public AudioPort Audio { get; } = new();

    /// <summary>This game's vibrator.</summary>
    public Vibrator Vibrator { get; } = new();

    /// <summary>Scaled and unscaled time, in double precision; <see cref="Time"/> shows them as floats.</summary>
    internal double ScaledTime { get; private set; }
    internal double UnscaledTime { get; private set; }

    /// <summary>When set, exceptions from hooks are thrown after logging (tests); otherwise only logged.</summary>
    public bool RethrowExceptions { get; set; }

    public int ExceptionCount { get; private set; }

    /// <summary>Objects made and destroyed since the loop began (benchmarks tell quiet frames by them).</summary>
    public long ObjectsCreated { get; internal set; }
    public long ObjectsDestroyed { get; internal set; }
    /// <summary>Start hooks run since the loop began.</summary>
    public long ComponentsStarted { get; internal set; }

    /// <summary>When set, each frame adds the time of its parts here.</summary>
    public FrameProfile? Profile { get; set; }

    public event Action<Exception>? ExceptionRaised;

    public GameLoop()
    {
        current = this;
        Lifecycle = new Lifecycle(this);
        Index = new SceneIndex();
        Destroyer = new Destroyer(this);
        Invokes = new InvokeScheduler(this);
        Routines = new RoutineRunner(this);
        Scenes = new SceneDirector(this);
    }

    internal long NextOrder() => ++nextOrder;

    public void AddSystem(IFrameSystem system) => systems.Add(system);

    public T? GetSystem<T>() where T : class
    {
        foreach (var s in systems)
            if (s is T t) return t;
        return null;
    }

    public int PendingInvokes => Invokes.PendingCount;

    public int RunningRoutines => Routines.Count;

    /// <summary>Runs one frame of <paramref name="realDelta"/> seconds of real time.</summary>
    public void Frame(float realDelta)
    {
        current = this;
        var t = FrameTime;
        t.frameCount++;
        var profile = Profile;
        long mark = profile is null ? 0 : Stopwatch.GetTimestamp();

        // 1. A scene change asked for during the last frame.
        Scenes.ApplyPending();

        // 2. Start hooks.
        Lifecycle.RunStarts();
        if (profile is not null) profile.OtherTicks += Lap(ref mark);

        // 3. Time; the scale is fixed for the whole frame.
        float unscaled = float.IsNaN(realDelta) || realDelta < 0f ? 0f : Math.Min(realDelta, Time.MaxDelta);
        float scale = t.timeScale;
        float scaled = unscaled * scale;
        UnscaledTime += unscaled;
        ScaledTime += scaled;
        t.unscaledDeltaTime = unscaled;
        t.unscaledTime = (float)UnscaledTime;
        t.time = (float)ScaledTime;

        // 4. Fixed steps.
        if (scale > 0f)
        {
            float step = t.fixedDeltaTime;
            accumulator += scaled;
            int steps = 0;
            t.deltaTime = step;
            while (accumulator >= step - 1e-7 && steps < MaxFixedStepsPerFrame)
            {
                Lifecycle.RunHooks(Lifecycle.FixedUpdates, HookMask.FixedUpdate);
                if (profile is not null) profile.FixedUpdateTicks += Lap(ref mark);
                if (Physics is not null)
                {
                    Physics.Step(step);
                    Physics.DispatchContacts();
                }
                Routines.FixedStepDone();
                if (profile is not null) profile.PhysicsTicks += Lap(ref mark);
                accumulator -= step;
                steps++;
            }
            if (steps == MaxFixedStepsPerFrame && accumulator > step) accumulator = step;
        }
        t.deltaTime = scaled;

        // 5. Per-frame hooks.
        foreach (var s in systems) s.BeforeUpdate();
        Lifecycle.RunHooks(Lifecycle.Updates, HookMask.Update);
        if (profile is not null) profile.UpdateTicks += Lap(ref mark);

        // 6. Delayed calls, then routines.
        Invokes.RunDue();
        Routines.RunFrame();
        if (profile is not null) profile.ScheduledTicks += Lap(ref mark);

        // 7. Late hooks.
        Lifecycle.RunHooks(Lifecycle.LateUpdates, HookMask.LateUpdate);
        if (profile is not null) profile.LateUpdateTicks += Lap(ref mark);

        // 8. Destruction.
        Destroyer.MarkDue();
        Destroyer.Flush();
        Lifecycle.Compact();

        foreach (var s in systems) s.EndOfFrame();
        if (profile is not null) profile.OtherTicks += Lap(ref mark);
    }

    static long Lap(ref long mark)
    {
        long now = Stopwatch.GetTimestamp();
        long lap = now - mark;
        mark = now;
        return lap;
    }

    internal void ReportException(Exception e, Component? where, string hook)
    {
        ExceptionCount++;
        var at = where is null ? "" : $" in {where.GetType().Name} on '{where.name}'";
        Log.Error($"{e.GetType().Name}{at} ({hook}): {e.Message}\n{e.StackTrace}");
        ExceptionRaised?.Invoke(e);
        if (RethrowExceptions) throw new EngineHookException($"{hook}{at}", e);
    }

    /// <summary>Destroys every object, persistent ones included, so statics let go of them.</summary>
    public void Dispose()
    {
        Scenes.DestroyEverything();
        if (ReferenceEquals(current, this)) current = null;
    }
}

public sealed class EngineHookException : Exception
{
    public EngineHookException(string where, Exception inner) : base($"Exception in {where}: {inner.Message}", inner) { }
}

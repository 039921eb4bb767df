using System.Collections.Concurrent;

namespace HatHero.Engine;

/// <summary>
/// The ads network's own thread: every answer and event of the simulated network is called there, never on the main
/// thread, as a real network's are. The frame hands over a batch and waits for it, so a headless run stays repeatable.
/// </summary>
internal static class AdWorker
{
    const int BatchTimeoutMs = 5000;

    static readonly BlockingCollection<(Action Work, CountdownEvent Done)> Queue = new();
    static readonly Lazy<Thread> Worker = new(StartThread, LazyThreadSafetyMode.ExecutionAndPublication);

    /// <summary>The worker thread's managed id (tests check that callbacks ran there).</summary>
    internal static int ThreadId => Worker.Value.ManagedThreadId;

    /// <summary>Runs the callbacks one after another on the worker thread and waits until they are done.</summary>
    internal static void RunAndWait(IReadOnlyList<Action> batch)
    {
        if (batch.Count == 0) return;
        _ = Worker.Value;
        using var done = new CountdownEvent(batch.Count);
        foreach (var work in batch) Queue.Add((work, done));
        if (!done.Wait(BatchTimeoutMs)) Log.Error($"Ads network: {done.CurrentCount} callback(s) still running after {BatchTimeoutMs} ms");
    }

    static Thread StartThread()
    {
        var t = new Thread(Loop) { IsBackground = true, Name = "ads-network" };
        t.Start();
        return t;
    }

    static void Loop()
    {
        foreach (var (work, done) in Queue.GetConsumingEnumerable())
        {
            try { work(); }
            catch (Exception e) { Log.Error($"Ads network callback failed: {e.GetType().Name}: {e.Message}"); }
            finally
            {
                try { done.Signal(); } catch (ObjectDisposedException) { }
            }
        }
    }
}

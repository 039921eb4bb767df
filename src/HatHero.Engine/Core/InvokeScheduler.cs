/*
 * Runs methods by name after a delay on the loop's scaled clock. Schedule stamps each call with
 * the generation of its slot in the target's InvokeSlots; cancelling bumps that generation and
 * leaves the entry queued, and RunDue drops it when it comes up. RunDue also puts repeating calls
 * back after running them.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace HatHero.Engine;

/// <summary>Delayed calls by method name on scaled time: a priority queue ordered by due time, then by scheduling order.</summary>
internal sealed class InvokeScheduler
{
    readonly struct Call
    {
        public readonly Behaviour Target;
        public readonly string Method;
        public readonly int Slot;
        public readonly int Generation;
        public readonly float Repeat;

        public Call(Behaviour target, string method, int slot, int generation, float repeat)
        {
            Target = target; Method = method; Slot = slot; Generation = generation; Repeat = repeat;
        }
    }

    readonly struct Key : IComparable<Key>
    {
        public readonly double Due;
        public readonly long Seq;
        public Key(double due, long seq) { Due = due; Seq = seq; }
        /// <summary>
        /// PriorityQueue does not keep insertion order among equal priorities, so Seq breaks ties:
        /// of two calls due at 2.0, the one scheduled first runs first.
        /// </summary>
        public int CompareTo(Key other) => Due != other.Due ? Due.CompareTo(other.Due) : Seq.CompareTo(other.Seq);
    }

    static readonly ConcurrentDictionary<(Type, string), MethodInfo?> Methods = new();
    static readonly ConcurrentDictionary<(Type, string), bool> ReportedMissing = new();

    readonly GameLoop loop;
    readonly PriorityQueue<Call, Key> queue = new();
    long seq;

    public InvokeScheduler(GameLoop loop) => this.loop = loop;

    /// <summary>
    /// Cancelled calls count too until RunDue takes them out.
    /// </summary>
    public int PendingCount => queue.Count;

    public void Schedule(Behaviour target, string method, float delay, float repeat)
    {
        if (target.marked) return;
        // A NaN due time would sort before all numbers yet never pass the due test, blocking the
        // queue for good.
        if (float.IsNaN(delay) || delay < 0f) delay = 0f;
        var slots = target.invokeSlots;
        int slot = slots.Get(method);
        slots.AddPending(slot, 1);
        queue.Enqueue(new Call(target, method, slot, slots.Generation(slot), repeat), new Key(loop.ScaledTime + delay, seq++));
    }

    /// <summary>Runs every call due by now that was scheduled before this phase began.</summary>
    public void RunDue()
    {
        // Calls queued during this run get a Seq of at least limit, so a method that reschedules
        // itself with no delay cannot keep the loop going.
        long limit = seq;
        double now = loop.ScaledTime;
        while (queue.TryPeek(out var call, out var key) && key.Due <= now && key.Seq < limit)
        {
            queue.Dequeue();
            var slots = call.Target.invokeSlots;
            // A cancelled call leaves Pending alone, because Cancel has already set it to zero.
            if (call.Target.marked || call.Generation != slots.Generation(call.Slot)) continue;
            slots.AddPending(call.Slot, -1);
            Run(call.Target, call.Method);
            // Checked again because the method may have cancelled itself or destroyed its target.
            // The next time counts from the due time, not from now, so lateness does not add up:
            // due at 1.0 with repeat 0.5 and run at 1.1, it is next due at 1.5.
            if (call.Repeat > 0f && !call.Target.marked && call.Generation == slots.Generation(call.Slot))
            {
                slots.AddPending(call.Slot, 1);
                queue.Enqueue(call, new Key(key.Due + call.Repeat, seq++));
            }
        }
    }

    void Run(Behaviour target, string method)
    {
        var type = target.GetType();
        // A failed lookup is cached as null, so a missing method is searched for once per type and
        // name.
        var info = Methods.GetOrAdd((type, method), static k => Lookup(k.Item1, k.Item2));
        if (info is null)
        {
            if (ReportedMissing.TryAdd((type, method), true))
                Log.Warn($"Delayed call: {type.Name} has no method '{method}'");
            return;
        }
        try { info.Invoke(target, null); }
        catch (TargetInvocationException e) { loop.ReportException(e.InnerException ?? e, target, method); }
    }

    static MethodInfo? Lookup(Type type, string method)
    {
        const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        // Each class is searched on its own, most derived first, because reflection on a derived
        // type does not return private methods of its base classes.
        for (var t = type; t is not null && t != typeof(object); t = t.BaseType)
        {
            var m = t.GetMethod(method, flags, Type.EmptyTypes);
            if (m is not null) return m;
        }
        return null;
    }
}

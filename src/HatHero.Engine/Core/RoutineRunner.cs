/*
 * Drives coroutines by hand: Start runs a new routine at once up to its first real wait, and
 * RunFrame later resumes those whose wait is over. Advance steps the innermost enumerator and
 * records on the Coroutine what it waits for; Ready reads that record back on later frames.
 * FixedStepDone must be called after a fixed step, or WaitForFixedUpdate never ends. Exceptions
 * from routine code or conditions are reported and stop that routine alone.
 */
using System.Collections;

namespace HatHero.Engine;

/// <summary>
/// Resumes routines once a frame. Every wait lasts at least one frame; routines end with their owner's object.
/// </summary>
internal sealed class RoutineRunner
{
    readonly GameLoop loop;
    List<Coroutine> running = new();
    List<Coroutine> spare = new();
    int fixedSteps;

    public RoutineRunner(GameLoop loop) => this.loop = loop;

    public int Count => running.Count;

    public Coroutine Start(Behaviour owner, IEnumerator routine)
    {
        var co = new Coroutine(owner, routine);
        // A refused routine still comes back as a stopped Coroutine, not null, so a caller that
        // yields on it carries on next frame.
        if (owner.marked || !owner.gameObject.activeInHierarchy)
        {
            Log.Warn($"Routine not started: {owner.name} is inactive");
            co.Stop();
            return co;
        }
        (owner.routines ??= new List<Coroutine>()).Add(co);
        running.Add(co);
        Advance(co);
        return co;
    }

    public void FixedStepDone() => fixedSteps++;

    public void RunFrame()
    {
        var list = running;
        // The count is taken once because resumed code may call Start, which appends to this same
        // list. Those newcomers have already run to their first wait and are not resumed again
        // here.
        int count = list.Count;
        for (int i = 0; i < count; i++)
        {
            var co = list[i];
            if (!co.IsRunning) continue;
            if (co.Owner.marked || !co.Owner.gameObject.activeInHierarchy) { co.Stop(); continue; }
            if (Ready(co)) Advance(co);
        }
        // Keep the live ones, including those started during this phase.
        spare.Clear();
        foreach (var co in list)
        {
            if (co.IsRunning) spare.Add(co);
            else co.Owner.routines?.Remove(co);
        }
        running = spare;
        spare = list;
    }

    bool Ready(Coroutine co)
    {
        if (Time.frameCount <= co.WaitFrame) return false;
        switch (co.Wait)
        {
            case null: return true;
            case WaitForSeconds: return loop.ScaledTime >= co.WaitUntilTime;
            case WaitForSecondsRealtime: return loop.UnscaledTime >= co.WaitUntilTime;
            case WaitUntil u: return Test(co, u.Condition, true);
            case WaitWhile w: return Test(co, w.Condition, false);
            // Yielding at step count 7 stores 7, so this turns true once the count reaches 8.
            case WaitForFixedUpdate: return fixedSteps > (int)co.WaitUntilTime;
            case Coroutine other: return !other.IsRunning;
            case AsyncOperation op: return op.isDone;
            default: return true;
        }
    }

    bool Test(Coroutine co, Func<bool> condition, bool want)
    {
        try { return condition() == want; }
        catch (Exception e)
        {
            loop.ReportException(e, co.Owner, "routine condition");
            co.Stop();
            return false;
        }
    }

    void Advance(Coroutine co)
    {
        while (co.IsRunning)
        {
            var top = co.Top;
            if (top is null) { co.Stop(); return; }
            bool moved;
            try { moved = top.MoveNext(); }
            catch (Exception e)
            {
                loop.ReportException(e, co.Owner, "routine");
                co.Stop();
                return;
            }
            // The routine may have been stopped from inside its own MoveNext; recording a wait for
            // it would be pointless.
            if (!co.IsRunning) return;
            if (!moved)
            {
                // When a nested routine finishes, the loop goes on with the one that yielded it in
                // the same frame, so nesting costs no extra frame.
                if (!co.Pop()) return;
                continue;
            }
            var yielded = top.Current;
            if (yielded is IEnumerator nested)
            {
                co.Push(nested);
                continue;
            }
            co.Wait = yielded;
            co.WaitFrame = Time.frameCount;
            switch (yielded)
            {
                case WaitForSeconds s: co.WaitUntilTime = loop.ScaledTime + s.Seconds; break;
                case WaitForSecondsRealtime r: co.WaitUntilTime = loop.UnscaledTime + r.Seconds; break;
                case WaitForFixedUpdate: co.WaitUntilTime = fixedSteps; break;
            }
            return;
        }
    }
}

/*
 * Destruction has two stages: Destroy marks an object, at once or when MarkDue finds its delay
 * over, and Flush later runs the hooks and unlinks it. A marked object already compares equal to
 * null, though its hooks have yet to run. GameLoop.Frame calls MarkDue before Flush, so an object
 * falling due is finished in that same frame. DestroyNow does both stages immediately for a whole
 * subtree.
 */
namespace HatHero.Engine;

/// <summary>Marks objects for destruction (now or after a scaled delay) and runs their destroy hooks at the end of the frame.</summary>
internal sealed class Destroyer
{
    readonly GameLoop loop;
    readonly List<EngineObject> marked = new();
    readonly PriorityQueue<EngineObject, double> delayed = new();
    readonly Dictionary<EngineObject, double> delayedDue = new(ReferenceEqualityComparer.Instance);

    public Destroyer(GameLoop loop) => this.loop = loop;

    public void Destroy(EngineObject? obj, float delay)
    {
        if (obj is null || obj.marked) return;
        if (float.IsPositiveInfinity(delay)) return; // never falls due
        if (delay > 0f)
        {
            double due = loop.ScaledTime + delay;
            // The earliest deadline wins. At time 10, delays of 5 and then 2 queue entries for 15
            // and 12 and leave 12 here; MarkDue acts on 12 and drops the entry for 15, which no
            // longer matches.
            if (delayedDue.TryGetValue(obj, out var existing) && existing <= due) return;
            delayedDue[obj] = due;
            delayed.Enqueue(obj, due);
            return;
        }
        // Zero, negative and NaN delays all end up here.
        Mark(obj);
    }

    void Mark(EngineObject obj)
    {
        if (obj.marked) return;
        switch (obj)
        {
            case GameObject go:
                // The whole subtree is marked, but only its root is queued, because DestroyNow
                // walks down to the children itself.
                MarkTree(go);
                marked.Add(go);
                break;
            case Transform t:
                Log.Error($"Cannot destroy the transform of {t.name}; destroy the object instead");
                break;
            case Component c:
                c.marked = true;
                marked.Add(c);
                break;
        }
    }

    static void MarkTree(GameObject go)
    {
        go.marked = true;
        foreach (var c in go.components) c.marked = true;
        foreach (var child in go.transform.Children) MarkTree(child.gameObject);
    }

    /// <summary>Marks the objects whose delay has run out.</summary>
    public void MarkDue()
    {
        while (delayed.TryPeek(out var obj, out var due) && due <= loop.ScaledTime)
        {
            delayed.Dequeue();
            if (delayedDue.TryGetValue(obj, out var want) && want == due)
            {
                delayedDue.Remove(obj);
                Mark(obj);
            }
        }
    }

    /// <summary>Runs destroy hooks of everything marked so far.</summary>
    public void Flush()
    {
        // Count is read again on each pass, so objects that a destroy hook marks are handled in
        // this same flush; a foreach would throw when the list grew.
        for (int i = 0; i < marked.Count; i++)
        {
            switch (marked[i])
            {
                case GameObject go: DestroyNow(go); break;
                case Component c: DestroyComponentNow(c); break;
            }
        }
        marked.Clear();
    }

    /// <summary>Destroys an object and its subtree at once (scene changes, shutdown).</summary>
    public void DestroyNow(GameObject go)
    {
        if (go.destroyed) return;
        MarkTree(go);
        // Disables the entire subtree before the first OnDestroy runs in it.
        RunDisable(go);
        RunDestroy(go);
        var parent = go.transform.parent;
        parent?.DetachChildForDestroy(go.transform);
        loop.Scenes.Forget(go);
    }

    void RunDisable(GameObject go)
    {
        foreach (var c in go.components)
        {
            if (c is not Behaviour b) continue;
            loop.Lifecycle.Disable(b);
            b.StopAllCoroutines();
        }
        foreach (var child in go.transform.Children) RunDisable(child.gameObject);
    }

    void RunDestroy(GameObject go)
    {
        // Children go before their parent, from a copy because a hook may change the list.
        foreach (var child in go.transform.Children.ToArray()) RunDestroy(child.gameObject);
        foreach (var c in go.components) Finish(c);
        go.destroyed = true;
        loop.ObjectsDestroyed++;
        loop.Index.RemoveObject(go);
        delayedDue.Remove(go);
    }

    void DestroyComponentNow(Component c)
    {
        // Already finished if its object was flushed earlier in the list.
        if (c.destroyed) return;
        if (c is Behaviour b)
        {
            loop.Lifecycle.Disable(b);
            b.StopAllCoroutines();
        }
        Finish(c);
        c.gameObject.components.Remove(c);
    }

    void Finish(Component c)
    {
        if (c.destroyed) return;
        c.marked = true;
        if (c.awoken && c is not Transform)
        {
            // ReportException returns unless RethrowExceptions is set, so a failing hook normally
            // doesn't stop the cleanup below.
            try { c.OnDestroy(); }
            catch (Exception e) { loop.ReportException(e, c, "OnDestroy"); }
        }
        c.destroyed = true;
        if (c is Behaviour b) b.invokeSlots.CancelAll();
        loop.Index.RemoveComponent(c);
        loop.Lifecycle.ComponentGone(c);
        delayedDue.Remove(c);
    }
}

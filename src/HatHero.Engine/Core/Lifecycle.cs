/*
 * Runs the Awake, OnEnable, Start and OnDisable hooks and keeps the lists for the per-frame ones.
 * A component added to an active object wakes at once, but objects created between BeginBuild and
 * the outermost EndBuild are queued and woken as one batch. Enabling a behaviour also queues it
 * for RunStarts, and RunHooks skips it until it has started. The flags awoken, enableNotified,
 * startQueued and started record how far each has come, and are set before the hook is called. An
 * exception from a hook is reported to the loop and the remaining hooks still run.
 */
namespace HatHero.Engine;

/// <summary>
/// Creation, enable, start and disable hooks, the deferral of creation hooks while a scene or template is being built,
/// and the ordered lists of per-frame hooks.
/// </summary>
internal sealed class Lifecycle
{
    readonly GameLoop loop;
    /// <summary>
    /// Builds nest: going from 2 to 1 wakes nothing, and the step to 0 releases the queue. Each
    /// BeginBuild needs its EndBuild, or new objects stay queued.
    /// </summary>
    int buildDepth;
    List<GameObject> awakeQueue = new();
    readonly Stack<List<GameObject>> spareAwakeQueues = new();
    List<Behaviour> pendingStart = new();
    List<Behaviour> pendingStartSpare = new();
    internal readonly HookList Updates = new();
    internal readonly HookList FixedUpdates = new();
    internal readonly HookList LateUpdates = new();

    public Lifecycle(GameLoop loop) => this.loop = loop;

    public bool Building => buildDepth > 0;

    public void BeginBuild() => buildDepth++;

    public void EndBuild()
    {
        if (--buildDepth > 0) return;
        buildDepth = 0;
        if (awakeQueue.Count == 0) return;
        // Creation hooks of everything built, object by object in creation order, before any start hook. A template
        // built inside one of these hooks gets a queue of its own, so that it wakes before its Instantiate returns.
        var batch = awakeQueue;
        awakeQueue = spareAwakeQueues.Count > 0 ? spareAwakeQueues.Pop() : new List<GameObject>();
        try
        {
            for (int i = 0; i < batch.Count; i++)
            {
                var go = batch[i];
                // Cleared before the hooks run, so a component added by one of them wakes at once.
                // An object skipped below as inactive is likewise free to be woken by
                // RefreshActive later.
                go.queuedForAwake = false;
                if (go.marked || !go.activeInHierarchy) continue;
                AwakeAndEnable(go);
            }
        }
        finally
        {
            batch.Clear();
            spareAwakeQueues.Push(batch);
        }
    }

    public void ObjectCreated(GameObject go)
    {
        if (buildDepth > 0)
        {
            go.queuedForAwake = true;
            awakeQueue.Add(go);
        }
    }

    public void ComponentAdded(Component c)
    {
        loop.Index.AddComponent(c);
        if (c is Behaviour b)
        {
            b.hooks = HookScanner.For(b.GetType());
            // Listed even while inactive or not started, since RunHooks does the filtering; the
            // order of the lists thus does not depend on when behaviours are enabled.
            if ((b.hooks & HookMask.Update) != 0) Updates.Add(b);
            if ((b.hooks & HookMask.FixedUpdate) != 0) FixedUpdates.Add(b);
            if ((b.hooks & HookMask.LateUpdate) != 0) LateUpdates.Add(b);
        }
        var go = c.gameObject;
        // A queued object is woken by its batch, an inactive one by RefreshActive once it becomes
        // active.
        if (go.queuedForAwake || !go.activeInHierarchy) return;
        RunAwake(c);
        if (c is Behaviour eb && eb.enabled && !eb.marked) Enable(eb);
    }

    void AwakeAndEnable(GameObject go)
    {
        var comps = go.components;
        // Count is read anew each turn because hooks may add components. Those have already been
        // through ComponentAdded, and their flags keep them from waking twice.
        for (int i = 0; i < comps.Count; i++)
        {
            // An earlier hook may have destroyed or deactivated the object; what is left wakes at
            // the next activation.
            if (go.marked || !go.activeInHierarchy) return;
            var c = comps[i];
            if (c.marked) continue;
            if (!c.awoken) RunAwake(c);
            if (c is Behaviour b && b.enabled && !b.enableNotified && !b.marked && go.activeInHierarchy) Enable(b);
        }
    }

    void RunAwake(Component c)
    {
        // Set first, so an Awake that switches its object off and on again is not called a second
        // time, and one that throws is not retried.
        c.awoken = true;
        try { c.Awake(); }
        catch (Exception e) { loop.ReportException(e, c, "Awake"); }
    }

    void Enable(Behaviour b)
    {
        b.enableNotified = true;
        // Switching a behaviour off and on before its start leaves a single entry in the queue.
        if (!b.started && !b.startQueued)
        {
            b.startQueued = true;
            pendingStart.Add(b);
        }
        try { b.OnEnable(); }
        catch (Exception e) { loop.ReportException(e, b, "OnEnable"); }
    }

    internal void Disable(Behaviour b)
    {
        // Keeps the hooks paired: no OnDisable without an OnEnable before it.
        if (!b.enableNotified) return;
        b.enableNotified = false;
        try { b.OnDisable(); }
        catch (Exception e) { loop.ReportException(e, b, "OnDisable"); }
    }

    public void SetEnabledState(Behaviour b, bool enabled)
    {
        if (enabled) { if (!b.enableNotified) Enable(b); }
        else Disable(b);
    }

    /// <summary>Applies a new in-hierarchy state to an object and its subtree.</summary>
    public void RefreshActive(GameObject go, bool active)
    {
        // An unchanged state ends the walk here, since nothing below would change either.
        if (go.ActiveInHierarchyRaw == active) return;
        go.SetActiveInHierarchyFlag(active);
        if (active)
        {
            if (!go.queuedForAwake && !go.marked) AwakeAndEnable(go);
        }
        else
        {
            foreach (var c in go.components)
            {
                if (c is not Behaviour b) continue;
                Disable(b);
                // Reached for disabled behaviours as well, for which Disable returns without doing
                // anything.
                b.StopAllCoroutines();
            }
        }
        var children = go.transform.Children;
        for (int i = 0; i < children.Count; i++)
        {
            var child = children[i].gameObject;
            // A child switched off by its own flag stays inactive when its parent becomes active.
            RefreshActive(child, active && child.activeSelf);
        }
    }

    /// <summary>Start hooks of enabled, active behaviours that have not started, in creation order.</summary>
    public void RunStarts()
    {
        if (pendingStart.Count == 0) return;
        var current = pendingStart;
        // The lists are swapped so that behaviours enabled by a Start hook join the other one;
        // they wait for the next RunStarts and do not disturb the loop over this one.
        pendingStart = pendingStartSpare;
        pendingStart.Clear();
        foreach (var b in current)
        {
            if (b.marked || b.started) { b.startQueued = false; continue; }
            // Dropped rather than kept waiting; with startQueued false, the next Enable queues it
            // again.
            if (!b.isActiveAndEnabled || !b.enableNotified) { b.startQueued = false; continue; }
            // A Start that throws still counts as started, so the per-frame hooks run afterwards.
            b.started = true;
            b.startQueued = false;
            loop.ComponentsStarted++;
            try { b.Start(); }
            catch (Exception e) { loop.ReportException(e, b, "Start"); }
        }
        current.Clear();
        pendingStartSpare = current;
    }

    internal void RunHooks(HookList list, HookMask which)
    {
        var items = list.Items;
        // Fixed before the loop, so behaviours added by a hook wait for the next pass.
        int count = items.Count;
        for (int i = 0; i < count; i++)
        {
            var b = items[i];
            if (b.marked || !b.started || !b.enabled || !b.gameObject.activeInHierarchy) continue;
            try
            {
                switch (which)
                {
                    case HookMask.Update: b.Update(); break;
                    case HookMask.FixedUpdate: b.FixedUpdate(); break;
                    case HookMask.LateUpdate: b.LateUpdate(); break;
                }
            }
            catch (Exception e) { loop.ReportException(e, b, which.ToString()); }
        }
    }

    public void ComponentGone(Component c)
    {
        if (c is not Behaviour b) return;
        // Only counted here; the entry stays until Compact, so a list being walked by RunHooks
        // does not shift under it.
        if ((b.hooks & HookMask.Update) != 0) Updates.MarkDead();
        if ((b.hooks & HookMask.FixedUpdate) != 0) FixedUpdates.MarkDead();
        if ((b.hooks & HookMask.LateUpdate) != 0) LateUpdates.MarkDead();
    }

    public void Compact()
    {
        Updates.CompactIfWorthIt();
        FixedUpdates.CompactIfWorthIt();
        LateUpdates.CompactIfWorthIt();
    }
}

/// <summary>Behaviours with one hook, in creation order; dead entries are swept between frames.</summary>
internal sealed class HookList
{
    internal readonly List<Behaviour> Items = new();
    int dead;

    public void Add(Behaviour b) => Items.Add(b);

    public void MarkDead() => dead++;

    public void CompactIfWorthIt()
    {
        // Sweeps once at least 16 entries, and at least a quarter of the list, are dead: 16 of 64
        // are swept, 16 of 65 wait.
        if (dead < 16 || dead * 4 < Items.Count) return;
        Items.RemoveAll(b => b.destroyed);
        dead = 0;
    }
}

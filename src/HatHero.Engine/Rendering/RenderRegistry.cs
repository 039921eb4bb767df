namespace HatHero.Engine;

/// <summary>
/// The live renderers and cameras of one game, for the host to draw each frame. <see cref="Renderers"/> holds every
/// enabled renderer on an active object, sorted by sorting order, then creation order; it is kept up to date without
/// allocating, and re-sorted only after something changed.
/// </summary>
public sealed class RenderRegistry : IFrameSystem
{
    readonly List<Renderer> renderers = new();
    readonly List<Camera> cameras = new();
    int holes;
    bool unsorted;

    /// <summary>The registry of the current game (made on first use).</summary>
    public static RenderRegistry Current => For(GameLoop.Current);

    public static RenderRegistry For(GameLoop loop)
    {
        var registry = loop.GetSystem<RenderRegistry>();
        if (registry is null)
        {
            registry = new RenderRegistry();
            loop.AddSystem(registry);
        }
        return registry;
    }

    /// <summary>Renderers to draw, back to front. Do not enable, disable or re-sort renderers while iterating.</summary>
    public IReadOnlyList<Renderer> Renderers
    {
        get
        {
            Refresh();
            return renderers;
        }
    }

    /// <summary>Enabled cameras on active objects, in creation order.</summary>
    public IReadOnlyList<Camera> Cameras => cameras;

    /// <summary>The first enabled camera on an active object, or null.</summary>
    public Camera? MainCamera
    {
        get
        {
            for (int i = 0; i < cameras.Count; i++)
                if (cameras[i].isActiveAndEnabled) return cameras[i];
            return null;
        }
    }

    internal void Add(Renderer r)
    {
        // A component lives and dies with one game, so a renderer only ever meets one registry.
        r.registry = this;
        if (r.listed) return;
        r.listed = true;
        if (r.registrySlot >= 0)
        {
            // Disabled and enabled again before the list was compacted: the old slot is still in place.
            holes--;
            return;
        }
        if (renderers.Count > 0 && Compare(renderers[^1], r) > 0) unsorted = true;
        r.registrySlot = renderers.Count;
        renderers.Add(r);
    }

    internal void Remove(Renderer r)
    {
        if (!r.listed || !ReferenceEquals(r.registry, this)) return;
        r.listed = false;
        holes++;
    }

    internal void SortingChanged() => unsorted = true;

    void Refresh()
    {
        if (holes > 0) Compact();
        if (unsorted)
        {
            renderers.Sort(SortComparer.Instance);
            for (int i = 0; i < renderers.Count; i++) renderers[i].registrySlot = i;
            unsorted = false;
        }
    }

    /// <summary>Holes that may stand in the list before the end of a frame compacts it, whoever draws.</summary>
    internal const int MostHoles = 64;

    /// <summary>
    /// A headless game never reads the list: once holes pile up (past <see cref="MostHoles"/> and a quarter of the
    /// list), the frame's end drops them, so removed renderers and their objects are not kept alive.
    /// </summary>
    public void EndOfFrame()
    {
        if (holes > MostHoles && holes * 4 > renderers.Count) Compact();
    }

    /// <summary>Drops the holes, keeping the order of the rest.</summary>
    void Compact()
    {
        int kept = 0;
        for (int i = 0; i < renderers.Count; i++)
        {
            var r = renderers[i];
            if (!r.listed) { r.registrySlot = -1; continue; }
            r.registrySlot = kept;
            renderers[kept++] = r;
        }
        renderers.RemoveRange(kept, renderers.Count - kept);
        holes = 0;
    }

    /// <summary>Entries in the list, holes included (tests).</summary>
    internal int Slots => renderers.Count;

    internal void AddCamera(Camera c)
    {
        if (cameras.Contains(c)) return;
        int i = cameras.Count;
        while (i > 0 && cameras[i - 1].order > c.order) i--;
        cameras.Insert(i, c);
    }

    internal void RemoveCamera(Camera c) => cameras.Remove(c);

    static int Compare(Renderer a, Renderer b)
    {
        int bySorting = a.sortingOrder.CompareTo(b.sortingOrder);
        return bySorting != 0 ? bySorting : a.order.CompareTo(b.order);
    }

    sealed class SortComparer : IComparer<Renderer>
    {
        public static readonly SortComparer Instance = new();
        public int Compare(Renderer? a, Renderer? b) => RenderRegistry.Compare(a!, b!);
    }
}

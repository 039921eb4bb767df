namespace HatHero.Engine;

/// <summary>
/// Base of what the host draws in world space. A renderer is listed in its game's <see cref="RenderRegistry"/> exactly
/// while it is enabled on an active object.
/// </summary>
public abstract class Renderer : Behaviour
{
    int sorting;

    private protected Renderer() { }

    /// <summary>Draw order: higher draws later (on top); ties go by creation order.</summary>
    public int sortingOrder
    {
        get => sorting;
        set
        {
            if (sorting == value) return;
            sorting = value;
            registry?.SortingChanged();
        }
    }

    /// <summary>The registry this renderer was last listed in.</summary>
    internal RenderRegistry? registry;
    /// <summary>Index in the registry's list, or -1; a slot stays taken until the registry compacts.</summary>
    internal int registrySlot = -1;
    /// <summary>True while the renderer should be drawn (enabled on an active object).</summary>
    internal bool listed;

    protected internal override void OnEnable() => RenderRegistry.Current.Add(this);

    protected internal override void OnDisable() => registry?.Remove(this);
}

/*
 * Checks the list of drawable renderers that RenderRegistry keeps for the current game: its order,
 * what enters and leaves it, and what it costs to read and to hold. Make adds a renderer to an
 * object of its own, and Order reads the list afresh and joins the names, so a test can compare
 * the draw order as one string. RenderRegistry.Current follows the newest headless game, so each
 * test starts with an empty registry.
 */
namespace HatHero.Engine.Tests.Rendering;

public class RenderRegistryTests : IDisposable
{
    readonly HeadlessGame game = new();

    public void Dispose() => game.Dispose();

    static T Make<T>(string name, int sortingOrder) where T : Renderer, new()
    {
        var r = new GameObject(name).AddComponent<T>();
        r.sortingOrder = sortingOrder;
        return r;
    }

    static string Order() => string.Join(" ", RenderRegistry.Current.Renderers.Select(r => r.name));

    [Fact]
    public void Lists_enabled_renderers_on_active_objects_by_sorting_order_then_creation()
    {
        var back = Make<SpriteRenderer>("back", -5);
        var a = Make<SpriteRenderer>("a", 0);
        var label = Make<WorldText>("label", 10);
        var b = Make<SpriteRenderer>("b", 0);
        // At equal sorting order the earlier one comes first, so a precedes b.
        Assert.Equal("back a b label", Order());

        a.enabled = false;
        b.gameObject.SetActive(false);
        Assert.Equal("back label", Order());

        b.gameObject.SetActive(true);
        a.enabled = true;
        // Here b came back before a, yet a is still listed first: ties go by creation, not by the
        // latest enabling.
        Assert.Equal("back a b label", Order());

        back.sortingOrder = 20;
        Assert.Equal("a b label back", Order());

        // Disabled and enabled again between two reads: listed once.
        label.enabled = false;
        label.enabled = true;
        Assert.Equal("a b label back", Order());
    }

    [Fact]
    public void Renderers_under_an_inactive_parent_are_not_listed_and_destroyed_ones_go()
    {
        var parent = new GameObject("parent");
        var child = new GameObject("child", parent.transform).AddComponent<SpriteRenderer>();
        var other = Make<SpriteRenderer>("other", 0);
        // The child's own flags stay untouched; the parent alone hides it.
        parent.SetActive(false);
        Assert.Equal("other", Order());
        parent.SetActive(true);
        Assert.Equal("child other", Order());

        EngineObject.Destroy(child.gameObject);
        game.RunFrame();
        Assert.Equal("other", Order());
        Assert.True(other.IsAlive());
    }

    [Fact]
    public void Reading_the_list_each_frame_does_not_allocate()
    {
        for (int i = 0; i < 200; i++) Make<SpriteRenderer>("s" + i, i % 7);
        // The first read happens before measuring, so the cost of building the sorted list is left
        // out.
        _ = RenderRegistry.Current.Renderers;

        long before = GC.GetAllocatedBytesForCurrentThread();
        int seen = 0;
        for (int frame = 0; frame < 100; frame++)
        {
            var list = RenderRegistry.Current.Renderers;
            // Indexing avoids an enumerator, which could allocate and spoil the count.
            for (int i = 0; i < list.Count; i++)
                if (list[i] is SpriteRenderer) seen++;
        }
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(200 * 100, seen);
        Assert.Equal(0, allocated);
    }

    [Fact]
    public void Each_game_has_its_own_registry()
    {
        Make<SpriteRenderer>("mine", 0);
        var first = RenderRegistry.Current;
        // Creating a second game makes its registry the current one, though the first game still
        // lives.
        using var other = new HeadlessGame();
        Assert.NotSame(first, RenderRegistry.Current);
        Assert.Empty(RenderRegistry.Current.Renderers);
    }

    /// <summary>Makes renderers on objects of their own and destroys them; returns weak handles to the objects.</summary>
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    static List<WeakReference> MakeAndDestroy(int count)
    {
        var handles = new List<WeakReference>();
        for (int i = 0; i < count; i++)
        {
            // The renderer is held only by this method's frame. As the method is not inlined, no
            // local of the calling test can keep the object alive through the collection later.
            var r = Make<SpriteRenderer>("gone" + i, i % 5);
            handles.Add(new WeakReference(r.gameObject));
            EngineObject.Destroy(r.gameObject);
        }
        return handles;
    }

    [Fact]
    public void A_game_nobody_draws_lets_go_of_removed_renderers_at_the_end_of_a_frame()
    {
        var kept = Make<SpriteRenderer>("kept", 3);
        var first = Make<SpriteRenderer>("first", 1);
        var switched = Make<SpriteRenderer>("switched", 2);
        // Switched off before the loop, so it must survive the clean-up without being listed.
        switched.enabled = false;
        List<WeakReference> gone = new();
        // Destroys 20 * 50 = 1000 objects and never reads the list, so the clean-up has to come
        // from running frames.
        for (int frame = 0; frame < 20; frame++)
        {
            gone.AddRange(MakeAndDestroy(50));
            game.RunFrame();
        }

        // Three renderers are still alive; the rest of the allowance is for emptied slots not yet
        // compacted.
        Assert.True(RenderRegistry.Current.Slots <= RenderRegistry.MostHoles + 3, $"{RenderRegistry.Current.Slots} slots");
        GC.Collect();
        GC.WaitForPendingFinalizers();
        // Objects with finalizers are freed only by a collection that follows their finalizer.
        GC.Collect();
        Assert.True(gone.Count(h => h.IsAlive) <= RenderRegistry.MostHoles, $"{gone.Count(h => h.IsAlive)} of {gone.Count} destroyed objects still held");

        // The live ones keep their order, and one switched off before the compaction comes back once.
        switched.enabled = true;
        Assert.Equal("first switched kept", Order());
        Assert.True(kept.IsAlive() && first.IsAlive());
    }
}

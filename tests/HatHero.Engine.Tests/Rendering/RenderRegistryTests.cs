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
        Assert.Equal("back a b label", Order());

        a.enabled = false;
        b.gameObject.SetActive(false);
        Assert.Equal("back label", Order());

        b.gameObject.SetActive(true);
        a.enabled = true;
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
        _ = RenderRegistry.Current.Renderers;

        long before = GC.GetAllocatedBytesForCurrentThread();
        int seen = 0;
        for (int frame = 0; frame < 100; frame++)
        {
            var list = RenderRegistry.Current.Renderers;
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
        using var other = new HeadlessGame();
        Assert.NotSame(first, RenderRegistry.Current);
        Assert.Empty(RenderRegistry.Current.Renderers);
    }
}

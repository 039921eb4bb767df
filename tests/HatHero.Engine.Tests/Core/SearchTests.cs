/*
 * Covers the ways to look up objects and components: by type, by name or path, by tag, and among
 * children. The tests build small hierarchies, then rename, retag or deactivate parts of them and
 * search again, so results must follow the current state.
 */
namespace HatHero.Engine.Tests.Core;

public sealed class SearchTests : CoreTest
{
    [Fact]
    public void Type_searches_match_the_exact_type_on_active_objects_in_creation_order()
    {
        _ = Game;
        // Made first, so a Recorder search that also accepted OtherRecorder would return this one.
        var derived = Make<OtherRecorder>("derived");
        var hidden = Make<Recorder>("hidden");
        hidden.gameObject.SetActive(false);
        var first = Make<Recorder>("first");
        var disabled = Make<Recorder>("disabled");
        // A disabled component is still found; only an inactive object hides its components.
        disabled.enabled = false;

        Assert.Same(first, EngineObject.FindObjectOfType<Recorder>());
        Assert.Equal(new[] { first, disabled }, EngineObject.FindObjectsOfType<Recorder>());
        Assert.Same(derived, EngineObject.FindObjectOfType<OtherRecorder>());

        hidden.gameObject.SetActive(true);
        // Reactivated last but created before first, so it leads again: creation order counts, not
        // activation order.
        Assert.Same(hidden, EngineObject.FindObjectOfType<Recorder>());
    }

    [Fact]
    public void Name_and_tag_searches_follow_renames_retags_and_activation()
    {
        _ = Game;
        var parent = new GameObject("parent");
        var child = new GameObject("child", parent.transform) { tag = "Coin" };

        Assert.Same(child, GameObject.Find("child"));
        Assert.Same(child, GameObject.Find("parent/child"));
        Assert.Same(child, GameObject.FindWithTag("Coin"));

        child.name = "renamed";
        child.tag = "Gem";
        Assert.Null(GameObject.Find("child"));
        Assert.Same(child, GameObject.Find("renamed"));
        Assert.Null(GameObject.FindWithTag("Coin"));
        Assert.Same(child, GameObject.FindWithTag("Gem"));

        // Only the parent is switched off, yet the child drops out of the ordinary searches.
        parent.SetActive(false);
        Assert.Null(GameObject.Find("renamed"));
        Assert.Null(GameObject.FindWithTag("Gem"));
        Assert.Empty(GameObject.FindGameObjectsWithTag("Gem"));
        Assert.Same(child, GameObject.FindIncludingInactive("renamed"));
        Assert.Same(child, GameObject.FindIncludingInactive("parent/renamed"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Child_searches_into_a_list_find_what_the_array_form_finds_and_make_nothing_once_warm(bool includeInactive)
    {
        _ = Game;
        var root = new GameObject("root");
        root.AddComponent<Recorder>();
        var shown = new GameObject("shown", root.transform);
        shown.AddComponent<Recorder>();
        var hidden = new GameObject("hidden", root.transform);
        hidden.AddComponent<Recorder>();
        new GameObject("deep", hidden.transform).AddComponent<Recorder>();
        hidden.SetActive(false);
        // Starts with an entry already in the list. A search that appended instead of replacing
        // would give 5 or 3 items, not 4 or 2.
        var found = new List<Recorder> { root.GetComponent<Recorder>()! };

        root.GetComponentsInChildren(found, includeInactive);
        Assert.Equal(root.GetComponentsInChildren<Recorder>(includeInactive), found);
        Assert.Equal(includeInactive ? 4 : 2, found.Count);

        // The calls above have already run the search code and grown the list to its full size, so
        // any bytes counted now come from the search itself.
        long before = GC.GetAllocatedBytesForCurrentThread();
        root.transform.GetComponentsInChildren(found, includeInactive);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(includeInactive ? 4 : 2, found.Count);
    }
}

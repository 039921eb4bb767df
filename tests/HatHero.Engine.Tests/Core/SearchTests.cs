namespace HatHero.Engine.Tests.Core;

public sealed class SearchTests : CoreTest
{
    [Fact]
    public void Type_searches_match_the_exact_type_on_active_objects_in_creation_order()
    {
        _ = Game;
        var derived = Make<OtherRecorder>("derived");
        var hidden = Make<Recorder>("hidden");
        hidden.gameObject.SetActive(false);
        var first = Make<Recorder>("first");
        var disabled = Make<Recorder>("disabled");
        disabled.enabled = false;

        Assert.Same(first, EngineObject.FindObjectOfType<Recorder>());
        Assert.Equal(new[] { first, disabled }, EngineObject.FindObjectsOfType<Recorder>());
        Assert.Same(derived, EngineObject.FindObjectOfType<OtherRecorder>());

        hidden.gameObject.SetActive(true);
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

        parent.SetActive(false);
        Assert.Null(GameObject.Find("renamed"));
        Assert.Null(GameObject.FindWithTag("Gem"));
        Assert.Empty(GameObject.FindGameObjectsWithTag("Gem"));
        Assert.Same(child, GameObject.FindIncludingInactive("renamed"));
        Assert.Same(child, GameObject.FindIncludingInactive("parent/renamed"));
    }
}

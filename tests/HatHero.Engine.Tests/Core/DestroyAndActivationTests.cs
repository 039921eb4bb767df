/*
 * Checks when objects and components stop existing for the rest of the engine, and when inactive
 * ones first wake. Destroying marks a target at once, so searches and null comparisons change
 * immediately, while OnDestroy waits for the end of a frame. Delayed requests are measured by
 * counting frames until the target is no longer alive. Recorder writes its hooks to the shared
 * Journal, which tests clear midway when earlier hooks would blur the result.
 */
namespace HatHero.Engine.Tests.Core;

public sealed class DestroyAndActivationTests : CoreTest
{
    [Theory]
    [InlineData("the object")]
    [InlineData("its parent")]
    [InlineData("the component")]
    [InlineData("a persistent object")]
    public void Destroyed_things_leave_searches_the_moment_they_are_marked(string what)
    {
        var game = Game;
        var parent = new GameObject("parent");
        var target = new GameObject("target", parent.transform) { tag = "Enemy" };
        var recorder = target.AddComponent<Recorder>();
        // The survivor shares type and tag with the target but is created later, so searches
        // return the target's recorder first and must switch to the survivor after the destroy.
        var survivor = new GameObject("survivor") { tag = "Enemy" }.AddComponent<Recorder>();
        if (what == "a persistent object") EngineObject.DontDestroyOnLoad(parent);
        game.RunFrame();
        Assert.Same(recorder, EngineObject.FindObjectOfType<Recorder>());
        // Drops the creation and first-frame hooks, so that an empty journal further down proves
        // no destroy hook has run yet.
        Journal.Lines.Clear();

        // Destroying the parent must take the target with it. The persistent case falls to the
        // default arm, as its difference was made above by marking the root.
        EngineObject.Destroy(what switch
        {
            "its parent" => parent,
            "the component" => recorder,
            _ => target,
        });

        Assert.Same(survivor, EngineObject.FindObjectOfType<Recorder>());
        Assert.Equal(new[] { survivor }, EngineObject.FindObjectsOfType<Recorder>());
        Assert.Null(target.GetComponent<Recorder>());
        // The variable still holds a reference. The engine's == reports a destroyed object as
        // null, which Assert.Null, a plain reference check, would not show.
        Assert.True(recorder == null);
        Assert.False(recorder.IsAlive());
        // When just the component goes, its object stays alive and findable, so these checks do
        // not apply.
        if (what != "the component")
        {
            Assert.Null(GameObject.Find("target"));
            Assert.Null(GameObject.Find("parent/target"));
            Assert.Same(survivor.gameObject, GameObject.FindWithTag("Enemy"));
            Assert.Equal(new[] { survivor.gameObject }, GameObject.FindGameObjectsWithTag("Enemy"));
            Assert.False(target.activeInHierarchy);
            Assert.True(target == null);
        }
        // The destroy hooks wait for the end of the frame.
        Assert.Empty(Journal.Lines);
        game.RunFrame();
        Assert.Equal(1, Journal.Count("OnDestroy:target"));
        // A marked component gets no Update, even though its OnDestroy comes after that phase.
        Assert.DoesNotContain("Update:target", Journal.Lines);

        // Destroying what is already gone must neither throw nor repeat the hook.
        EngineObject.Destroy(target);
        EngineObject.Destroy(recorder);
        game.RunFrame();
        Assert.Equal(1, Journal.Count("OnDestroy:target"));
    }

    /// <summary>
    /// Frames last 1/60 s, so a 0.5 s delay takes 30 frames at scale 1 and 60 at scale 0.5. Zero
    /// means the target was marked before any frame ran, and -1 means it outlived the 200-frame
    /// limit.
    /// </summary>
    [Theory]
    [InlineData(1f, 0.5f, null, 30)]
    [InlineData(1f, 1f, 0.5f, 30)]        // the earlier request wins...
    [InlineData(1f, 0.5f, 1f, 30)]        // ...whichever comes first
    [InlineData(1f, 0.5f, 0f, 0)]         // now beats any delay
    [InlineData(0.5f, 0.5f, null, 60)]    // on scaled time
    [InlineData(2f, 0.5f, null, 15)]
    [InlineData(0f, 0.5f, null, -1)]      // never at time scale 0
    [InlineData(1f, float.PositiveInfinity, null, -1)]
    [InlineData(1f, 0.5f, float.PositiveInfinity, 30)]
    public void Destroy_with_a_delay_runs_on_scaled_time_and_the_earliest_request_wins(float timeScale, float first, float? second, int expectedFrames)
    {
        var game = Game;
        var target = Make<Recorder>("target");
        // Moves the clock off zero, so a delay wrongly taken as an absolute time would expire too
        // early.
        game.RunFrames(3);
        Time.timeScale = timeScale;

        EngineObject.Destroy(target.gameObject, first);
        if (second is { } s) EngineObject.Destroy(target.gameObject, s);

        int frames = 0;
        // The limit ends the loop for rows where the delay never runs out.
        while (target.IsAlive() && frames < 200)
        {
            game.RunFrame();
            frames++;
        }

        Assert.Equal(expectedFrames, target.IsAlive() ? -1 : frames);
    }

    [Theory]
    [InlineData(0.2f, 42)]   // due at 0.7 s, before the first request's 1 s
    [InlineData(0.8f, 60)]   // due at 1.3 s: the first request still wins
    public void A_later_request_wins_only_when_it_falls_due_earlier(float secondDelay, int expectedFrames)
    {
        var game = Game;
        var target = Make<Recorder>("target");

        EngineObject.Destroy(target.gameObject, 1f);
        // Half a second passes before the second request, so due times must be compared, not
        // delays: 0.2 s gives 0.5 + 0.2 = 0.7 s, or frame 42, while 0.8 s gives 1.3 s and loses to
        // 1 s.
        game.RunFrames(30);
        EngineObject.Destroy(target.gameObject, secondDelay);
        // Starts at 30 so that the total counts from the first request.
        int frames = 30;
        while (target.IsAlive() && frames < 200)
        {
            game.RunFrame();
            frames++;
        }

        Assert.Equal(expectedFrames, frames);
    }

    [Fact]
    public void A_component_destroyed_with_a_delay_leaves_its_object()
    {
        var game = Game;
        var recorder = Make<Recorder>("target");

        EngineObject.Destroy(recorder, 0.25f);
        game.RunSeconds(0.5f);

        Assert.False(recorder.IsAlive());
        Assert.True(recorder.gameObject.IsAlive());
        Assert.Null(recorder.gameObject.GetComponent<Recorder>());
    }

    public static TheoryData<string> InactiveCreations => new()
    {
        "template made inactive before adding",
        "template made inactive after adding",
        "object made inactive before adding",
        "child of an inactive parent",
        "inactive scene object",
    };

    [Theory]
    [MemberData(nameof(InactiveCreations))]
    public void An_object_created_inactive_wakes_only_when_first_activated(string how)
    {
        // The object to switch on later. For the child case it is the parent, since activating
        // that must wake the recorder below it.
        GameObject? activate = null;
        // The scene builder assigns the variable when the scene loads, on the first frame, so
        // RunFrame has to come before the variable is used. The switch has no arm for this case.
        var game = how == "inactive scene object"
            ? StartGame("S", ("S", _ =>
            {
                var go = new GameObject("x");
                go.SetActive(false);
                go.AddComponent<Recorder>();
                activate = go;
            }))
            : Game;
        game.RunFrame();
        switch (how)
        {
            case "template made inactive before adding":
                activate = EngineObject.Instantiate(new Prefab("x", go => { go.SetActive(false); go.AddComponent<Recorder>(); }));
                break;
            case "template made inactive after adding":
                activate = EngineObject.Instantiate(new Prefab("x", go => { go.AddComponent<Recorder>(); go.SetActive(false); }));
                break;
            case "object made inactive before adding":
                activate = new GameObject("x");
                activate.SetActive(false);
                activate.AddComponent<Recorder>();
                break;
            case "child of an inactive parent":
                var parent = new GameObject("parent");
                parent.SetActive(false);
                new GameObject("x", parent.transform).AddComponent<Recorder>();
                activate = parent;
                break;
        }

        game.RunFrames(3);
        Assert.Empty(Journal.Lines);
        Assert.Null(EngineObject.FindObjectOfType<Recorder>());

        // Awake and OnEnable run inside SetActive, before it returns, whereas Start waits for the
        // next frame.
        activate!.SetActive(true);
        Assert.Equal(new[] { "Awake:x", "OnEnable:x" }, Journal.Lines);
        game.RunFrame();
        Assert.Equal(new[] { "Awake:x", "OnEnable:x", "Start:x", "FixedUpdate:x" }, Journal.Lines.Take(4));

        // Later activations enable again but never wake or start again.
        activate.SetActive(false);
        activate.SetActive(true);
        game.RunFrame();
        Assert.Equal(1, Journal.Count("Awake:x"));
        Assert.Equal(1, Journal.Count("Start:x"));
        Assert.Equal(2, Journal.Count("OnEnable:x"));
    }

    [Fact]
    public void An_object_destroyed_before_it_ever_woke_gets_no_destroy_hook()
    {
        var game = Game;
        var go = new GameObject("x");
        go.SetActive(false);
        go.AddComponent<Recorder>();

        // OnDestroy is owed just to components that received Awake. This one never did, yet its
        // object still compares equal to null afterwards.
        EngineObject.Destroy(go);
        game.RunFrame();

        Assert.Empty(Journal.Lines);
        Assert.True(go == null);
    }

    [Fact]
    public void A_component_disabled_before_its_first_frame_starts_when_enabled()
    {
        var game = Game;
        var recorder = Make<Recorder>("x");
        // Awake and OnEnable have already run inside Make, so Start is the creation hook that
        // disabling holds back.
        recorder.enabled = false;
        game.RunFrames(2);
        Assert.DoesNotContain("Start:x", Journal.Lines);

        recorder.enabled = true;
        game.RunFrame();

        Assert.Equal(1, Journal.Count("Start:x"));
        // Two disabled frames add no Update, leaving the one from the frame after enabling.
        Assert.Equal(1, Journal.Count("Update:x"));
    }
}

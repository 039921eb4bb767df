/*
 * Checks how scenes are built, swapped and torn down, and what outlives a change. Tests register
 * scenes as a name with a build method, ask for a change through SceneManager, and then run
 * frames, since a request takes effect only in a later frame. Recorder and Keeper components write
 * their lifecycle calls to the shared Journal, whose order and content the tests compare.
 */
using System.Collections;

namespace HatHero.Engine.Tests.Core;

public sealed class SceneTests : CoreTest
{
    /// <summary>
    /// Every build of A makes another Keeper, which is how returning to A produces the duplicate
    /// that the singleton test needs.
    /// </summary>
    static void BuildA(Scene scene)
    {
        Make<Recorder>("a1");
        Make<Keeper>("Keeper");
    }

    static void BuildB(Scene scene) => Make<Recorder>("b1");

    /// <summary>
    /// The one frame builds A. Clearing the journal then drops A's own start-up lines, so tests see
    /// only what follows.
    /// </summary>
    HeadlessGame StartInA()
    {
        var game = StartGame("A", ("A", BuildA), ("B", BuildB));
        game.RunFrame();
        Journal.Lines.Clear();
        return game;
    }

    [Fact]
    public void The_first_scene_is_built_on_the_first_frame()
    {
        var game = StartGame("A", ("A", BuildA), ("B", BuildB));
        Assert.Null(GameObject.Find("a1"));

        game.RunFrame();

        Assert.Equal("A", game.ActiveScene);
        Assert.NotNull(GameObject.Find("a1"));
    }

    [Fact]
    public void A_scene_change_waits_for_the_next_frame_and_keeps_persistent_objects()
    {
        var game = StartInA();
        var a1 = GameObject.Find("a1")!.GetComponent<Recorder>()!;
        var keeper = Keeper.Instance!;
        // Asks from inside Update, in the middle of a frame, which is when an immediate change
        // would pull the scene from under the callbacks still to come.
        a1.OnUpdate = _ => SceneManager.LoadScene("B");

        game.RunFrame();
        // The rest of the frame that asked still ran in the old scene.
        Assert.Equal("A", game.ActiveScene);
        Assert.Contains("LateUpdate:a1", Journal.Lines);
        Assert.DoesNotContain("OnDestroy:a1", Journal.Lines);

        Journal.Lines.Clear();
        game.RunFrame();

        Assert.Equal("B", game.ActiveScene);
        // The old scene is torn down completely before the first object of the new one wakes.
        Assert.Equal(new[] { "OnDisable:a1", "OnDestroy:a1", "Awake:b1", "OnEnable:b1", "Start:b1" }, Journal.Lines.Take(5));
        Assert.Null(GameObject.Find("a1"));
        // The variable still holds the reference used above, so this can only be true through the
        // engine's own equality, which treats a destroyed object as null.
        Assert.True(a1 == null);
        Assert.NotNull(GameObject.Find("b1"));
        Assert.Same(keeper, Keeper.Instance);
        Assert.Same(keeper, EngineObject.FindObjectOfType<Keeper>());
        Assert.Same(game.Loop.Scenes.PersistentScene, keeper.gameObject.scene);
        Assert.Contains($"Update:Keeper#{keeper.Serial}", Journal.Lines);
        Assert.DoesNotContain($"OnDestroy:Keeper#{keeper.Serial}", Journal.Lines);
    }

    [Fact]
    public void A_later_copy_of_a_persistent_singleton_destroys_itself_and_does_nothing_else()
    {
        var game = StartInA();
        var keeper = Keeper.Instance!;
        SceneManager.LoadScene("B");
        game.RunFrame();
        SceneManager.LoadScene("A"); // builds a second Keeper
        // The load has only been requested at this point, so clearing here loses no line from the
        // second build of A.
        Journal.Lines.Clear();

        game.RunFrames(5);

        // Picks Keeper lines that don't end in the survivor's serial. The "#" in the match keeps
        // serial 1 from also matching 11.
        var copies = Journal.Lines.Where(l => l.Contains("Keeper#") && !l.EndsWith($"#{keeper.Serial}", StringComparison.Ordinal)).ToArray();
        Assert.Equal("Duplicate", copies[0][..copies[0].IndexOf(':')]);
        Assert.DoesNotContain(copies, l => l.StartsWith("Start:") || l.StartsWith("Update:") || l.StartsWith("FixedUpdate:") || l.StartsWith("LateUpdate:"));
        Assert.Same(keeper, Keeper.Instance);
        Assert.Same(keeper, Assert.Single(EngineObject.FindObjectsOfType<Keeper>()));
        Assert.Same(keeper.gameObject, GameObject.Find("Keeper"));
        // One update in each of the five frames, including the one in which the scene changed.
        Assert.Equal(5, Journal.Count($"Update:Keeper#{keeper.Serial}"));
        Assert.NotNull(GameObject.Find("a1"));
    }

    sealed class LeavesDebris : Behaviour
    {
        /// <summary>
        /// Makes a new object while its own scene is being torn down, so a teardown that walked
        /// only the objects present at its start would leave this one behind.
        /// </summary>
        protected internal override void OnDestroy() => new GameObject("debris").AddComponent<Recorder>();
    }

    [Fact]
    public void Objects_made_while_the_old_scene_is_torn_down_go_with_it()
    {
        var game = StartGame("A", ("A", _ => Make<LeavesDebris>("wreck")), ("B", BuildB));
        game.RunFrame();

        SceneManager.LoadScene("B");
        // The first frame makes the change; the second would give surviving debris an Update to
        // record.
        game.RunFrames(2);

        Assert.Null(GameObject.FindIncludingInactive("debris"));
        Assert.DoesNotContain("Update:debris", Journal.Lines);
        Assert.Equal(new[] { "b1" }, game.Loop.Scenes.ActiveScene.GetRootGameObjects().Select(g => g.name));
    }

    [Fact]
    public void Loading_a_scene_again_builds_it_afresh()
    {
        var game = StartInA();
        var first = GameObject.Find("a1");

        SceneManager.LoadScene("A");
        game.RunFrame();

        var second = GameObject.Find("a1");
        Assert.NotNull(second);
        Assert.NotSame(first, second);
        Assert.True(first == null);
        Assert.Single(EngineObject.FindObjectsOfType<Recorder>());
    }

    [Fact]
    public void A_background_load_holds_at_nine_tenths_until_activation_is_allowed()
    {
        var game = StartInA();
        var op = SceneManager.LoadSceneAsync("B")!;
        op.allowSceneActivation = false;
        Assert.Equal(0f, op.progress);

        var seen = new List<float>();
        for (int i = 0; i < 30; i++)
        {
            game.RunFrame();
            seen.Add(op.progress);
        }

        // The load must stop exactly at 0.9 and stay there; the 30 frames leave it time to arrive.
        Assert.Equal(0.9f, seen[^1]);
        Assert.All(seen, p => Assert.InRange(p, 0f, 0.9f));
        Assert.Equal(seen.OrderBy(p => p), seen); // never goes back
        Assert.False(op.isDone);
        Assert.Equal("A", game.ActiveScene);
        Assert.NotNull(GameObject.Find("a1"));

        op.allowSceneActivation = true;
        // A single frame is enough to finish the load and swap the scenes once activation is
        // allowed.
        game.RunFrame();

        Assert.True(op.isDone);
        Assert.Equal(1f, op.progress);
        Assert.Equal("B", game.ActiveScene);
        Assert.NotNull(GameObject.Find("b1"));
    }

    [Fact]
    public void A_routine_waiting_on_a_background_load_resumes_once_it_is_done()
    {
        var game = StartInA();
        var runner = Make<Runner>("loader");
        // The loader lives in A, so without this the change would destroy it along with the
        // routine that is waiting.
        EngineObject.DontDestroyOnLoad(runner);
        var op = SceneManager.LoadSceneAsync("B")!;
        bool doneWhenResumed = false;
        runner.StartCoroutine(Await());

        // The flag stays false both if the routine never resumes and if it resumes before the load
        // is done, so one condition covers both failures.
        Assert.True(game.RunUntil(() => doneWhenResumed, 2f));
        Assert.Equal("B", game.ActiveScene);

        IEnumerator Await()
        {
            yield return op;
            doneWhenResumed = op.isDone;
        }
    }

    [Fact]
    public void An_unknown_scene_is_logged_and_changes_nothing()
    {
        var game = StartInA();
        var a1 = GameObject.Find("a1");

        SceneManager.LoadScene("Nowhere");
        Assert.Null(SceneManager.LoadSceneAsync("Nowhere"));
        game.RunFrames(3);

        // One error for each of the two calls, plain and background.
        Assert.Equal(2, Logs.At(LogLevel.Error).Count(e => e.Contains("Nowhere")));
        Assert.Equal("A", game.ActiveScene);
        Assert.Same(a1, GameObject.Find("a1"));
        Assert.DoesNotContain("OnDestroy:a1", Journal.Lines);
    }

    [Fact]
    public void An_unknown_scene_does_not_cancel_a_pending_change()
    {
        var game = StartInA();

        SceneManager.LoadScene("B");
        // The refused request must leave the pending one in place, so B still loads on the next
        // frame.
        SceneManager.LoadScene("Nowhere");
        game.RunFrame();

        Assert.Equal("B", game.ActiveScene);
    }
}

/*
 * Pins down the order of hooks and phases within a frame and how real time becomes fixed steps and
 * deltas. Recorder and small private behaviours write to the shared Journal as the game runs, and
 * the tests compare that list with an exact sequence. Tests of timing instead call Loop.Frame with
 * a chosen real delta and read the counts and deltas kept by StepCounter. Time.timeScale is set
 * before the frames it should affect, because a frame keeps the scale it began with.
 */
using System.Collections;

namespace HatHero.Engine.Tests.Core;

public sealed class FrameOrderTests : CoreTest
{
    [Fact]
    public void A_new_component_starts_before_its_first_fixed_step_and_frame()
    {
        var game = Game;
        Make<Recorder>("a");
        // Both creation hooks run inside Make, before any frame; the rest wait for RunFrame.
        Assert.Equal(new[] { "Awake:a", "OnEnable:a" }, Journal.Lines);

        game.RunFrame();

        Assert.Equal(new[] { "Awake:a", "OnEnable:a", "Start:a", "FixedUpdate:a", "Update:a", "LateUpdate:a" }, Journal.Lines);
    }

    [Fact]
    public void Every_creation_hook_of_a_scene_runs_before_any_start_hook()
    {
        var game = StartGame("S", ("S", _ =>
        {
            Make<Recorder>("a");
            var b = Make<Recorder>("b");
            new GameObject("c", b.transform).AddComponent<Recorder>();
        }));

        // This single frame loads the scene, runs its builder and then starts the components, so
        // creation and start hooks all land in one list.
        game.RunFrame();

        Assert.Equal(
            new[] { "Awake:a", "OnEnable:a", "Awake:b", "OnEnable:b", "Awake:c", "OnEnable:c", "Start:a", "Start:b", "Start:c" },
            Journal.Lines.Take(9));
        Assert.Equal("FixedUpdate:a", Journal.Lines[9]);
    }

    [Fact]
    public void A_template_created_during_a_frame_is_awake_at_once_and_starts_on_the_next_frame()
    {
        var game = Game;
        var template = new Prefab("spawned", go => go.AddComponent<Recorder>());
        var spawner = Make<Recorder>("spawner");
        GameObject? spawned = null;
        spawner.OnUpdate = _ =>
        {
            // Limits the spawner to one object, since this callback runs in every Update.
            if (spawned is not null) return;
            spawned = EngineObject.Instantiate(template);
            Journal.Add("returned");
            spawned.transform.position = new System.Numerics.Vector3(4f, 0f, 0f);
        };

        game.RunFrame();
        // SkipWhile drops the spawner's own start-up lines. The exact match also shows that the
        // spawned object gets no LateUpdate in the frame that created it.
        Assert.Equal(new[] { "Update:spawner", "Awake:spawned", "OnEnable:spawned", "returned", "LateUpdate:spawner" },
            Journal.Lines.SkipWhile(l => l != "Update:spawner"));

        Journal.Lines.Clear();
        game.RunFrame();
        // Start comes before the fixed step of older objects too, and fixed steps then follow
        // creation order.
        Assert.Equal(new[] { "Start:spawned", "FixedUpdate:spawner", "FixedUpdate:spawned" }, Journal.Lines.Take(3));
    }

    sealed class SpawnsInAwake : Behaviour
    {
        public static readonly Prefab Template = new("spawned", go => go.AddComponent<Recorder>());

        /// <summary>
        /// The two notes bracket the nested Instantiate, so hooks listed between them ran before
        /// the call returned.
        /// </summary>
        protected internal override void Awake()
        {
            Journal.Add($"Awake:{name}");
            EngineObject.Instantiate(Template);
            Journal.Add("returned");
        }
    }

    [Fact]
    public void A_template_created_in_a_creation_hook_during_scene_building_wakes_before_the_call_returns()
    {
        var game = StartGame("S", ("S", _ =>
        {
            Make<Recorder>("first");
            Make<SpawnsInAwake>("spawner");
            Make<Recorder>("last");
        }));

        game.RunFrame();

        // Waking is immediate even while a scene is being built: the spawned object is awake
        // before "last" exists. SpawnsInAwake does not note OnEnable, hence no such line for the
        // spawner.
        Assert.Equal(
            new[] { "Awake:first", "OnEnable:first", "Awake:spawner", "Awake:spawned", "OnEnable:spawned", "returned", "Awake:last", "OnEnable:last" },
            Journal.Lines.TakeWhile(l => !l.StartsWith("Start:", StringComparison.Ordinal)));
        Assert.Equal(1, Journal.Count("Awake:last"));
        Assert.Equal(1, Journal.Count("Start:spawned"));
    }

    sealed class Phases : Behaviour
    {
        protected internal override void FixedUpdate() => Journal.Add("fixed step");
        protected internal override void Update() => Journal.Add("update");
        protected internal override void LateUpdate() => Journal.Add("late update");
        void Called() => Journal.Add("delayed call");
    }

    [Fact]
    public void One_frame_runs_its_phases_in_order()
    {
        var game = Game;
        var phases = Make<Phases>("phases");
        var victim = Make<Recorder>("victim");
        // Uses up the start hooks, so the next frame holds nothing but its regular phases.
        game.RunFrame();
        Journal.Lines.Clear();

        // Delayed call, routine and destroy are requested before the frame, yet each takes effect
        // in its own phase. The exception is the routine's first part, which runs inside
        // StartCoroutine and so precedes the fixed step. The victim, already marked, gets just its
        // two closing hooks.
        phases.Invoke("Called", 0f);
        phases.StartCoroutine(Routine());
        EngineObject.Destroy(victim.gameObject);
        game.RunFrame();

        Assert.Equal(new[] { "routine began", "fixed step", "update", "delayed call", "routine resumed", "late update", "OnDisable:victim", "OnDestroy:victim" },
            Journal.Lines);

        static IEnumerator Routine()
        {
            Journal.Add("routine began");
            yield return null;
            Journal.Add("routine resumed");
        }
    }

    /// <summary>
    /// Steps come at 60 per second of scaled time: ten frames of 0.1 s give 6 steps each, 60 in all
    /// and under the limit of 8 a frame. Negative and NaN deltas give no steps, though their frames
    /// still count.
    /// </summary>
    [Theory]
    [InlineData(1f / 60f, 1f, 60, 60)]
    [InlineData(1f / 30f, 1f, 30, 60)]
    [InlineData(1f / 120f, 1f, 120, 60)]
    [InlineData(1f / 60f, 0.5f, 60, 30)]
    [InlineData(1f / 60f, 2f, 60, 120)]
    [InlineData(1f / 60f, 0f, 60, 0)]
    [InlineData(1f / 30f, 0f, 30, 0)]
    [InlineData(0.1f, 1f, 10, 60)]
    [InlineData(1f / 3f, 1f, 1, 8)]        // 20 steps due, at most 8 a frame
    [InlineData(5f, 1f, 1, 8)]             // capped at 1/3 s, then at 8 steps
    [InlineData(-1f, 1f, 10, 0)]
    [InlineData(float.NaN, 1f, 10, 0)]
    public void Fixed_steps_follow_scaled_time(float realDelta, float timeScale, int frames, int expectedSteps)
    {
        var game = Game;
        var counter = Make<StepCounter>("counter");
        Time.timeScale = timeScale;

        // Calls the loop directly, since RunFrame offers no choice of delta.
        for (int i = 0; i < frames; i++) game.Loop.Frame(realDelta);

        Assert.Equal(expectedSteps, counter.Fixed);
        Assert.Equal(frames, counter.Updates); // per-frame hooks run at every time scale
    }

    /// <summary>
    /// The cap comes before scaling: 2 s becomes 1/3 s of unscaled time, and at scale 0.5 the
    /// scaled delta is 1/6 s.
    /// </summary>
    [Theory]
    [InlineData(1f / 60f, 1f, 1f / 60f, 1f / 60f)]
    [InlineData(1f / 60f, 0f, 1f / 60f, 0f)]
    [InlineData(1f / 60f, 0.5f, 1f / 60f, 1f / 120f)]
    [InlineData(2f, 1f, 1f / 3f, 1f / 3f)]
    [InlineData(2f, 0.5f, 1f / 3f, 1f / 6f)]
    public void Frame_deltas_are_capped_real_time_and_its_scaled_share(float realDelta, float timeScale, float unscaled, float scaled)
    {
        var game = Game;
        var counter = Make<StepCounter>("counter");
        Time.timeScale = timeScale;

        game.Loop.Frame(realDelta);

        Assert.Equal(unscaled, counter.LastUnscaledDelta);
        Assert.Equal(scaled, counter.LastDelta);
        // Inside a fixed step Time.deltaTime reads as the fixed step length. At scale 0 no step
        // runs and the counter keeps its initial -1, so the check is skipped.
        if (counter.Fixed > 0) Assert.Equal(Time.fixedDeltaTime, counter.LastFixedDelta);
    }

    [Fact]
    public void A_long_frame_drops_the_backlog_of_fixed_steps()
    {
        var game = Game;
        var counter = Make<StepCounter>("counter");

        // One second is capped to 1/3 s, or 20 steps, of which 8 run and the other 12 must be
        // forgotten.
        game.Loop.Frame(1f);
        Assert.Equal(8, counter.Fixed);

        game.Loop.Frame(1f / 60f);
        // A kept backlog would show as 8 more steps here. The range leaves room for a fraction of
        // a step carried over.
        Assert.InRange(counter.Fixed - 8, 1, 2);
    }

    sealed class FakePhysics : IPhysicsSystem
    {
        /// <summary>
        /// Writes the step length in sixtieths of a second, so a normal step reads "physics step
        /// 1".
        /// </summary>
        public void Step(float dt) => Journal.Add($"physics step {dt * 60f:0.###}");
        public void DispatchContacts() => Journal.Add("contacts");
    }

    [Fact]
    public void Each_fixed_step_runs_its_hooks_then_the_physics_step_then_the_contacts()
    {
        var game = Game;
        game.Loop.Physics = new FakePhysics();
        Make<Recorder>("a");
        Journal.Lines.Clear();

        // Two sixtieths make two steps, which shows that hooks, physics and contacts repeat as a
        // group instead of being batched, with Start running once before them.
        game.Loop.Frame(2f / 60f);

        Assert.Equal(new[] { "Start:a", "FixedUpdate:a", "physics step 1", "contacts", "FixedUpdate:a", "physics step 1", "contacts", "Update:a", "LateUpdate:a" },
            Journal.Lines);

        Journal.Lines.Clear();
        Time.timeScale = 0f;
        game.RunFrames(5);
        Assert.Equal(5, Journal.Count("Update:a"));
        Assert.DoesNotContain(Journal.Lines, l => l.StartsWith("physics", StringComparison.Ordinal) || l.StartsWith("FixedUpdate", StringComparison.Ordinal));
    }

    /// <summary>
    /// Stops time in Update and reads the delta later in the same frame, which reveals whether the
    /// change took effect too soon.
    /// </summary>
    sealed class ScaleChanger : Behaviour
    {
        public float DeltaInLateUpdate = -1f;
        protected internal override void Update() => Time.timeScale = 0f;
        protected internal override void LateUpdate() => DeltaInLateUpdate = Time.deltaTime;
    }

    [Fact]
    public void The_time_scale_is_fixed_for_the_whole_frame()
    {
        var game = Game;
        var changer = Make<ScaleChanger>("changer");
        var counter = Make<StepCounter>("counter");

        game.RunFrame();
        Assert.Equal(game.FrameDelta, changer.DeltaInLateUpdate);
        game.RunFrame();
        Assert.Equal(0f, changer.DeltaInLateUpdate);
        // The counter's one step belongs to the first frame, which still ran at scale 1; the
        // second frame adds none.
        Assert.Equal(1, counter.Fixed);
    }

    [Fact]
    public void Scaled_time_stands_still_at_scale_zero_while_real_time_runs()
    {
        var game = Game;
        game.RunFrames(60);
        float scaled = Time.time, real = Time.unscaledTime;

        Time.timeScale = 0f;
        game.RunFrames(60);

        Assert.Equal(scaled, Time.time);
        // Sixty frames add one real second; four decimals of precision absorb the rounding of
        // repeated float sums.
        Assert.Equal(real + 1f, Time.unscaledTime, 4);
    }
}

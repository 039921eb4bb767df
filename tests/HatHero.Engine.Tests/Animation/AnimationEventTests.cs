/*
 * Checks when clip events reach the methods of a component beside the animator, and with which
 * argument. Each test builds a clip with events, spawns an object whose Recorder logs the calls it
 * receives, steps the headless game and compares the log. Events name their method as a string, so
 * renaming a Recorder method breaks the clips that mention it.
 */
namespace HatHero.Engine.Tests.Animation;

using HatHero.Engine.Tests.Rendering;

public class AnimationEventTests : IDisposable
{
    readonly HeadlessGame game = new();

    public void Dispose() => game.Dispose();

    /// <summary>Records the events it receives with the state's clip time.</summary>
    sealed class Recorder : Behaviour
    {
        public readonly List<string> calls = new();
        public Animator? animator;

        /// <summary>
        /// normalizedTime counts passes, so multiplying by the clip length gives seconds since the
        /// state began: 1.375 passes of a 0.4 s clip stamp as 0.55.
        /// </summary>
        string Stamp(string what) => $"{what}@{MathF.Round(animator!.normalizedTime * animator.GetCurrentAnimatorStateInfo().length, 2)}";

        void Step() => calls.Add(Stamp("Step"));
        void Land() => calls.Add(Stamp("Land"));
        void Hit(int damage) => calls.Add($"Hit({damage})");
        void Say(string words) => calls.Add($"Say({words})");
        /// <summary>
        /// Switches state from inside the event call, while the old clip still has events due.
        /// </summary>
        void Jump() { calls.Add("Jump"); animator!.Play("Air"); }
    }

    (Animator, Recorder) Spawn(AnimatorController controller)
    {
        var go = new GameObject("Hero");
        go.AddComponent<SpriteRenderer>();
        var animator = go.AddComponent<Animator>();
        var recorder = go.AddComponent<Recorder>();
        recorder.animator = animator;
        animator.runtimeAnimatorController = controller;
        return (animator, recorder);
    }

    static AnimatorController OneState(AnimationClip clip)
    {
        var c = new AnimatorController("Events");
        c.AddState("Main", clip);
        // Air has no events, so a jump adds nothing more to the log.
        c.AddState("Air", AnimatorFixture.Clip("air", 1, loop: false));
        return c;
    }

    [Fact]
    public void A_looping_clip_fires_each_event_once_per_pass_at_its_time()
    {
        // 0.4 s loop with events at its start and at 0.15 s.
        var clip = AnimatorFixture.Clip("walk", 4, loop: true).AddEvent(0.15f, "Land").AddEvent(0f, "Step");
        var (_, rec) = Spawn(OneState(clip));

        game.RunFrames(60); // 1 s: passes start at 0, 0.4 and 0.8

        // Stamps are the clip time at the end of the frame that crossed the event.
        Assert.Equal(new[] { "Step", "Land", "Step", "Land", "Step", "Land" }, rec.calls.Select(c => c[..4]));
        // Both names have four letters, so the time starts at index 5, after the '@'.
        var times = rec.calls.Select(c => float.Parse(c[5..], System.Globalization.CultureInfo.InvariantCulture)).ToArray();
        // An event may be seen up to one frame late, and the stamp is rounded to two decimals; the
        // upper bound allows for both.
        float[] due = { 0f, 0.15f, 0.4f, 0.55f, 0.8f, 0.95f };
        for (int i = 0; i < due.Length; i++)
            Assert.InRange(times[i], due[i], due[i] + 1f / 60f + 0.01f);
    }

    [Fact]
    public void A_clip_played_once_fires_its_events_once_even_at_its_very_end()
    {
        // Land sits exactly at the clip's length, 4 frames at 10 fps, where a test for times below
        // the end would miss it.
        var clip = AnimatorFixture.Clip("swing", 4, loop: false).AddEvent(0.2f, "Step").AddEvent(0.4f, "Land");
        var (_, rec) = Spawn(OneState(clip));
        game.RunFrames(120);
        Assert.Equal(new[] { "Step", "Land" }, rec.calls.Select(c => c[..4]));
    }

    [Fact]
    public void A_long_frame_over_several_passes_fires_once_for_each_pass()
    {
        // Two frames at 60 fps: a 1/30 s loop, ten passes in a third of a second.
        var clip = AnimatorFixture.Clip("buzz", 2, loop: true, fps: 60f).AddEvent(0.01f, "Step");
        var (_, rec) = Spawn(OneState(clip));
        game.RunFrame(); // start: 1/60 s, the first pass's event
        Assert.Single(rec.calls);
        rec.calls.Clear();
        // The clock goes from 1/60 s to 0.35 s and crosses the marks from 0.043 s to 0.343 s, ten
        // of them.
        game.Loop.Frame(1f / 3f);
        Assert.Equal(10, rec.calls.Count);
    }

    [Fact]
    public void Events_pass_their_parameter_to_a_method_taking_one()
    {
        var clip = AnimatorFixture.Clip("strike", 4, loop: false)
            .AddEvent(new AnimationEvent(0.1f, "Hit") { intParameter = 7 })
            .AddEvent(new AnimationEvent(0.2f, "Say") { stringParameter = "ha" });
        var (_, rec) = Spawn(OneState(clip));
        game.RunFrames(30);
        Assert.Equal(new[] { "Hit(7)", "Say(ha)" }, rec.calls);
    }

    [Fact]
    public void An_event_that_changes_state_ends_the_old_pass()
    {
        // Jump and Land are due at the same time; Jump comes first and leaves the state, so
        // neither Land nor Step may follow.
        var clip = AnimatorFixture.Clip("crouch", 4, loop: true)
            .AddEvent(0.1f, "Jump").AddEvent(0.1f, "Land").AddEvent(0.3f, "Step");
        var (animator, rec) = Spawn(OneState(clip));
        game.RunFrames(40);
        Assert.Equal(new[] { "Jump" }, rec.calls);
        Assert.Equal("Air", animator.currentStateName);
    }

    [Fact]
    public void An_event_nobody_receives_logs_once()
    {
        using var log = new LogCapture();
        var clip = AnimatorFixture.Clip("idle", 2, loop: true, fps: 20f).AddEvent(0f, "Nobody");
        Spawn(OneState(clip));
        // One second of a 0.1 s loop raises the event about ten times, yet the missing receiver is
        // logged once.
        game.RunFrames(60);
        Assert.Equal(1, log.Count("'Nobody'"));
    }
}

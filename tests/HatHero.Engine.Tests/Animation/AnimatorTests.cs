/*
 * Exercises the animator's state machine: transitions, triggers, exit times, playback speed, time
 * scale and the sprite shown. Transition rules are written as short text scripts that
 * State_machine interprets against the fixture character, while the remaining tests check one
 * behaviour each in plain code. All of them advance time by stepping the headless game, nominally
 * 60 frames a second, so frame counts convert to seconds by dividing by 60. Where a check lies
 * near a clip or exit-time boundary, changing a frame count or a fixture clip length can change
 * the expected state.
 */
using System.Globalization;
using HatHero.Engine.Tests.Rendering;

namespace HatHero.Engine.Tests.Animation;

public class AnimatorTests : IDisposable
{
    readonly HeadlessGame game = new();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Each script is a list of steps on the fixture character, starting in Idle: "bool run 1", "trigger attack",
    /// "reset attack", "float speed 0", "int hp 0", "play Run", "frames 6" (at 60 per second), "expect Attack",
    /// "norm> 0.5" and "norm&lt; 0.5" (the current state's normalised time).
    /// </summary>
    public static TheoryData<string, string> Scripts => new()
    {
        { "a bool moves between states both ways",
          "bool run 1; frames 1; expect Run; frames 30; expect Run; bool run 0; frames 1; expect Idle" },
        { "a trigger is consumed by the one transition that takes it",
          // Attack -> Combo also tests "attack", but the trigger was used up entering Attack.
          "trigger attack; frames 1; expect Attack; frames 10; expect Attack; trigger attack; frames 1; expect Combo" },
        { "setting a trigger twice before it is used is one trigger",
          "trigger attack; trigger attack; frames 1; expect Attack; frames 30; expect Idle" },
        { "a trigger no transition uses yet stays set until one does",
          "bool run 1; play Run; trigger jump; frames 10; expect Run; bool run 0; frames 1; expect Idle; frames 1; expect Jump" },
        { "a reset trigger is gone",
          "play Run; trigger jump; reset jump; bool run 0; frames 1; expect Idle; frames 5; expect Idle" },
        { "exit time 1 waits for the whole clip",
          "trigger attack; frames 1; expect Attack; frames 22; expect Attack; frames 3; expect Idle" },
        { "conditions wait for the exit time",
          "trigger attack; frames 1; expect Attack; bool run 1; frames 10; expect Attack; frames 3; expect Run" },
        { "a looping exit time below 1 is met as a pass crosses it, not after",
          // Run is 0.6 s: speed drops after the middle of the first pass (0.3 s), so Skid waits for the second (0.9 s).
          "bool run 1; play Run; frames 24; float speed 0; frames 1; expect Run; frames 25; expect Run; frames 10; expect Skid" },
        { "a looping exit time is met in the pass where the condition already holds",
          "bool run 1; play Run; float speed 0; frames 17; expect Run; frames 2; expect Skid" },
        { "an exit time above 1 waits for that many passes",
          "trigger jump; frames 1; expect Jump; frames 15; expect Jump; frames 4; expect Idle" },
        { "any-state transitions leave every state",
          "frames 1; trigger hurt; frames 1; expect Hurt; frames 13; expect Idle; play Run; trigger hurt; frames 1; expect Hurt" },
        { "any-state transitions go first and leave other triggers set",
          "trigger attack; trigger hurt; frames 1; expect Hurt; frames 14; expect Attack" },
        { "an any-state transition that may not restart its target waits",
          // A second hurt while hurt neither restarts it nor is lost: it strikes again once Hurt is over (0.2 s).
          "trigger hurt; frames 1; expect Hurt; trigger hurt; frames 6; expect Hurt; norm> 0.45; frames 7; expect Hurt; norm< 0.2" },
        { "int conditions",
          "int hp 1; frames 2; expect Idle; int hp 0; frames 1; expect Dead; frames 60; expect Dead; norm> 2" },
        { "play switches at once and unknown states change nothing",
          "play Combo; expect Combo; play Nowhere; expect Combo; frames 30; expect Idle" },
    };

    /// <summary>
    /// Plays one script on a fresh character. For "bool run 1; frames 1; expect Run" it sets the
    /// parameter, runs one frame in which the transition is taken, then compares the state name.
    /// The text in why takes no part in the logic; it only labels failures.
    /// </summary>
    [Theory]
    [MemberData(nameof(Scripts))]
    public void State_machine(string why, string script)
    {
        var (animator, _) = AnimatorFixture.Spawn(AnimatorFixture.Character());
        game.RunFrame(); // start hooks
        // Scripts rely on starting in Idle with the start frame already spent, so their own counts
        // begin after it.
        Assert.Equal("Idle", animator.currentStateName);

        int stepNo = 0;
        foreach (var raw in script.Split(';'))
        {
            stepNo++;
            var step = raw.Trim().Split(' ');
            // Index 0 is the step's name, so arguments count from 1. The split is on single
            // spaces, so a doubled space would shift them, and a missing argument throws.
            string arg(int i) => step[i];
            switch (step[0])
            {
                // Only "1" means true; any other text sets the parameter to false.
                case "bool": animator.SetBool(arg(1), arg(2) == "1"); break;
                case "trigger": animator.SetTrigger(arg(1)); break;
                case "reset": animator.ResetTrigger(arg(1)); break;
                case "float": animator.SetFloat(arg(1), float.Parse(arg(2), CultureInfo.InvariantCulture)); break;
                case "int": animator.SetInteger(arg(1), int.Parse(arg(2), CultureInfo.InvariantCulture)); break;
                case "play": animator.Play(arg(1)); break;
                case "frames": game.RunFrames(int.Parse(arg(1), CultureInfo.InvariantCulture)); break;
                // Assert.True is used for its message, which tells the step, the state found and
                // how far it had played.
                case "expect":
                    Assert.True(arg(1) == animator.currentStateName,
                        $"{why}: step {stepNo} ({raw.Trim()}) found {animator.currentStateName} at {animator.normalizedTime:0.###}");
                    break;
                case "norm>":
                    Assert.True(animator.normalizedTime > float.Parse(arg(1), CultureInfo.InvariantCulture),
                        $"{why}: step {stepNo} ({raw.Trim()}) found {animator.normalizedTime:0.###}");
                    break;
                case "norm<":
                    Assert.True(animator.normalizedTime < float.Parse(arg(1), CultureInfo.InvariantCulture),
                        $"{why}: step {stepNo} ({raw.Trim()}) found {animator.normalizedTime:0.###}");
                    break;
                // A misspelt step fails the test instead of being skipped, which could let a
                // script pass without checking anything.
                default: throw new ArgumentException($"unknown step '{raw}'");
            }
        }
    }

    [Fact]
    public void The_sprite_renderer_shows_the_frame_of_the_current_time()
    {
        var (animator, renderer) = AnimatorFixture.Spawn(AnimatorFixture.Character());
        // Assigning the controller already shows the default state's first frame, before any game
        // frame has run.
        Assert.Equal("idle/0", renderer.sprite?.name);
        game.RunFrame();
        game.RunFrames(9);  // 1/6 s at 10 fps
        Assert.Equal("idle/1", renderer.sprite?.name);
        game.RunFrames(18); // 0.47 s: the 4-frame loop has wrapped
        Assert.Equal("idle/0", renderer.sprite?.name);

        animator.Play("Attack");
        // Play changes the sprite at once, without waiting for the next frame.
        Assert.Equal("attack/0", renderer.sprite?.name);
        // 20 frames are 0.33 s, inside the fourth and last picture (0.3 to 0.4 s) and before
        // Attack's exit at its end.
        game.RunFrames(20);
        Assert.Equal("attack/3", renderer.sprite?.name);
    }

    [Fact]
    public void A_clip_played_once_holds_its_last_frame()
    {
        var c = new AnimatorController("Once");
        c.AddState("Fall", AnimatorFixture.Clip("fall", 3, loop: false));
        var (animator, renderer) = AnimatorFixture.Spawn(c);
        game.RunFrames(120);
        Assert.Equal("fall/2", renderer.sprite?.name);
        // The picture stops at the last frame but the time does not: 2 s of a 0.3 s clip is about
        // 6.7 passes. Exit times above 1 depend on this continued count.
        Assert.True(animator.normalizedTime > 5f);
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("Fall"));
    }

    [Fact]
    public void Scaled_animators_freeze_at_time_scale_0_while_real_time_ones_play()
    {
        var controller = AnimatorFixture.Character();
        var (scaled, scaledRenderer) = AnimatorFixture.Spawn(controller, "Scaled");
        var (menu, menuRenderer) = AnimatorFixture.Spawn(controller, "Menu");
        // Both animators share one controller, and only this one is told to ignore the time scale;
        // the parameters and the current state belong to each animator, as the checks below show.
        menu.updateMode = AnimatorUpdateMode.UnscaledTime;
        game.RunFrames(7);
        float frozenAt = scaled.normalizedTime;
        var frozenSprite = scaledRenderer.sprite;

        Time.timeScale = 0f;
        // Set while time stands still, this trigger must be kept, not lost: the scaled animator
        // stays in Idle and takes it on the first frame after the scale returns to 1.
        scaled.SetTrigger("attack");
        menu.SetTrigger("attack");
        game.RunFrames(20);

        Assert.Equal(frozenAt, scaled.normalizedTime);
        Assert.Same(frozenSprite, scaledRenderer.sprite);
        Assert.Equal("Idle", scaled.currentStateName);
        Assert.Equal("Attack", menu.currentStateName);
        // Of the 20 frames about one goes to entering Attack, leaving roughly 0.32 s of a 0.4 s
        // clip, near 0.8 of a pass.
        Assert.True(menu.normalizedTime > 0.7f);
        Assert.Equal("attack/3", menuRenderer.sprite?.name);

        Time.timeScale = 1f;
        game.RunFrame();
        Assert.Equal("Attack", scaled.currentStateName);
    }

    [Fact]
    public void Speed_scales_playback()
    {
        var controller = AnimatorFixture.Character();
        var (normal, _) = AnimatorFixture.Spawn(controller, "Normal");
        var (fast, _) = AnimatorFixture.Spawn(controller, "Fast");
        fast.speed = 2f;
        // The state belongs to the shared controller, so its speed applies to both animators and
        // multiplies with the animator's own: 0.2 s * 0.5 / 0.4 s gives 0.25, and a speed of 2
        // doubles that to 0.5.
        controller.FindState("Idle")!.speed = 0.5f;
        game.RunFrames(12); // 0.2 s of a 0.4 s clip at half speed
        Assert.Equal(0.25f, normal.normalizedTime, 3);
        Assert.Equal(0.5f, fast.normalizedTime, 3);
    }

    [Fact]
    public void Unknown_parameters_log_once_and_change_nothing()
    {
        var (animator, _) = AnimatorFixture.Spawn(AnimatorFixture.Character());
        game.RunFrame();
        using var log = new LogCapture();

        // Four calls use the unknown name, through two setters and a getter, and together they may
        // log only once.
        animator.SetBool("flying", true);
        animator.SetBool("flying", true);
        animator.SetTrigger("flying");
        Assert.False(animator.GetBool("flying"));
        animator.SetFloat("run", 3f); // a bool, not a float
        // A setter of the wrong type is refused, not converted: "speed" keeps its default of 1 and
        // "run" stays false.
        animator.SetInteger("speed", 3);
        game.RunFrames(3);

        Assert.Equal(1, log.Count("'flying'"));
        Assert.Equal(1, log.Count("SetFloat on 'run'"));
        Assert.Equal(1, log.Count("SetInteger on 'speed'"));
        // The total rules out further messages that the three searches above would not notice.
        Assert.Equal(3, log.Problems.Count);
        Assert.False(animator.GetBool("run"));
        Assert.Equal(1f, animator.GetFloat("speed"));
        Assert.Equal("Idle", animator.currentStateName);
    }

    [Fact]
    public void Without_a_controller_calls_log_once_and_do_nothing()
    {
        using var log = new LogCapture();
        var animator = new GameObject("Bare").AddComponent<Animator>();
        animator.SetTrigger("x");
        animator.Play("y");
        game.RunFrames(2);
        Assert.Null(animator.currentStateName);
        // SetTrigger and Play both lack a controller here, and they share a single message.
        Assert.Single(log.Problems);
    }

    [Fact]
    public void Deactivating_the_object_returns_it_to_the_default_state_unless_asked_to_keep_it()
    {
        var controller = AnimatorFixture.Character();
        var (fresh, _) = AnimatorFixture.Spawn(controller, "Fresh");
        var (kept, _) = AnimatorFixture.Spawn(controller, "Kept");
        kept.keepAnimatorStateOnDisable = true;
        foreach (var a in new[] { fresh, kept })
        {
            a.SetBool("run", true);
            // Idle tests "run" before "jump", so both animators go to Run, which has no transition
            // on "jump". The trigger therefore stays set, and the kept animator must still hold it
            // after reactivation.
            a.SetTrigger("jump");
        }
        game.RunFrames(2);

        foreach (var a in new[] { fresh, kept })
        {
            a.gameObject.SetActive(false);
            a.gameObject.SetActive(true);
        }

        // Read without running another frame, so the reset has to be complete as soon as the
        // object is active again.
        Assert.Equal("Idle", fresh.currentStateName);
        Assert.False(fresh.GetBool("run"));
        Assert.False(fresh.GetBool("jump"));
        Assert.Equal("Run", kept.currentStateName);
        Assert.True(kept.GetBool("jump"));
    }

    /// <summary>
    /// Counts calls instead of recording them, since a growing list would itself allocate and spoil
    /// the measurement.
    /// </summary>
    sealed class StepCounter : Behaviour
    {
        public int steps;
        void Step() => steps++;
    }

    [Fact]
    public void A_hundred_animators_changing_state_and_firing_events_do_not_allocate()
    {
        var controller = AnimatorFixture.Character();
        // All the animators play this one clip, so adding the event once serves every one of them.
        controller.FindState("Run")!.clip!.AddEvent(0.1f, "Step");
        var animators = new List<Animator>();
        var counters = new List<StepCounter>();
        for (int i = 0; i < 100; i++)
        {
            var (a, _) = AnimatorFixture.Spawn(controller, "A" + i);
            counters.Add(a.gameObject.AddComponent<StepCounter>());
            animators.Add(a);
        }
        // Each 30 frames (0.5 s) flips "run" and sends everyone to Hurt. In blocks where "run" is
        // on, Hurt ends after 0.2 s, Idle passes to Run, and Step fires 0.1 s into it, so 240
        // frames give about four steps per animator.
        void Play(int frames)
        {
            for (int f = 0; f < frames; f++)
            {
                if (f % 30 == 0)
                    foreach (var a in animators)
                    {
                        a.SetBool("run", f / 30 % 2 == 0);
                        a.SetTrigger("hurt");
                    }
                game.RunFrame();
            }
        }
        Play(240); // warm up: every path and reflection lookup once

        // The counter covers the current thread only, so tests running on other threads do not add
        // to it.
        long before = GC.GetAllocatedBytesForCurrentThread();
        Play(240);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // Zero allocation would prove little if no events had fired, so this confirms that each
        // counter was really called.
        Assert.All(counters, c => Assert.True(c.steps >= 4));
    }
}

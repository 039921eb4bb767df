/*
 * Pins down when coroutines start, wait, resume and end, by running a headless game frame by
 * frame. The routines write labels to the shared Journal, mostly stamped with the frame number,
 * and the tests compare those lines with the exact frames expected. The handle returned by
 * StartCoroutine shows whether a routine still runs. Frames advance only through the game's run
 * calls, so the frame counts are exact.
 */
using System.Collections;

namespace HatHero.Engine.Tests.Core;

public sealed class RoutineTests : CoreTest
{
    /// <summary>
    /// The stamp is the frame count at the moment of the call, so a line such as "second@4" proves
    /// both that the step ran and on which frame.
    /// </summary>
    static void Note(string what) => Journal.Add($"{what}@{Time.frameCount}");

    [Fact]
    public void A_routine_runs_synchronously_up_to_its_first_wait()
    {
        var game = Game;
        game.RunFrames(3);
        var runner = Make<Runner>("r");

        var handle = runner.StartCoroutine(TwoSteps());

        // Three frames have run and no fourth has begun, so a stamp of 3 means the body ran inside
        // StartCoroutine itself.
        Assert.Equal(new[] { "first@3" }, Journal.Lines.ToArray());
        Assert.True(handle.IsRunning);
        game.RunFrame();
        Assert.Equal(new[] { "first@3", "second@4" }, Journal.Lines.ToArray());
        Assert.False(handle.IsRunning);
        // A finished routine must also leave the loop's count, not just report itself as stopped.
        Assert.Equal(0, game.Loop.RunningRoutines);

        static IEnumerator TwoSteps()
        {
            Note("first");
            yield return null;
            Note("second");
        }
    }

    [Fact]
    public void A_routine_without_a_wait_finishes_inside_the_start_call()
    {
        _ = Game;
        var runner = Make<Runner>("r");

        var handle = runner.StartCoroutine(NoWait());

        // The handle comes back already finished, so callers can't assume that a fresh handle is
        // running.
        Assert.False(handle.IsRunning);
        Assert.Single(Journal.Lines);

        static IEnumerator NoWait()
        {
            Note("ran");
            yield break;
        }
    }

    /// <summary>
    /// Builds the wait from its name, so each run gets a new wait object and the test rows stay
    /// plain strings. The string case yields an object that is no kind of wait, and it is expected
    /// to cost one frame like null. An unlisted name throws, so a mistyped row fails.
    /// </summary>
    static object? WaitOf(string kind) => kind switch
    {
        "null" => null,
        "seconds 0" => new WaitForSeconds(0f),
        "seconds -1" => new WaitForSeconds(-1f),
        "real-time seconds 0" => new WaitForSecondsRealtime(0f),
        "until true" => new WaitUntil(() => true),
        "while false" => new WaitWhile(() => false),
        "fixed step" => new WaitForFixedUpdate(),
        "something else" => "a string",
        _ => throw new ArgumentException(kind),
    };

    /// <summary>
    /// Pairs each kind with both ways of starting, outside a frame and inside Update, which makes
    /// 16 rows from 8 kinds.
    /// </summary>
    public static TheoryData<string, bool> ShortWaits()
    {
        var data = new TheoryData<string, bool>();
        foreach (var kind in new[] { "null", "seconds 0", "seconds -1", "real-time seconds 0", "until true", "while false", "fixed step", "something else" })
        {
            data.Add(kind, false);
            data.Add(kind, true);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(ShortWaits))]
    public void Every_wait_lasts_at_least_one_frame(string kind, bool startedInUpdate)
    {
        var game = Game;
        var runner = Make<Runner>("r");
        game.RunFrames(2);
        int startFrame;
        if (startedInUpdate)
        {
            // Two frames have run, so the hook starts the routine during frame 3. The routine must
            // not resume later in that same frame, even when its wait is already over: "before@3"
            // has to be followed by "after@4".
            runner.StartInUpdate = _ => Waiting(kind);
            game.RunFrame();
            startFrame = 3;
        }
        else
        {
            runner.StartCoroutine(Waiting(kind));
            startFrame = 2;
        }

        // One frame would be enough to resume. The extra ones, with the exact comparison below,
        // would expose a routine that was started or resumed twice.
        game.RunFrames(3);

        Assert.Equal(new[] { $"before@{startFrame}", $"after@{startFrame + 1}" }, Journal.Lines.ToArray());

        static IEnumerator Waiting(string kind)
        {
            Note("before");
            yield return WaitOf(kind);
            Note("after");
        }
    }

    /// <summary>
    /// Frames last 1/60 second, so 0.5 seconds of real time is 30 frames in every row. The scaled
    /// wait takes 30 divided by the time scale: 60 frames at 0.5 and 15 at 2. At scale 0 scaled
    /// time stands still, and -1 stands for a wait that never ended.
    /// </summary>
    [Theory]
    [InlineData(1f, 30, 30)]
    [InlineData(0.5f, 60, 30)]
    [InlineData(2f, 15, 30)]
    [InlineData(0f, -1, 30)]
    public void Scaled_waits_follow_the_time_scale_and_real_time_waits_do_not(float timeScale, int scaledFrames, int realFrames)
    {
        var game = Game;
        var runner = Make<Runner>("r");
        game.RunFrames(5);
        Time.timeScale = timeScale;

        runner.StartCoroutine(Wait("scaled", new WaitForSeconds(0.5f)));
        runner.StartCoroutine(Wait("real", new WaitForSecondsRealtime(0.5f)));
        // 120 frames is twice the longest expected wait, so a missing line means the routine is
        // stuck and not merely late.
        game.RunFrames(120);

        Assert.Equal(realFrames, FramesUntil("real"));
        Assert.Equal(scaledFrames, FramesUntil("scaled"));

        // Subtracts the 5 frames run before the start, so "real@35" gives 30. Without a line for
        // the label it returns -1.
        static int FramesUntil(string label)
        {
            var line = Journal.Lines.FirstOrDefault(l => l.StartsWith(label + "@", StringComparison.Ordinal));
            return line is null ? -1 : int.Parse(line[(label.Length + 1)..]) - 5;
        }

        static IEnumerator Wait(string label, object wait)
        {
            yield return wait;
            Note(label);
        }
    }

    [Fact]
    public void WaitUntil_tests_once_a_frame_and_resumes_on_the_frame_it_holds()
    {
        var game = Game;
        var runner = Make<Runner>("r");
        bool open = false;
        int tests = 0;
        runner.StartCoroutine(Gate());

        game.RunFrames(10);
        // The condition isn't tested by the start call itself, only once in each of the 10 frames;
        // a test at the start would make this 11.
        Assert.Equal(10, tests);
        Assert.Empty(Journal.Lines);

        open = true;
        game.RunFrame();
        Assert.Equal(new[] { "through@11" }, Journal.Lines.ToArray());
        game.RunFrames(5);
        // The eleventh test was the one that held. The count stays there for the next 5 frames, so
        // a condition that has been met is not called again.
        Assert.Equal(11, tests);

        IEnumerator Gate()
        {
            yield return new WaitUntil(() => { tests++; return open; });
            Note("through");
        }
    }

    /// <summary>
    /// Each action is applied to r alone, while a routine on a separate object acts as the control
    /// that must go on ticking. Disabling the component is the one action here that leaves the
    /// routine running.
    /// </summary>
    [Theory]
    [InlineData("deactivate the object", false)]
    [InlineData("deactivate the parent", false)]
    [InlineData("destroy the object", false)]
    [InlineData("destroy the parent", false)]
    [InlineData("destroy the component", false)]
    [InlineData("stop all", false)]
    [InlineData("stop by handle", false)]
    [InlineData("disable the component", true)]
    public void A_routine_after(string action, bool keepsRunning)
    {
        var game = Game;
        var parent = new GameObject("parent");
        var runner = new GameObject("r", parent.transform).AddComponent<Runner>();
        var handle = runner.StartCoroutine(Ticking("tick r"));
        var other = Make<Runner>("other").StartCoroutine(Ticking("tick other"));
        game.RunFrames(3);

        switch (action)
        {
            case "deactivate the object": runner.gameObject.SetActive(false); break;
            case "deactivate the parent": parent.SetActive(false); break;
            case "destroy the object": EngineObject.Destroy(runner.gameObject); break;
            case "destroy the parent": EngineObject.Destroy(parent); break;
            case "destroy the component": EngineObject.Destroy(runner); break;
            case "stop all": runner.StopAllCoroutines(); break;
            case "stop by handle": runner.StopCoroutine(handle); break;
            case "disable the component": runner.enabled = false; break;
        }
        // Taken after the action, so the ticks of the first three frames don't count. The two runs
        // of three frames that follow give the 6 ticks expected of a routine that is still alive.
        int ticks = Journal.Lines.Count;
        game.RunFrames(3);
        // Coming back does not bring the routine back.
        if (runner.IsAlive()) { parent.SetActive(true); runner.gameObject.SetActive(true); }
        game.RunFrames(3);

        Assert.Equal(keepsRunning, handle.IsRunning);
        Assert.True(other.IsRunning);
        Assert.Equal(keepsRunning ? 6 : 0, Journal.Lines.Skip(ticks).Count(l => l == "tick r"));
        Assert.Equal(6, Journal.Lines.Skip(ticks).Count(l => l == "tick other"));

        static IEnumerator Ticking(string label)
        {
            while (true)
            {
                yield return null;
                Journal.Add(label);
            }
        }
    }

    [Fact]
    public void Stopping_one_routine_by_handle_leaves_the_others_of_its_component()
    {
        var game = Game;
        var runner = Make<Runner>("r");
        var first = runner.StartCoroutine(Ticking("first"));
        var second = runner.StartCoroutine(Ticking("second"));
        game.RunFrame();

        runner.StopCoroutine(first);
        // Stopping null must neither throw nor touch the second routine.
        runner.StopCoroutine(null);
        game.RunFrames(2);

        Assert.False(first.IsRunning);
        Assert.True(second.IsRunning);
        Assert.Equal(1, Journal.Lines.Count(l => l.StartsWith("first", StringComparison.Ordinal)));
        // One tick comes before the stop and two after it, while the first routine stays at its
        // single tick.
        Assert.Equal(3, Journal.Lines.Count(l => l.StartsWith("second", StringComparison.Ordinal)));

        static IEnumerator Ticking(string label)
        {
            while (true)
            {
                yield return null;
                Note(label);
            }
        }
    }

    [Fact]
    public void A_nested_routine_runs_to_its_end_before_the_outer_one_goes_on()
    {
        var game = Game;
        var runner = Make<Runner>("r");
        game.RunFrames(1);

        var handle = runner.StartCoroutine(Outer());
        Assert.Equal(new[] { "outer begins@1", "inner begins@1" }, Journal.Lines.ToArray());
        game.RunFrames(10);

        // The inner routine starts within the outer one's frame, 1, and its null wait ends on
        // frame 2. Its wait of 5/60 second takes 5 more frames, to 7, and the outer routine goes
        // on in that same frame with no extra delay.
        Assert.Equal(new[] { "outer begins@1", "inner begins@1", "inner resumes@2", "inner ends@7", "outer ends@7" }, Journal.Lines.ToArray());
        Assert.False(handle.IsRunning);

        static IEnumerator Outer()
        {
            Note("outer begins");
            yield return Inner();
            Note("outer ends");
        }

        static IEnumerator Inner()
        {
            Note("inner begins");
            yield return null;
            Note("inner resumes");
            yield return new WaitForSeconds(5f / 60f);
            Note("inner ends");
        }
    }

    [Fact]
    public void A_routine_waiting_on_another_resumes_after_that_one_ends()
    {
        var game = Game;
        var runner = Make<Runner>("r");

        runner.StartCoroutine(Outer(runner));
        game.RunFrames(10);

        var lines = Journal.Lines.ToArray();
        Assert.Equal(new[] { "outer begins", "inner ends", "outer ends" }, lines.Select(l => l[..l.IndexOf('@')]));
        int innerEnd = int.Parse(lines[1][(lines[1].IndexOf('@') + 1)..]);
        int outerEnd = int.Parse(lines[2][(lines[2].IndexOf('@') + 1)..]);
        // Resuming in the frame where the inner routine ends or in the next one are both accepted,
        // so this test doesn't fix the order in which the two routines are stepped.
        Assert.InRange(outerEnd, innerEnd, innerEnd + 1);

        static IEnumerator Outer(Runner owner)
        {
            Note("outer begins");
            yield return owner.StartCoroutine(Inner());
            Note("outer ends");
        }

        static IEnumerator Inner()
        {
            yield return null;
            yield return null;
            Note("inner ends");
        }
    }

    [Fact]
    public void A_routine_cannot_start_on_an_inactive_object()
    {
        _ = Game;
        var runner = Make<Runner>("r");
        runner.gameObject.SetActive(false);

        var handle = runner.StartCoroutine(Body());

        // The refused start still returns a handle that can be asked, and it logs one warning
        // instead of throwing.
        Assert.False(handle.IsRunning);
        Assert.Empty(Journal.Lines);
        Assert.Single(Logs.At(LogLevel.Warning));

        static IEnumerator Body()
        {
            Note("ran");
            yield break;
        }
    }
}

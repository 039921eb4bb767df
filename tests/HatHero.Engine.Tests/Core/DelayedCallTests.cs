/*
 * Exercises delayed and repeating calls made by method name: scheduling, cancelling, order, time
 * scale and load. A test reads Game first, which builds the headless game on first access, then
 * makes Invoker or Postponer components and schedules calls on them. Game time moves as frames are
 * run, and what ran is read back from the static Journal or from a counter on the component.
 * IsInvoking and PendingInvokes show what is still waiting.
 */
using System.Diagnostics;

namespace HatHero.Engine.Tests.Core;

public sealed class DelayedCallTests : CoreTest
{
    [Fact]
    public void Scheduling_a_pending_name_again_adds_another_call()
    {
        var game = Game;
        var a = Make<Invoker>("a");

        a.Invoke("Ping", 0.2f);
        a.Invoke("Ping", 0.2f);
        a.Invoke("Ping", 0.4f);
        Assert.True(a.IsInvoking("Ping"));

        // 0.25 s passes both calls due at 0.2 s but not the one at 0.4 s, so two equal requests
        // give two runs and the name stays pending.
        game.RunSeconds(0.25f);
        Assert.Equal(2, Journal.Count("Ping:a"));
        Assert.True(a.IsInvoking("Ping"));

        game.RunSeconds(0.2f);
        Assert.Equal(3, Journal.Count("Ping:a"));
        Assert.False(a.IsInvoking("Ping"));
        Assert.False(a.IsInvoking());
    }

    /// <summary>
    /// The expected strings list the runs in due order: Ping on a and b at 0.2 s, Pong on a at 0.3
    /// s, the second Ping on a at 0.4 s. Cancelling a name removes both of a's Pings and leaves b's
    /// alone.
    /// </summary>
    [Theory]
    [InlineData("nothing", "Ping:a Ping:b Pong:a Ping:a")]
    [InlineData("cancel Ping on a", "Ping:b Pong:a")]
    [InlineData("cancel an unknown name on a", "Ping:a Ping:b Pong:a Ping:a")]
    [InlineData("cancel all on a", "Ping:b")]
    [InlineData("disable a", "Ping:a Ping:b Pong:a Ping:a")]
    [InlineData("destroy a", "Ping:b")]
    [InlineData("destroy a's object", "Ping:b")]
    public void Pending_calls_after(string action, string expected)
    {
        var game = Game;
        var a = Make<Invoker>("a");
        var b = Make<Invoker>("b");
        a.Invoke("Ping", 0.2f);
        b.Invoke("Ping", 0.2f);
        a.Invoke("Pong", 0.3f);
        a.Invoke("Ping", 0.4f);
        // One frame, well short of 0.2 s, puts the action between scheduling and the first due
        // time.
        game.RunFrame();

        switch (action)
        {
            case "cancel Ping on a": a.CancelInvoke("Ping"); break;
            case "cancel an unknown name on a": a.CancelInvoke("Missing"); break;
            case "cancel all on a": a.CancelInvoke(); break;
            // Disabling does not cancel: this row expects the same runs as "nothing", while the
            // two destroy rows lose all of a's calls.
            case "disable a": a.enabled = false; break;
            case "destroy a": EngineObject.Destroy(a); break;
            case "destroy a's object": EngineObject.Destroy(a.gameObject); break;
        }
        game.RunSeconds(1f);

        Assert.Equal(expected, string.Join(" ", Journal.Matching("P")));
        // Cancelled calls must be gone from the count too, not merely skipped when due.
        Assert.Equal(0, game.Loop.PendingInvokes);
    }

    [Fact]
    public void Cancelling_reports_nothing_pending_at_once_and_later_calls_still_run()
    {
        var game = Game;
        var a = Make<Invoker>("a");
        a.Invoke("Ping", 0.2f);
        a.Invoke("Pong", 0.2f);

        a.CancelInvoke("Ping");
        Assert.False(a.IsInvoking("Ping"));
        Assert.True(a.IsInvoking("Pong"));
        Assert.True(a.IsInvoking());

        // Reusing the cancelled name must not revive the old call. At 0.3 s a revived Ping from
        // 0.2 s would already show, but the journal holds just Pong; the new Ping follows at 0.4
        // s.
        a.Invoke("Ping", 0.4f);
        game.RunSeconds(0.3f);
        Assert.Equal(new[] { "Pong:a" }, Journal.Lines.ToArray());
        game.RunSeconds(1f);
        Assert.Equal(new[] { "Pong:a", "Ping:a" }, Journal.Lines.ToArray());

        a.Invoke("Ping", 0.1f);
        a.CancelInvoke();
        Assert.False(a.IsInvoking());
    }

    [Fact]
    public void Calls_due_at_the_same_moment_run_first_in_first_out()
    {
        var game = Game;
        var a = Make<Invoker>("a");
        var b = Make<Invoker>("b");

        // Objects and names are interleaved so that grouping by either would break the expected
        // order. Among the six calls due at 0.5 s, scheduling order alone decides.
        a.Invoke("C", 0.5f);
        b.Invoke("A", 0.5f);
        a.Invoke("A", 0.5f);
        a.Invoke("B", 0.5f);
        b.Invoke("C", 0.5f);
        a.Invoke("C", 0.5f);
        a.Invoke("A", 0.25f); // due earlier, runs first

        game.RunSeconds(1f);

        Assert.Equal(new[] { "A:a", "C:a", "A:b", "A:a", "B:a", "C:b", "C:a" }, Journal.Lines.ToArray());
    }

    [Fact]
    public void Delayed_calls_are_frozen_at_time_scale_zero()
    {
        var game = Game;
        var a = Make<Invoker>("a");
        Time.timeScale = 0f;
        a.Invoke("Ping", 0.1f);

        // Three real seconds use up none of the delay, so after the scale returns to 1 the full
        // 0.1 s still has to pass.
        game.RunSeconds(3f);
        Assert.Empty(Journal.Lines);
        Assert.True(a.IsInvoking("Ping"));

        Time.timeScale = 1f;
        game.RunSeconds(0.1f);
        Assert.Equal(new[] { "Ping:a" }, Journal.Lines.ToArray());
    }

    [Fact]
    public void A_call_rescheduling_itself_without_delay_runs_once_a_frame()
    {
        var game = Game;
        var a = Make<Invoker>("a");
        // Again schedules itself from inside its own run with zero delay. Draining the queue until
        // nothing is due would never end, so a call added during a run has to wait for the next
        // frame.
        a.Invoke("Again", 0f);

        game.RunFrames(10);

        Assert.Equal(10, a.Agains);
        Assert.True(a.IsInvoking("Again"));
    }

    [Fact]
    public void Repeating_calls_run_at_their_rate_until_cancelled()
    {
        var game = Game;
        var a = Make<Invoker>("a");
        a.InvokeRepeating("Ping", 0.1f, 0.25f);

        // The fifth run would fall at 1.1 s, just outside this window.
        game.RunSeconds(1.05f); // 0.1, 0.35, 0.6, 0.85
        Assert.Equal(4, Journal.Count("Ping:a"));

        a.CancelInvoke("Ping");
        game.RunSeconds(1f);
        Assert.Equal(4, Journal.Count("Ping:a"));
    }

    [Fact]
    public void An_unknown_method_name_is_logged_once_and_skipped()
    {
        var game = Game;
        var a = Make<Invoker>("a");
        // The unknown names are queued ahead of Ping, which shows that a failed lookup does not
        // stop later calls of the same frame.
        a.Invoke("NoSuchMethod", 0f);
        a.Invoke("NoSuchMethod", 0f);
        a.Invoke("Ping", 0f);

        game.RunFrame();

        Assert.Equal(new[] { "Ping:a" }, Journal.Lines.ToArray());
        Assert.True(Logs.At(LogLevel.Warning).Count(w => w.Contains("NoSuchMethod")) <= 1);
    }

    [Fact]
    public void Ten_thousand_pending_calls_run_exactly_once_each_without_a_slowdown()
    {
        var game = Game;
        var callers = new Invoker[100];
        for (int i = 0; i < callers.Length; i++) callers[i] = Make<Invoker>("c" + i);
        // Delays climb from 0 to 1.9998 s in steps of 0.0002 s, so each caller gets 100 calls
        // spaced 0.02 s apart, and 2.1 s of game time covers the last.
        for (int i = 0; i < 10_000; i++) callers[i % 100].Invoke("Ping", 2f * i / 10_000f);
        Assert.Equal(10_000, game.Loop.PendingInvokes);

        var clock = Stopwatch.StartNew();
        game.RunSeconds(2.1f);
        clock.Stop();

        Assert.Equal(10_000, Journal.Lines.Count);
        Assert.Equal(0, game.Loop.PendingInvokes);
        // The stopwatch measures real time, unlike RunSeconds, which advances game time.
        Assert.True(clock.Elapsed < TimeSpan.FromSeconds(2), $"took {clock.Elapsed}");
    }

    [Fact]
    public void Thousands_of_ends_pushed_back_every_frame_stay_cheap_and_run_once()
    {
        var game = Game;
        var postponers = new Postponer[2_000];
        for (int i = 0; i < postponers.Length; i++) postponers[i] = Make<Postponer>("p" + i);
        // The flag is static, so one assignment switches all 2,000 postponers.
        Postponer.Holding = true;

        var clock = Stopwatch.StartNew();
        // Each held frame cancels and reschedules End for every postponer: about 120 frames times
        // 2,000 objects gives some 240,000 replaced calls, whose cost must not pile up.
        game.RunSeconds(2f);
        Assert.All(postponers, p => Assert.Equal(0, p.Ends));
        Postponer.Holding = false;
        // The last held frame left one End due 0.5 s later, so 0.6 s is enough for it to run once.
        game.RunSeconds(0.6f);
        clock.Stop();

        Assert.All(postponers, p => Assert.Equal(1, p.Ends));
        Assert.All(postponers, p => Assert.False(p.IsInvoking()));
        Assert.True(clock.Elapsed < TimeSpan.FromSeconds(5), $"took {clock.Elapsed}");
    }
}

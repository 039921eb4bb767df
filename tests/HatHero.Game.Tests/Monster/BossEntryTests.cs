/*
 * Checks how a spawner brings in the boss when the countdown runs out, and how its boss-skill
 * routines place objects at their points. A nested fixture builds a stage whose pools hand out
 * named probes, so a test counts what was placed by name and tells the point by its position. The
 * tests start a routine, step the stage by frames or seconds because the work is spread over time,
 * and then look at the objects. The distinct draw is tested by itself with scripted numbers, and
 * the stage 2 summons with real monster templates.
 */
using HatHero.Engine;

namespace HatHero.Game.Tests.Monster;

/// <summary>The spawners' boss entry and boss-skill routines, with probe templates in the stage pools.</summary>
public class BossEntryTests
{
    /// <summary>A stage with stage-1 and stage-4 pools of probes and a spawner of the given class.</summary>
    sealed class Skills : IDisposable
    {
        public readonly WaveStage Stage;
        /// <summary>
        /// Filled by the set-up callback that the constructor hands to the stage, so both
        /// references are set once the constructor returns.
        /// </summary>
        public WaveSpawner Spawner = null!;
        public Transform BossPoint = null!;

        public Skills(Type spawner, float countdown = 900f, bool bossPoint = true, bool skillTemplates = true)
        {
            Stage = new WaveStage(s =>
            {
                var go = new GameObject("MonsterPool");
                // The pool stays inactive until its templates are assigned, so whatever runs on
                // activation finds them in place.
                go.SetActive(false);
                var p1 = go.AddComponent<PoolMonsterSt1>();
                p1.BossTemplates = Probe.Template("Boss");
                var p4 = go.AddComponent<PoolMonsterSt4>();
                p4.BossTemplates = Probe.Template("Boss");
                if (skillTemplates)
                {
                    p1.BosSkill2Templates = Probe.Template("Rock");
                    p4.BosSkill3Templates = new Prefab?[] { Probe.Template("Spike") };
                }
                go.SetActive(true);
                s.Gm.pool = go;
                s.Gm.stageClearTime = countdown;
                Spawner = (WaveSpawner)new GameObject("Spawner").AddComponent(spawner);
                BossPoint = WaveStage.Point("BossspawnPoint", 6f, 1.5f);
                // The point object exists either way; only the spawner's reference to it is left
                // out when a test wants a stage without a boss point.
                if (bossPoint) Spawner.BossspawnPoint = BossPoint;
            });
        }

        /// <summary>
        /// Matches the exact name, so it relies on placed copies keeping their template's name.
        /// </summary>
        public GameObject[] Made(string name) => EngineObject.FindObjectsOfType<Probe>().Where(p => p.name == name).Select(p => p.gameObject).ToArray();

        public void Dispose() => Stage.Dispose();
    }

    [Theory]
    [InlineData(typeof(SpawnerSt1), false)]
    [InlineData(typeof(SpawnerHardSt1), true)]
    [InlineData(typeof(SpawnerSt4), true)]
    [InlineData(typeof(SpawnerHardSt4), false)]
    public void The_boss_comes_once_on_the_first_frame_the_countdown_is_out_waves_stopped_or_not(Type spawner, bool stopped)
    {
        using var s = new Skills(spawner, countdown: 1f);
        if (stopped) s.Spawner.StopMonSpawn();
        var gm = s.Stage.Gm;

        while (gm.GetPlayTime() > 0f)
        {
            // Checked before each step, so a boss that came while time was still left would fail
            // here.
            Assert.Empty(s.Made("Boss"));
            Assert.False(gm.BossSpawn);
            s.Stage.RunFrame();
        }
        // The spawner's step on the frame the countdown reached 0 may come before or after the run manager's.
        if (s.Made("Boss").Length == 0) s.Stage.RunFrame();

        var boss = Assert.Single(s.Made("Boss"));
        Assert.Equal(s.BossPoint.position, boss.transform.position);
        Assert.True(gm.BossSpawn);
        // Five more seconds with the countdown at 0 show that the entry is not repeated on later
        // frames.
        s.Stage.RunSeconds(5f);
        Assert.Single(s.Made("Boss"));
    }

    [Fact]
    public void Without_a_boss_point_no_boss_comes_yet_the_run_manager_counts_it_out()
    {
        using var s = new Skills(typeof(SpawnerSt1), countdown: 0.2f, bossPoint: false);

        s.Stage.RunSeconds(1f);

        Assert.Empty(s.Made("Boss"));
        // The entry is marked as done on both sides although nothing was placed, so code that
        // waits for these flags goes on.
        Assert.True(s.Stage.Gm.BossSpawn);
        Assert.True(s.Spawner.BossEntered);
    }

    /// <summary>Points given, the routine (every point or four distinct ones) and how many objects it places.</summary>
    [Theory]
    [InlineData(3, false, 3)]
    [InlineData(4, false, 4)]
    [InlineData(0, false, 0)]
    [InlineData(3, true, 3)]
    [InlineData(4, true, 4)]
    [InlineData(6, true, 4)]
    [InlineData(0, true, 0)]
    public void The_point_routines_place_one_object_per_point_in_turn_and_never_hang(int points, bool distinct, int placed)
    {
        using var s = new Skills(distinct ? typeof(SpawnerSt4) : typeof(SpawnerSt1));
        // The points lie 3 units apart (-10, -7, -4 and so on), so an object's X alone tells which
        // point it was placed at.
        var at = Enumerable.Range(0, points).Select(i => WaveStage.Point("S" + i, -10f + 3f * i, 5f)).ToArray();
        string name = distinct ? "Spike" : "Rock";
        var times = new List<float>();
        if (distinct)
        {
            var st4 = (SpawnerSt4)s.Spawner;
            // The numbers do not match: on the stage 4 spawner BossSkill1Play reads the BossSkill3
            // points and places the pool's BosSkill3Templates.
            st4.BossSkill3 = at;
            st4.BossSkill1Play();
        }
        else
        {
            s.Spawner.BossSkill2 = at;
            s.Spawner.BossSkill2Play();
        }

        float t = 0f;
        var known = new HashSet<GameObject>();
        var order = new List<float>();
        // Three seconds outlast the slowest case, four objects at up to 0.5 s each, or 2 s plus
        // frame rounding.
        while (t < 3f)
        {
            s.Stage.RunFrame();
            t += s.Stage.Game.FrameDelta;
            foreach (var o in s.Made(name))
            {
                // Add returns false for an object seen on an earlier frame, so each one is timed
                // only on the frame it first shows up.
                if (!known.Add(o)) continue;
                times.Add(t);
                order.Add(o.transform.position.X);
            }
        }

        var objects = s.Made(name);
        Assert.Equal(placed, objects.Length);
        var spots = objects.Select(o => o.transform.position.X).ToList();
        Assert.Equal(placed, spots.Distinct().Count());
        Assert.All(spots, x => Assert.Contains(at, p => p.position.X == x));
        var (low, high) = distinct ? (0.3f, 0.5f) : (0.1f, 0.2f);
        float before = 0f;
        foreach (var when in times)
        {
            // The first gap is measured from the call itself, so the routine must wait before its
            // first object too. The upper bound allows two extra frames because a wait can only
            // end on a frame.
            Assert.InRange(when - before, low - 0.001f, high + 2f * s.Stage.Game.FrameDelta);
            before = when;
        }
        // The every-point routine goes in array order.
        if (!distinct) Assert.Equal(at.Select(p => p.position.X), order);
    }

    [Fact]
    public void Two_calls_a_moment_apart_place_two_objects_at_every_point()
    {
        using var s = new Skills(typeof(SpawnerSt1));
        s.Spawner.BossSkill2 = Enumerable.Range(0, 5).Select(i => WaveStage.Point("S" + i, i * 2f, 5f)).ToArray();

        s.Spawner.BossSkill2Play();
        // The second call falls inside the first routine's opening wait of at least 0.1 s, so both
        // run side by side: 2 calls at 5 points make 10 rocks.
        s.Stage.RunSeconds(0.05f);
        s.Spawner.BossSkill2Play();
        s.Stage.RunSeconds(2f);

        Assert.Equal(10, s.Made("Rock").Length);
        Assert.All(s.Made("Rock").GroupBy(r => r.transform.position.X), g => Assert.Equal(2, g.Count()));
    }

    [Fact]
    public void A_routine_whose_pool_has_no_template_places_nothing_and_the_stage_goes_on()
    {
        using var s = new Skills(typeof(SpawnerSt4), skillTemplates: false);
        var st4 = (SpawnerSt4)s.Spawner;
        st4.BossSkill3 = Enumerable.Range(0, 5).Select(i => WaveStage.Point("S" + i, i * 2f, 5f)).ToArray();
        // Both routines get valid points, which leaves the missing templates as the only reason
        // for nothing to appear.
        st4.BossSkill2 = st4.BossSkill3;

        st4.BossSkill1Play();
        st4.BossSkill2Play();
        s.Stage.RunSeconds(3f);

        Assert.Empty(s.Made("Spike"));
    }

    [Theory]
    [InlineData(5, 4, new[] { 2, 2, 0, 4, 1 })]
    [InlineData(3, 4, new[] { 1, 1, 1, 1 })]
    [InlineData(4, 4, new int[0])]
    public void The_distinct_draw_keeps_the_draw_order_and_ends_even_when_the_draws_keep_repeating(int count, int wanted, int[] draws)
    {
        Rng.Use(new ScriptedRandom(draws));
        try
        {
            // With 5 candidates, 4 wanted and draws 2, 2, 0, 4, 1, the repeated 2 is dropped and
            // the result is 2, 0, 4, 1. With 3 candidates only 3 can be held, however many are
            // wanted.
            var held = WaveSpawner.DrawDistinct(count, wanted);

            Assert.Equal(Math.Min(count, wanted), held.Count);
            Assert.Equal(held.Count, held.Distinct().Count());
            Assert.All(held, k => Assert.InRange(k, 0, count - 1));
            // Only the scripted part of the order is checked: draws of 1, 1, 1, 1 fix just the
            // first entry, and the others need only be distinct and in range.
            var firsts = draws.Distinct().Take(held.Count).ToArray();
            Assert.Equal(firsts, held.Take(firsts.Length));
        }
        finally
        {
            // The generator is shared static state, so the scripted one must not stay in place for
            // later tests.
            Rng.Seed(12345);
        }
    }

    [Fact]
    public void Summons_of_the_stage2_boss_get_their_animator_are_not_counted_and_go_active()
    {
        using var stage = new WaveStage(s =>
        {
            var go = new GameObject("MonsterPool");
            go.SetActive(false);
            go.AddComponent<PoolMonsterSt2>().BosSkill2Templates = new Prefab?[] { MonsterTemplates.Mushroom, MonsterTemplates.Beetle };
            go.SetActive(true);
            s.Gm.pool = go;
        });
        var spawner = new GameObject("Spawner").AddComponent<SpawnerSt2>();
        spawner.BossSkill2 = new[] { WaveStage.Point("A", -8f), WaveStage.Point("B", 8f) };
        int count = stage.Gm.currentMonsterCount;

        spawner.BossSkill2Play();
        stage.RunSeconds(0.5f);

        // The full name is needed because plain Monster would mean this test namespace here, not
        // the class.
        var walkers = EngineObject.FindObjectsOfType<global::HatHero.Game.Monster>();
        Assert.Equal(2, walkers.Length);
        Assert.All(walkers, w => Assert.Same(w.GetComponent<Animator>(), w.anim));
        Assert.Equal(count, stage.Gm.currentMonsterCount);
        stage.RunSeconds(2f);
        Assert.All(walkers, w => Assert.Equal(7, w.gameObject.layer));
    }
}

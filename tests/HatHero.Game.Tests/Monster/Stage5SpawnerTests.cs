/*
 * Checks how many summons each stage-5 routine places, where and when it places them, and how the
 * first boss phase enters. A test builds a Stage5Stage, starts a routine on its spawner, advances
 * simulated time and then looks through the scene for what appeared. Where draws matter, the
 * shared generator is swapped for ExtremeRandom after the stage is built, which pins each integer
 * draw to one end of its range. Disposing the stage reseeds that generator, so each test must
 * dispose its stage or the pinned draws leak into the next one.
 */
using System.Numerics;
using HatHero.Engine;

namespace HatHero.Game.Tests.Monster;

/// <summary>The stage-5 spawners: the first phase's entry and the summon routines with their counts and points.</summary>
public class Stage5SpawnerTests
{
    /// <summary>Both modes' count draws per routine, lower bound and excluded upper bound.</summary>
    public static TheoryData<Type, string, int, int> CountTable() => new()
    {
        { typeof(SpawnerSt5), "BosSk1", 2, 5 },
        { typeof(SpawnerSt5), "BosSk2", 2, 5 },
        { typeof(SpawnerSt5), "BosSk3_1", 1, 2 },
        { typeof(SpawnerSt5), "BosSk3_2", 1, 2 },
        { typeof(SpawnerSt5), "BosSk3_3", 1, 2 },
        { typeof(SpawnerSt5), "BosSk4", 2, 4 },
        { typeof(SpawnerHardSt5), "BosSk1", 3, 5 },
        { typeof(SpawnerHardSt5), "BosSk2", 3, 5 },
        { typeof(SpawnerHardSt5), "BosSk3_1", 1, 3 },
        { typeof(SpawnerHardSt5), "BosSk3_2", 1, 2 },
        { typeof(SpawnerHardSt5), "BosSk3_3", 1, 3 },
        { typeof(SpawnerHardSt5), "BosSk4", 3, 5 },
    };

    /// <summary>A stage whose six pool slots hold probes named after their routine, so only the placing is seen.</summary>
    static Stage5Stage Probes(Type spawner, int points = 6) => new(spawner, points: points, pool: p =>
    {
        // Each name must equal the routine name in CountTable, because Placed finds the probes by
        // that name alone.
        p.BosSK1Fabs = Probe.Template("BosSk1");
        p.BosSK2Fabs = Probe.Template("BosSk2");
        p.BosSK3_1Fabs = Probe.Template("BosSk3_1");
        p.BosSK3_2Fabs = Probe.Template("BosSk3_2");
        p.BosSK3_3Fabs = Probe.Template("BosSk3_3");
        p.BosSK4Fabs = Probe.Template("BosSk4");
    });

    static GameObject[] Placed(string routine) => EngineObject.FindObjectsOfType<Probe>().Where(p => p.name == routine).Select(p => p.gameObject).ToArray();

    /// <summary>
    /// The method is looked up by name at run time and must be public, so renaming a Play method
    /// breaks these tests only when they run.
    /// </summary>
    static void Play(Stage5SpawnerCore spawner, string routine) => typeof(Stage5SpawnerCore).GetMethod(routine + "Play")!.Invoke(spawner, null);

    [Theory]
    [MemberData(nameof(CountTable))]
    public void Each_routine_places_from_its_lower_bound_to_one_below_its_upper_at_distinct_points(Type spawner, string routine, int lower, int upper)
    {
        // The two passes cover both ends of the draw. For bounds 2 and 5 the low pass must place 2
        // objects and the high pass 4, as the upper bound is excluded.
        foreach (bool high in new[] { false, true })
        {
            using var s = Probes(spawner);
            Rng.Use(new ExtremeRandom(high));
            Play(s.Spawner, routine);
            s.RunSeconds(3f);

            var placed = Placed(routine);
            Assert.Equal(high ? upper - 1 : lower, placed.Length);
            Assert.Equal(placed.Length, placed.Select(p => p.transform.position).Distinct().Count());
            // BossSk1 serves as the reference for every routine because the stage gives the same
            // row of points to all six arrays.
            Assert.All(placed, p => Assert.Contains(s.Spawner.BossSk1!, point => point.position == p.transform.position));
        }
    }

    /// <summary>
    /// The expected number is the smaller of the draw, 4, and the points available. A routine that
    /// kept looking for an unused point would never finish once they ran out, so this also guards
    /// against a hang. Zero points here means an empty array; the unset array has its own test.
    /// </summary>
    [Theory]
    [InlineData(2, 2)]
    [InlineData(1, 1)]
    [InlineData(0, 0)]
    public void A_draw_asking_for_more_points_than_there_are_uses_each_point_once_and_ends(int points, int expected)
    {
        using var s = Probes(typeof(SpawnerHardSt5), points);
        // The count comes out at 4, the most the hard skill-1 routine draws.
        Rng.Use(new ExtremeRandom(high: true));
        s.Spawner.BosSk1Play();
        s.RunSeconds(3f);

        var placed = Placed("BosSk1");
        Assert.Equal(expected, placed.Length);
        Assert.Equal(expected, placed.Select(p => p.transform.position).Distinct().Count());
    }

    [Fact]
    public void Points_left_unset_place_nothing()
    {
        using var s = Probes(typeof(SpawnerSt5));
        s.Spawner.BossSk4 = null;
        s.Spawner.BosSk4Play();
        s.RunSeconds(2f);
        Assert.Empty(Placed("BosSk4"));
    }

    [Fact]
    public void Each_object_waits_0_3_to_0_5_s_before_it_comes_also_the_first()
    {
        using var s = Probes(typeof(SpawnerSt5));
        // Low draws give a count of 1 and the shortest wait, 0.3 s. Nothing may stand there at
        // 0.25 s, and the one object must be there at 0.35 s.
        Rng.Use(new ExtremeRandom(high: false));
        s.Spawner.BosSk3_2Play();
        s.RunSeconds(0.25f);
        Assert.Empty(Placed("BosSk3_2"));
        s.RunSeconds(0.1f);
        Assert.Single(Placed("BosSk3_2"));
    }

    [Fact]
    public void The_summons_count_themselves_only_up_to_the_cap()
    {
        // The real templates stay in the pool here, since it is the summons themselves that raise
        // the monster count.
        using var s = new Stage5Stage(max: 3);
        Rng.Use(new ExtremeRandom(high: true));
        s.Spawner.BosSk1Play();
        s.Spawner.BosSk2Play();
        s.RunSeconds(2.5f);

        // Two routines with a high draw of 4 each give 8 summons. All of them appear, while the
        // count stops at the cap of 3, so the cap limits the counting and not the placing.
        Assert.Equal(8, s.All<SkMonFollow>().Length + s.All<SkMonNomal>().Length);
        Assert.Equal(3, s.Gm.currentMonsterCount);
    }

    [Fact]
    public void The_first_phase_comes_on_the_first_frame_the_countdown_is_out_once_with_the_run_manager_told()
    {
        using var s = new Stage5Stage(countdown: 0.5f);
        while (s.Gm.GetPlayTime() > 0f)
        {
            Assert.Empty(s.All<Stage5p1Boss>());
            s.RunFrame();
        }
        // One more frame is allowed, so the test holds whether the spawner sees the empty
        // countdown in the same frame or in the next.
        if (s.All<Stage5p1Boss>().Length == 0) s.RunFrame();

        var one = Assert.Single(s.All<Stage5p1Boss>());
        Assert.Equal(s.BossPoint.position.X, one.transform.position.X, 3);
        Assert.True(s.Gm.BossSpawn);
        Assert.True(s.Spawner.BossEntered);
        // Three further seconds with the countdown still out show that the entry does not repeat.
        s.RunSeconds(3f);
        Assert.Single(s.All<Stage5p1Boss>());
    }

    [Fact]
    public void Without_a_boss_point_no_phase_comes_yet_the_run_manager_counts_the_boss_in()
    {
        using var s = new Stage5Stage(countdown: 0.2f);
        // The point is removed while the countdown still runs, before the spawner needs it. The
        // entry must still be marked as done on both the spawner and the run manager.
        s.Spawner.BossspawnPoint = null;
        s.RunSeconds(1f);
        Assert.Empty(s.All<BossCore>());
        Assert.True(s.Gm.BossSpawn);
        Assert.True(s.Spawner.BossEntered);
    }
}

/*
 * Checks when, where and which monsters the wave spawners place, by running a small staged scene
 * frame by frame and counting what appears. Most of the tests build a Waves fixture, which wires a
 * pool of probe kinds and one spawner into the stage's run manager, then advance simulated time
 * and read Made. The timings rest on two clocks: the spawner's own interval timer and the five
 * seconds for which a used point stays blocked. A test that counts monsters therefore has to pick
 * its points, interval and cap so that only the rule under test limits the result.
 */
using HatHero.Engine;

namespace HatHero.Game.Tests.Monster;

public class SpawnerTests
{
    /// <summary>A stage with a stage-1 pool of probe kinds K0.. and a spawner at the given points.</summary>
    sealed class Waves : IDisposable
    {
        public readonly WaveStage Stage;
        /// <summary>
        /// Pool and Spawner are filled inside the callback handed to WaveStage, so they start as
        /// null! and are only usable once the constructor has returned.
        /// </summary>
        public PoolMonsterSt1 Pool = null!;
        public WaveSpawner Spawner = null!;

        public Waves(int points = 1, float spawntime = 0.1f, int max = 99, int kinds = 5, Type? spawner = null)
        {
            Stage = new WaveStage(s =>
            {
                var go = new GameObject("MonsterPool");
                // The object stays inactive until its templates are set, so the pool is never
                // active with an empty template list.
                go.SetActive(false);
                Pool = go.AddComponent<PoolMonsterSt1>();
                Pool.monsterTemplates = Enumerable.Range(0, kinds).Select(k => (Prefab?)Probe.Template("K" + k)).ToArray();
                go.SetActive(true);
                s.Gm.pool = go;
                s.Gm.maxMonsterCount = max;
                Spawner = (WaveSpawner)new GameObject("Spawner").AddComponent(spawner ?? typeof(SpawnerSt1));
                // The points stand one unit apart from X = -10, so a monster's X tells which point
                // it came from.
                Spawner.MonsterspawnPoint = Enumerable.Range(0, points).Select(i => WaveStage.Point("P" + i, -10f + i)).ToArray();
                Spawner.spawntime = spawntime;
            });
        }

        public int Made => Stage.Count<Probe>();

        public void Dispose() => Stage.Dispose();
    }

    /// <summary>
    /// Builds rows of spawner type, playing time and expected kinds. For the thresholds 10, 30, 60
    /// and 80 they run 0 → 1, 9.99 → 1, 10 → 2, 29.99 → 2, 30 → 3 and so on to 80 → 5, then 900 → 5
    /// to show that nothing more unlocks after the last threshold.
    /// </summary>
    public static TheoryData<Type, float, int> UnlockTable()
    {
        var data = new TheoryData<Type, float, int>();
        var tables = new (Type, float[])[]
        {
            (typeof(SpawnerSt1), new[] { 10f, 30f, 60f, 80f }),
            (typeof(SpawnerHardSt1), new[] { 10f, 20f, 30f, 45f }),
            (typeof(SpawnerSt2), new[] { 10f, 20f, 30f, 45f, 70f }),
            (typeof(SpawnerHardSt2), new[] { 10f, 20f, 30f, 45f, 70f }),
            (typeof(SpawnerSt3), new[] { 10f, 20f, 35f, 55f, 70f }),
            (typeof(SpawnerHardSt3), new[] { 10f, 20f, 35f, 55f, 70f }),
            (typeof(SpawnerSt4), new[] { 10f, 25f, 40f, 55f, 70f }),
            (typeof(SpawnerHardSt4), new[] { 10f, 25f, 40f, 55f, 70f }),
        };
        foreach (var (type, times) in tables)
        {
            data.Add(type, 0f, 1);
            for (int i = 0; i < times.Length; i++)
            {
                // Before threshold i is reached, i + 1 kinds are open, since the first kind needs
                // no threshold; at the exact time the next one joins, so the comparison must
                // include equality.
                data.Add(type, times[i] - 0.01f, i + 1);
                data.Add(type, times[i], i + 2);
            }
            data.Add(type, 900f, times.Length + 1);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(UnlockTable))]
    public void Kinds_unlock_at_each_threshold_and_not_just_below(Type spawner, float playingTime, int kinds)
    {
        using var stage = new WaveStage();
        var s = (WaveSpawner)new GameObject("Spawner").AddComponent(spawner);

        Assert.Equal(kinds, s.UnlockedKinds(playingTime));
    }

    [Fact]
    public void Draws_stay_among_the_unlocked_kinds_and_reach_each_of_them()
    {
        // Each point gives one monster within the second, so 30 points allow up to 30 draws,
        // enough for both unlocked kinds to turn up. At 10 s exactly two kinds are open.
        using var w = new Waves(points: 30, spawntime: 0.01f);
        w.Stage.SetPlayingTime(10f);

        w.Stage.RunSeconds(1f);

        var names = EngineObject.FindObjectsOfType<Probe>().Select(p => p.name).Distinct().OrderBy(n => n).ToArray();
        Assert.Equal(new[] { "K0", "K1" }, names);
    }

    [Fact]
    public void A_pool_with_fewer_kinds_than_unlocked_draws_among_the_kinds_it_has()
    {
        using var w = new Waves(points: 20, spawntime: 0.01f, kinds: 2);
        // 85 s lies past the last threshold of 80, so five kinds count as unlocked while the pool
        // holds two.
        w.Stage.SetPlayingTime(85f);

        w.Stage.RunSeconds(1f);

        // Without this minimum the check below would also pass on an empty scene.
        Assert.True(w.Made >= 10);
        Assert.All(EngineObject.FindObjectsOfType<Probe>(), p => Assert.Contains(p.name, new[] { "K0", "K1" }));
    }

    [Fact]
    public void With_the_default_interval_the_first_monster_comes_once_the_timer_holds_more_than_a_second()
    {
        using var w = new Waves(spawntime: 1f);
        // The timer grows after the check, by each frame's time.
        float timer = 0f;
        int frames = 1; // the scene's first frame already ran
        // Repeats the spawner's additions in float, so rounding falls on the same frame. With a
        // frame of 0.25 s, five additions give 1.25 and frames ends at 6: one has run, four more
        // make nothing, and the sixth makes the monster. A timer of exactly 1 is not enough.
        while (!(timer > 1f)) { timer += w.Stage.Game.FrameDelta; frames++; }

        w.Stage.RunFrames(frames - 2);
        Assert.Equal(0, w.Made);
        w.Stage.RunFrame();
        Assert.Equal(1, w.Made);
    }

    [Fact]
    public void A_used_point_stays_blocked_for_five_seconds_of_scaled_time()
    {
        using var w = new Waves(points: 1);
        Assert.True(w.Stage.Game.RunUntil(() => w.Made == 1, 1f));

        w.Stage.RunSeconds(4.8f);
        Assert.Equal(1, w.Made);

        // The run manager's pause menu holds the time scale at 0 while it is open.
        var menu = new GameObject("PauseMenu");
        w.Stage.Gm.menuSet = menu;
        w.Stage.RunSeconds(3f);
        Assert.Equal(1, w.Made);
        menu.SetActive(false);

        // Brings the unpaused time to about 5.2 s, past the block of five. The 3 s under the menu
        // must not count, or the second monster would have come during them.
        w.Stage.RunSeconds(0.4f);
        Assert.Equal(2, w.Made);
    }

    [Fact]
    public void Three_points_let_at_most_three_monsters_come_within_five_seconds()
    {
        using var w = new Waves(points: 3, spawntime: 0.05f);

        // At 0.05 s the interval would allow dozens of monsters, so the points are the only limit
        // here.
        w.Stage.RunSeconds(4.9f);

        Assert.Equal(3, w.Made);
        Assert.Equal(3, EngineObject.FindObjectsOfType<Probe>().Select(p => p.transform.position.X).Distinct().Count());
    }

    [Fact]
    public void An_attempt_without_a_free_point_takes_nothing_from_the_pool()
    {
        using var w = new Waves(points: 1);
        w.Stage.Game.RunUntil(() => w.Made == 1, 1f);
        int children = w.Pool.transform.childCount;
        int count = w.Stage.Gm.currentMonsterCount;

        // Tries the blocked point by a direct call, and the 2 s that follow add the timer's own
        // attempts while the block still holds.
        w.Spawner.MonSpawn();
        w.Stage.RunSeconds(2f);

        Assert.Equal(children, w.Pool.transform.childCount);
        Assert.Equal(count, w.Stage.Gm.currentMonsterCount);
    }

    [Fact]
    public void No_spawn_points_means_no_monsters()
    {
        using var w = new Waves(points: 0);

        w.Stage.RunSeconds(3f);

        Assert.Equal(0, w.Made);
    }

    [Fact]
    public void A_monster_comes_on_the_first_frame_the_count_drops_below_the_cap()
    {
        using var w = new Waves(points: 3, max: 2);
        w.Stage.Gm.currentMonsterCount = 2;
        // The timer passes its interval while the cap holds the spawner back, so a single frame is
        // enough once the count falls to 1.
        w.Stage.RunSeconds(3f);
        Assert.Equal(0, w.Made);

        w.Stage.Gm.currentMonsterCount = 1;
        w.Stage.RunFrame();

        Assert.Equal(1, w.Made);
    }

    [Fact]
    public void After_StopMonSpawn_no_wave_monster_comes()
    {
        using var w = new Waves(points: 3);
        w.Spawner.StopMonSpawn();

        w.Stage.RunSeconds(6f);

        Assert.Equal(0, w.Made);
    }

    [Fact]
    public void Without_a_run_manager_the_spawner_skips_its_frames_timer_included()
    {
        using var w = new Waves(points: 3, spawntime: 1f);
        // Kept before the manager is destroyed, because the new manager needs the same pool.
        var pool = w.Stage.Gm.pool;
        EngineObject.Destroy(w.Stage.Gm.gameObject);
        w.Stage.RunSeconds(3f);
        Assert.Equal(0, w.Made);

        var gm = new GameObject("GameManager2").AddComponent<GameManager>();
        gm.pool = pool;
        gm.maxMonsterCount = 9;
        // Had the timer run during the 3 s without a manager, a monster would appear at once;
        // instead the full interval of 1 s still has to pass.
        w.Stage.RunSeconds(0.9f);
        Assert.Equal(0, w.Made);
        w.Stage.RunSeconds(0.2f);
        Assert.Equal(1, w.Made);
    }

    [Fact]
    public void A_placed_monster_stands_at_its_point_with_its_animator_given_and_its_spawn_animation_fired()
    {
        using var stage = new WaveStage();
        var go = new GameObject("MonsterPool");
        go.SetActive(false);
        var pool = go.AddComponent<PoolMonsterSt2>();
        pool.monsterTemplates = new Prefab?[] { MonsterTemplates.Mushroom };
        go.SetActive(true);
        stage.Gm.pool = go;
        stage.Gm.maxMonsterCount = 5;
        var spawner = new GameObject("Spawner").AddComponent<SpawnerSt2>();
        spawner.MonsterspawnPoint = new[] { WaveStage.Point("P", 4f, 2f) };

        // Called directly and checked with no frame in between, so position, animator and
        // animation flag must all be set within the call. One point and one template leave nothing
        // to chance.
        spawner.MonSpawn();

        var monster = EngineObject.FindObjectOfType<HatHero.Game.Monster>()!;
        Assert.Equal(4f, monster.transform.position.X);
        Assert.Equal(2f, monster.transform.position.Y);
        Assert.Same(monster.GetComponent<Animator>(), monster.anim);
        Assert.True(monster.anim!.GetBool("MSpawn"));
    }
}

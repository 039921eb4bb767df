/*
 * Checks the walked stages' content: that the monster templates are complete, and that a stage
 * record turns them into a working pool and spawner. The template tests instantiate what
 * MonsterTemplates.ForStage returns and inspect components, art and throwing pools. The install
 * tests pass a record and spawn points to StageWaves.Install, then look for the pool on the run
 * manager and the spawner by its object name. The last test lets an installed stage run. Tests
 * that need a scene own a WaveStage for their length, while the enemy table test reads static
 * rows.
 */
using HatHero.Engine;
using Walker = HatHero.Game.Monster;

namespace HatHero.Game.Tests.Monster;

public class ContentTests
{
    /// <summary>
    /// Stage 3 is absent because its scenes are flown and use the sky monster classes instead.
    /// </summary>
    public static TheoryData<int> WalkedStages => new() { 1, 2, 4 };

    [Theory]
    [MemberData(nameof(WalkedStages))]
    public void Every_kind_is_a_finished_monster_of_its_own(int stage)
    {
        using var s = new WaveStage();
        var templates = MonsterTemplates.ForStage(stage);
        // Adding or removing a kind means changing this count: stage 1 has five kinds, stages 2
        // and 4 have six.
        Assert.Equal(stage == 1 ? 5 : 6, templates.Length);

        // The set lives for one stage, so only art shared within a stage fails; Add returns false
        // on the repeat.
        var sheets = new HashSet<string>();
        foreach (var template in templates)
        {
            var go = EngineObject.Instantiate(template);
            Assert.Equal("Monster", go.tag);
            Assert.Equal(MonsterTemplates.SpawnLayer, go.layer);
            // Each class present adds 1, so a template with both Walker and MonsterFly gives 2 and
            // one with none gives 0; both fail.
            int classes = (go.GetComponent<Walker>() is null ? 0 : 1) + (go.GetComponent<MonsterThrow>() is null ? 0 : 1) + (go.GetComponent<MonsterFly>() is null ? 0 : 1);
            Assert.Equal(1, classes);
            Assert.NotNull(go.GetComponentInChildren<MonEFF>());
            Assert.NotNull(go.GetComponent<Rigidbody2D>());
            Assert.NotNull(go.GetComponent<CapsuleCollider2D>());
            Assert.False(go.transform.Find("HpBar")!.gameObject.activeSelf);
            Assert.NotNull(go.transform.Find("HudPos"));

            var sprite = go.GetComponent<SpriteRenderer>()!.sprite!;
            Assert.NotEqual(SpriteLibrary.PlaceholderSheet, sprite.Sheet);
            // Only the longer side is bounded: a 40 by 16 frame passes, a 16 by 16 one fails.
            Assert.InRange(Math.Max(sprite.Width, sprite.Height), 24, 40);
            Assert.True(sheets.Add(sprite.Sheet), $"{template.name} shares its art");
            Assert.Equal(20, SpriteLibrary.GetFrames(sprite.Sheet).Length);
        }
    }

    [Theory]
    [InlineData(1, new[] { 1 })]
    [InlineData(2, new[] { 2, 3 })]
    [InlineData(4, new[] { 4 })]
    public void Each_stage_has_flyers_and_throwers_that_throw_from_its_own_pool(int stage, int[] poolnumbers)
    {
        using var s = new WaveStage();
        var made = MonsterTemplates.ForStage(stage).Select(t => EngineObject.Instantiate(t)).ToArray();

        Assert.Contains(made, go => go.GetComponent<MonsterFly>() is not null);
        var throwers = made.Select(go => go.GetComponent<MonsterThrow>()).Where(t => t is not null).ToArray();
        // Sorting makes template order irrelevant, yet the number of throwers still counts: in
        // stage 2 a third thrower on pool 2 would give 2, 2, 3 and fail.
        Assert.Equal(poolnumbers, throwers.Select(t => t!.poolnumber).OrderBy(n => n).ToArray());
        Assert.All(throwers, t => Assert.NotNull(t!.SkillPoint));
    }

    /// <summary>
    /// The normal and hard scene of a stage share one pool type and differ in the spawner type.
    /// </summary>
    [Theory]
    [InlineData("stage1", typeof(PoolMonsterSt1), typeof(SpawnerSt1))]
    [InlineData("stageHard1", typeof(PoolMonsterSt1), typeof(SpawnerHardSt1))]
    [InlineData("stage2", typeof(PoolMonsterSt2), typeof(SpawnerSt2))]
    [InlineData("stageHard2", typeof(PoolMonsterSt2), typeof(SpawnerHardSt2))]
    [InlineData("stage4", typeof(PoolMonsterSt4), typeof(SpawnerSt4))]
    [InlineData("stageHard4", typeof(PoolMonsterSt4), typeof(SpawnerHardSt4))]
    public void Install_adds_the_stage_pool_with_its_kinds_and_the_spawner_at_the_points(string scene, Type poolType, Type spawnerType)
    {
        using var s = new WaveStage();
        var record = StageRecords.Find(scene)!;
        var points = new[] { WaveStage.Point("P0", -5f), WaveStage.Point("P1", 5f) };
        var boss = WaveStage.Point("Boss", 0f);

        StageWaves.Install(record, s.Gm, new StagePoints { Monsters = points, Boss = boss });

        var pool = (IWavePool)s.Gm.pool!.GetComponent(poolType)!;
        Assert.Equal(MonsterTemplates.ForStage(record.Stage).Length, pool.MonsterKinds);
        var spawner = FindSpawner(spawnerType);
        Assert.Equal(points, spawner.MonsterspawnPoint);
        Assert.Same(boss, spawner.BossspawnPoint);
        Assert.Equal(record.Run.SpawnInterval, spawner.spawntime);
        Assert.NotNull(pool.GetMonster(0));
    }

    /// <summary>
    /// GetComponent gives null when the object carries another spawner type, so the caller then
    /// fails on its first member access.
    /// </summary>
    static WaveSpawner FindSpawner(Type type) =>
        (WaveSpawner)GameObject.Find("MonsterSpawner")!.GetComponent(type)!;

    [Fact]
    public void Install_leaves_a_stage_without_pool_or_spawner_alone()
    {
        using var s = new WaveStage();
        // The with expression copies the record, leaving the shared Stage1 unchanged for other
        // tests.
        var bare = StageRecords.Stage1 with { Pool = null, Spawner = null };

        StageWaves.Install(bare, s.Gm, new StagePoints { Monsters = new[] { WaveStage.Point("P", 0f) }, Boss = WaveStage.Point("B", 0f) });

        Assert.Null(s.Gm.pool);
        Assert.Null(GameObject.Find("MonsterSpawner"));
    }

    [Fact]
    public void The_ground_monsters_sit_in_the_enemy_table_in_dispatch_order()
    {
        // Keeps the table's row order and drops sky and boss rows, so the comparisons below check
        // order as well as membership.
        Type[] Of(EnemyRole role) => EnemyTable.Rows.Where(r => (r.Roles & role) != 0 && (r.Roles & (EnemyRole.Sky | EnemyRole.Boss)) == 0).Select(r => r.Type).ToArray();

        var ground = new[] { typeof(MonSt0), typeof(Walker), typeof(MonsterThrow), typeof(MonsterFly) };
        Assert.Equal(ground, Of(EnemyRole.Ground));
        Assert.Equal(ground, Of(EnemyRole.Parry));
        // The slice leaves out MonSt0, which has no TimeDeath role; the rest must also implement
        // ITimedDeath.
        Assert.Equal(ground[1..], Of(EnemyRole.TimeDeath));
        Assert.All(ground[1..], t => Assert.True(typeof(ITimedDeath).IsAssignableFrom(t)));
    }

    [Fact]
    public void An_installed_stage_fills_with_monsters_that_walk_the_ground()
    {
        using var s = new WaveStage();
        s.Gm.maxMonsterCount = 6;
        var points = new[] { WaveStage.Point("P0", -12f, 1.5f), WaveStage.Point("P1", 0f, 1.5f), WaveStage.Point("P2", 12f, 1.5f) };
        StageWaves.Install(StageRecords.Stage1, s.Gm, new StagePoints { Monsters = points, Boss = WaveStage.Point("Boss", 0f) });
        s.SetPlayingTime(90f);

        s.RunSeconds(20f);

        var all = EngineObject.FindObjectsOfType<Walker>().Cast<Component>()
            .Concat(EngineObject.FindObjectsOfType<MonsterThrow>()).Concat(EngineObject.FindObjectsOfType<MonsterFly>()).ToArray();
        Assert.True(all.Length >= 6, $"{all.Length} monsters");
        Assert.All(all, c => Assert.InRange(c.transform.position.X, -20f, 20f));
        // Only walkers are held to this height band, since flyers leave the ground.
        Assert.All(EngineObject.FindObjectsOfType<Walker>(), c => Assert.InRange(c.transform.position.Y, 0f, 2f));
    }
}

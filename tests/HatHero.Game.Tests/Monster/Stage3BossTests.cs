using System.Numerics;
using HatHero.Engine;

namespace HatHero.Game.Tests.Monster;

/// <summary>The stage-3 boss's charge and return, its decisions around it and its skills through the stage-3 spawners.</summary>
public class Stage3BossTests
{
    static readonly Vector3 Start = new(5f, 5f, 0f);

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_charge_dashes_left_comes_back_to_the_exact_start_at_two_seconds_and_the_next_decision_comes_at_four(bool pushed)
    {
        using var stage = new WaveStage();
        // Every decision is the charge.
        Rng.Use(new ScriptedRandom());
        var roc = EngineObject.Instantiate(SkyTemplates.Roc, Start);
        var boss = roc.GetComponent<Stage3Boss>()!;
        Assert.True(stage.Game.RunUntil(() => boss.IsAttacking, 3f));
        float t0 = Time.time;

        stage.RunSeconds(0.45f);
        Assert.Equal(Start.X, roc.transform.position.X, 3);
        stage.RunSeconds(0.55f);
        // Half a second at four times the speed: 10 units to the left.
        Assert.InRange(roc.transform.position.X, Start.X - 10.5f, Start.X - 9.5f);
        if (pushed) roc.transform.position += new Vector3(0f, 1.5f, 0f);
        Assert.True(stage.Game.RunUntil(() => Time.time - t0 >= 2.02f, 2f));
        Assert.Equal(Start, roc.transform.position);
        Assert.Equal(Vector2.Zero, roc.GetComponent<Rigidbody2D>()!.velocity);

        // Standing still until the attack's end at 3.5 s; the next decision (another charge) at 4.0 s.
        Assert.True(stage.Game.RunUntil(() => !boss.IsAttacking, 2f));
        Assert.InRange(Time.time - t0, 3.45f, 3.55f);
        Assert.Equal(Start, roc.transform.position);
        Assert.True(stage.Game.RunUntil(() => boss.IsAttacking, 1f));
        Assert.InRange(Time.time - t0, 3.95f, 4.05f);
    }

    [Theory]
    // the decision drawn, the spawner routine it starts: the first skill the strikes, the second the summons
    [InlineData(1, "strikes")]
    [InlineData(2, "summons")]
    public void The_bosses_skills_are_carried_out_by_the_stage3_spawners_of_both_modes(int draw, string routine)
    {
        SpawnerSt3? normal = null;
        SpawnerHardSt3? hard = null;
        using var stage = new WaveStage(s =>
        {
            var go = new GameObject("MonsterPool");
            go.SetActive(false);
            var pool = go.AddComponent<PoolMonsterSt3>();
            pool.BosSkill1Templates = new Prefab?[] { SkyTemplates.Sparrow };
            pool.BosSkill2Templates = BossTemplates.Lightning;
            go.SetActive(true);
            s.Gm.pool = go;
            s.Gm.stageClearTime = 999f;
            normal = new GameObject("Normal").AddComponent<SpawnerSt3>();
            hard = new GameObject("Hard").AddComponent<SpawnerHardSt3>();
            foreach (var spawner in new Stage3WaveSpawner[] { normal, hard })
            {
                spawner.BossSkill1 = new[] { WaveStage.Point("S0", 8f, 2f), WaveStage.Point("S1", 8f, 5f) };
                spawner.BossSkill2 = Enumerable.Range(0, 6).Select(i => WaveStage.Point("L" + i, -6f + 2f * i, 3f)).ToArray();
            }
        });
        Rng.Use(new ScriptedRandom(draw, 3, 3, 3));
        stage.Gm.currentMonsterCount = 0;
        EngineObject.Instantiate(SkyTemplates.Roc, Start);

        var strikes = new HashSet<BossSkill4>();
        var summons = new HashSet<SkyMonsterNomal>();
        for (int frame = 0; frame < 60 * 6; frame++)
        {
            stage.RunFrame();
            strikes.UnionWith(EngineObject.FindObjectsOfType<BossSkill4>());
            summons.UnionWith(EngineObject.FindObjectsOfType<SkyMonsterNomal>());
        }

        if (routine == "strikes")
        {
            // Four strikes from each spawner, each spawner's at four different points.
            Assert.Empty(summons);
            Assert.Equal(8, strikes.Count);
        }
        else
        {
            // Both spawners summon at both points, handed their animators; the summons are not counted.
            Assert.Empty(strikes);
            Assert.Equal(4, summons.Count);
            Assert.Equal(0, stage.Gm.currentMonsterCount);
            Assert.All(summons, m => Assert.Same(m.GetComponent<Animator>(), m.anim));
        }
    }
}

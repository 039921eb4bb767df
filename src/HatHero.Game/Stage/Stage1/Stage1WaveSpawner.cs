using HatHero.Engine;

namespace HatHero.Game;

/// <summary>What stage 1's spawners of both modes share: the pool, the boss and the falling rocks of its skill.</summary>
public abstract class Stage1WaveSpawner : WaveSpawner
{
    protected override float ReuseDelay => 5f;

    protected override IWavePool? PoolOn(GameObject poolObject) => poolObject.GetComponent<PoolMonsterSt1>();

    protected override void PlaySpawnAnimation(GameObject monster) => GroundSpawnAnimation(monster);

    protected override GameObject? TakeBoss(GameObject poolObject) => poolObject.GetComponent<PoolMonsterSt1>()?.GetBoss();

    protected override void PlayBossEntry(GameObject boss)
    {
        if (boss.GetComponent<Stage1Boss>() is not { } component) return;
        component.anim = boss.GetComponent<Animator>();
        component.BossSpawnAnimation();
    }

    protected override GameObject? TakeSkill2(GameObject poolObject) => poolObject.GetComponent<PoolMonsterSt1>()?.GetSkill2();

    protected override void PrepareSkill2(GameObject placed)
    {
        if (placed.GetComponent<BossSkill2>() is not { } hazard) return;
        hazard.anim = placed.GetComponent<Animator>();
        hazard.BossSkill2Spn();
    }
}

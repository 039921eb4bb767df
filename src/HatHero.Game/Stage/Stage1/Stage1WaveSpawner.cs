using HatHero.Engine;

namespace HatHero.Game;

/// <summary>What stage 1's spawners of both modes share: the pool, the boss and the falling rocks of its skill.</summary>
public abstract class Stage1WaveSpawner : BossStageSpawner<PoolMonsterSt1, Stage1Boss>
{
    protected override float ReuseDelay => 5f;

    protected override void PlaySpawnAnimation(GameObject monster) => GroundSpawnAnimation(monster);

    protected override void PrepareSkill2(GameObject placed)
    {
        if (placed.GetComponent<BossSkill2>() is not { } hazard) return;
        hazard.anim = placed.GetComponent<Animator>();
        hazard.BossSkill2Spn();
    }
}

using HatHero.Engine;

namespace HatHero.Game;

/// <summary>What stage 2's spawners of both modes share: unlock times, pool, the boss and the walkers it summons.</summary>
public abstract class Stage2WaveSpawner : BossStageSpawner<PoolMonsterSt2, Stage2Boss>
{
    static readonly float[] unlockTimes = { 10f, 20f, 30f, 45f, 70f };

    protected override float[] UnlockTimes => unlockTimes;

    protected override float ReuseDelay => 5f;

    protected override void PlaySpawnAnimation(GameObject monster) => GroundSpawnAnimation(monster);

    /// <summary>The summoned walker gets its spawn animation; it is not counted.</summary>
    protected override void PrepareSkill2(GameObject placed) => SpawnAnimation<Monster>(placed, placed.GetComponent<Animator>());
}

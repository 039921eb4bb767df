using HatHero.Engine;

namespace HatHero.Game;

/// <summary>
/// A wave spawner whose stage pool is <typeparamref name="TPool"/> and whose boss is <typeparamref name="TBoss"/>: the
/// boss and the skill-2 objects come from that pool, and the boss gets its animator and entry on that component.
/// </summary>
public abstract class BossStageSpawner<TPool, TBoss> : WaveSpawner
    where TPool : Component, IWavePool, IBossPool
    where TBoss : BossCore
{
    protected override IWavePool? PoolOn(GameObject poolObject) => poolObject.GetComponent<TPool>();

    protected override GameObject? TakeBoss(GameObject poolObject) => poolObject.GetComponent<TPool>()?.GetBoss();

    protected override void PlayBossEntry(GameObject boss)
    {
        if (boss.GetComponent<TBoss>() is not { } component) return;
        component.anim = boss.GetComponent<Animator>();
        component.BossSpawnAnimation();
    }

    protected override GameObject? TakeSkill2(GameObject poolObject) => poolObject.GetComponent<TPool>()?.GetSkill2();
}

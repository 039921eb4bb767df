using HatHero.Engine;

namespace HatHero.Game;

/// <summary>Stage 1's pool: the wave monsters by kind, the boss, its two skill objects and the thrown projectile.</summary>
public class PoolMonsterSt1 : WavePoolCore
{
    /// <summary>The pool of this class made last; cleared when it goes.</summary>
    public static PoolMonsterSt1? instance;

    public Prefab? BosSkill1Templates;
    public Prefab? BosSkill2Templates;

    List<GameObject> BosSkill1Pools = new();
    List<GameObject> BosSkill2Pools = new();

    protected override void Awake()
    {
        instance = this;
        base.Awake();
    }

    protected override void OnDestroy() => SoleInstance.Release(ref instance, this);

    public override void TakeTemplates(StagePool templates)
    {
        base.TakeTemplates(templates);
        BosSkill1Templates = StagePool.First(templates.BossSkill1);
        BosSkill2Templates = StagePool.First(templates.BossSkill2);
    }

    public GameObject? GetSkill1() => PoolKit.Single(this, BosSkill1Templates, BosSkill1Pools, nameof(BosSkill1Templates));

    public override GameObject? GetSkill2() => PoolKit.Single(this, BosSkill2Templates, BosSkill2Pools, nameof(BosSkill2Templates));
}

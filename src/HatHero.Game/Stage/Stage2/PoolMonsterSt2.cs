using HatHero.Engine;

namespace HatHero.Game;

/// <summary>
/// Stage 2's pool: the wave monsters by kind, the boss, its projectile, the monsters its second skill summons (any of
/// the variants) and the two thrown projectiles.
/// </summary>
public class PoolMonsterSt2 : WavePoolCore
{
    /// <summary>The pool of this class made last; cleared when it goes.</summary>
    public static PoolMonsterSt2? instance;

    public Prefab? BosSkill1Templates;
    /// <summary>Interchangeable variants; each request draws one.</summary>
    public Prefab?[] BosSkill2Templates = Array.Empty<Prefab?>();
    public Prefab? MonSkill2Templates;

    List<GameObject> BosSkill1Pools = new();
    List<GameObject>[] BosSkill2Pools = Array.Empty<List<GameObject>>();
    List<GameObject> MonSkill2Pools = new();

    protected override void Awake()
    {
        instance = this;
        base.Awake();
        BosSkill2Pools = PoolKit.ListsFor(BosSkill2Templates);
    }

    protected override void OnDestroy() => SoleInstance.Release(ref instance, this);

    public override void TakeTemplates(StagePool templates)
    {
        base.TakeTemplates(templates);
        BosSkill1Templates = StagePool.First(templates.BossSkill1);
        BosSkill2Templates = StagePool.Copy(templates.BossSkill2);
        MonSkill2Templates = templates.MonSkill2;
    }

    public GameObject? GetSkill1() => PoolKit.Single(this, BosSkill1Templates, BosSkill1Pools, nameof(BosSkill1Templates));

    public override GameObject? GetSkill2() => PoolKit.Variant(this, BosSkill2Templates, ref BosSkill2Pools, nameof(BosSkill2Templates));

    public GameObject? GetMonSkill2() => PoolKit.Single(this, MonSkill2Templates, MonSkill2Pools, nameof(MonSkill2Templates));
}

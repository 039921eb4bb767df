using HatHero.Engine;

namespace HatHero.Game;

/// <summary>
/// Stage 3's pool: the sky monsters by kind, the boss, the monsters its first skill summons (any of the variants),
/// its strike and the two sky projectiles.
/// </summary>
public class PoolMonsterSt3 : WavePoolCore
{
    /// <summary>The pool of this class made last; cleared when it goes.</summary>
    public static PoolMonsterSt3? instance;

    /// <summary>Interchangeable variants; each request draws one.</summary>
    public Prefab?[] BosSkill1Templates = Array.Empty<Prefab?>();
    public Prefab? BosSkill2Templates;
    public Prefab? MonSkill2Templates;

    List<GameObject>[] BosSkill1Pools = Array.Empty<List<GameObject>>();
    List<GameObject> BosSkill2Pools = new();
    List<GameObject> MonSkill2Pools = new();

    protected override void Awake()
    {
        instance = this;
        base.Awake();
        BosSkill1Pools = PoolKit.ListsFor(BosSkill1Templates);
    }

    protected override void OnDestroy() => SoleInstance.Release(ref instance, this);

    public override void TakeTemplates(StagePool templates)
    {
        base.TakeTemplates(templates);
        BosSkill1Templates = StagePool.Copy(templates.BossSkill1);
        BosSkill2Templates = StagePool.First(templates.BossSkill2);
        MonSkill2Templates = templates.MonSkill2;
    }

    public GameObject? GetSkill1() => PoolKit.Variant(this, BosSkill1Templates, ref BosSkill1Pools, nameof(BosSkill1Templates));

    public override GameObject? GetSkill2() => PoolKit.Single(this, BosSkill2Templates, BosSkill2Pools, nameof(BosSkill2Templates));

    public GameObject? GetMonSkill2() => PoolKit.Single(this, MonSkill2Templates, MonSkill2Pools, nameof(MonSkill2Templates));
}

using HatHero.Engine;

namespace HatHero.Game;

/// <summary>
/// Stage 4's pool: the wave monsters by kind, the boss, its projectile, the monsters its second skill summons and the
/// hazards its first skill places (any of the variants), and the projectile its throwers throw.
/// </summary>
public class PoolMonsterSt4 : WavePoolCore
{
    /// <summary>The pool of this class made last; cleared when it goes.</summary>
    public static PoolMonsterSt4? instance;

    public Prefab? BosSkill1Templates;
    /// <summary>Interchangeable variants; each request draws one.</summary>
    public Prefab?[] BosSkill2Templates = Array.Empty<Prefab?>();
    /// <summary>Interchangeable variants; each request draws one.</summary>
    public Prefab?[] BosSkill3Templates = Array.Empty<Prefab?>();

    List<GameObject> BosSkill1Pools = new();
    List<GameObject>[] BosSkill2Pools = Array.Empty<List<GameObject>>();
    List<GameObject>[] BosSkill3Pools = Array.Empty<List<GameObject>>();

    protected override void Awake()
    {
        instance = this;
        base.Awake();
        BosSkill2Pools = PoolKit.ListsFor(BosSkill2Templates);
        BosSkill3Pools = PoolKit.ListsFor(BosSkill3Templates);
    }

    protected override void OnDestroy() => SoleInstance.Release(ref instance, this);

    public override void TakeTemplates(StagePool templates)
    {
        base.TakeTemplates(templates);
        BosSkill1Templates = StagePool.First(templates.BossSkill1);
        BosSkill2Templates = StagePool.Copy(templates.BossSkill2);
        BosSkill3Templates = StagePool.Copy(templates.BossSkill3);
    }

    public GameObject? GetSkill() => PoolKit.Single(this, BosSkill1Templates, BosSkill1Pools, nameof(BosSkill1Templates));

    public override GameObject? GetSkill2() => PoolKit.Variant(this, BosSkill2Templates, ref BosSkill2Pools, nameof(BosSkill2Templates));

    public GameObject? GetSkill3() => PoolKit.Variant(this, BosSkill3Templates, ref BosSkill3Pools, nameof(BosSkill3Templates));
}

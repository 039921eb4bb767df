using HatHero.Engine;

namespace HatHero.Game;

/// <summary>
/// Stage 2's pool: the wave monsters by kind, the boss, its projectile, the monsters its second skill summons (any of
/// the variants) and the two thrown projectiles.
/// </summary>
public class PoolMonsterSt2 : Behaviour, IWavePool, IStagePool, IBossPool
{
    /// <summary>The pool of this class made last; cleared when it goes.</summary>
    public static PoolMonsterSt2? instance;

    /// <summary>One template per monster kind, in unlock order.</summary>
    public Prefab?[] monsterTemplates = Array.Empty<Prefab?>();
    public Prefab? BossTemplates;
    public Prefab? BosSkill1Templates;
    /// <summary>Interchangeable variants; each request draws one.</summary>
    public Prefab?[] BosSkill2Templates = Array.Empty<Prefab?>();
    public Prefab? MonSkillTemplates;
    public Prefab? MonSkill2Templates;

    List<GameObject>[] monsterPools = Array.Empty<List<GameObject>>();
    List<GameObject> BosPools = new();
    List<GameObject> BosSkill1Pools = new();
    List<GameObject>[] BosSkill2Pools = Array.Empty<List<GameObject>>();
    List<GameObject> MonSkillPools = new();
    List<GameObject> MonSkill2Pools = new();

    protected override void Awake()
    {
        instance = this;
        monsterPools = PoolKit.ListsFor(monsterTemplates);
        BosSkill2Pools = PoolKit.ListsFor(BosSkill2Templates);
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(instance, this)) instance = null;
    }

    public void TakeTemplates(StagePool templates)
    {
        monsterTemplates = StagePool.Copy(templates.Monsters);
        BossTemplates = templates.Boss;
        BosSkill1Templates = StagePool.First(templates.BossSkill1);
        BosSkill2Templates = StagePool.Copy(templates.BossSkill2);
        MonSkillTemplates = templates.MonSkill;
        MonSkill2Templates = templates.MonSkill2;
    }

    public int MonsterKinds => monsterTemplates?.Length ?? 0;

    public GameObject? GetMonster(int index) => PoolKit.Indexed(this, monsterTemplates, ref monsterPools, index, "monster kind");

    public GameObject? GetBoss() => PoolKit.Single(this, BossTemplates, BosPools, nameof(BossTemplates));

    public GameObject? GetSkill1() => PoolKit.Single(this, BosSkill1Templates, BosSkill1Pools, nameof(BosSkill1Templates));

    public GameObject? GetSkill2() => PoolKit.Variant(this, BosSkill2Templates, ref BosSkill2Pools, nameof(BosSkill2Templates));

    public GameObject? GetMonSkill() => PoolKit.Single(this, MonSkillTemplates, MonSkillPools, nameof(MonSkillTemplates));

    public GameObject? GetMonSkill2() => PoolKit.Single(this, MonSkill2Templates, MonSkill2Pools, nameof(MonSkill2Templates));
}

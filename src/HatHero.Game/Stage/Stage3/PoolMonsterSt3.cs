using HatHero.Engine;

namespace HatHero.Game;

/// <summary>
/// Stage 3's pool: the sky monsters by kind, the boss, the monsters its first skill summons (any of the variants),
/// its strike and the two sky projectiles.
/// </summary>
public class PoolMonsterSt3 : Behaviour, IWavePool, IStagePool, IBossPool
{
    /// <summary>The pool of this class made last; cleared when it goes.</summary>
    public static PoolMonsterSt3? instance;

    /// <summary>One template per monster kind, in unlock order.</summary>
    public Prefab?[] monsterTemplates = Array.Empty<Prefab?>();
    public Prefab? BossTemplates;
    /// <summary>Interchangeable variants; each request draws one.</summary>
    public Prefab?[] BosSkill1Templates = Array.Empty<Prefab?>();
    public Prefab? BosSkill2Templates;
    public Prefab? MonSkillTemplates;
    public Prefab? MonSkill2Templates;

    List<GameObject>[] monsterPools = Array.Empty<List<GameObject>>();
    List<GameObject> BosPools = new();
    List<GameObject>[] BosSkill1Pools = Array.Empty<List<GameObject>>();
    List<GameObject> BosSkill2Pools = new();
    List<GameObject> MonSkillPools = new();
    List<GameObject> MonSkill2Pools = new();

    protected override void Awake()
    {
        instance = this;
        monsterPools = PoolKit.ListsFor(monsterTemplates);
        BosSkill1Pools = PoolKit.ListsFor(BosSkill1Templates);
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(instance, this)) instance = null;
    }

    public void TakeTemplates(StagePool templates)
    {
        monsterTemplates = StagePool.Copy(templates.Monsters);
        BossTemplates = templates.Boss;
        BosSkill1Templates = StagePool.Copy(templates.BossSkill1);
        BosSkill2Templates = StagePool.First(templates.BossSkill2);
        MonSkillTemplates = templates.MonSkill;
        MonSkill2Templates = templates.MonSkill2;
    }

    public int MonsterKinds => monsterTemplates?.Length ?? 0;

    public GameObject? GetMonster(int index) => PoolKit.Indexed(this, monsterTemplates, ref monsterPools, index, "monster kind");

    public GameObject? GetBoss() => PoolKit.Single(this, BossTemplates, BosPools, nameof(BossTemplates));

    public GameObject? GetSkill1() => PoolKit.Variant(this, BosSkill1Templates, ref BosSkill1Pools, nameof(BosSkill1Templates));

    public GameObject? GetSkill2() => PoolKit.Single(this, BosSkill2Templates, BosSkill2Pools, nameof(BosSkill2Templates));

    public GameObject? GetMonSkill() => PoolKit.Single(this, MonSkillTemplates, MonSkillPools, nameof(MonSkillTemplates));

    public GameObject? GetMonSkill2() => PoolKit.Single(this, MonSkill2Templates, MonSkill2Pools, nameof(MonSkill2Templates));
}

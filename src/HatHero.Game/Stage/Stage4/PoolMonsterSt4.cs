using HatHero.Engine;

namespace HatHero.Game;

/// <summary>
/// Stage 4's pool: the wave monsters by kind, the boss, its projectile, the monsters its second skill summons and the
/// hazards its first skill places (any of the variants), and the projectile its throwers throw.
/// </summary>
public class PoolMonsterSt4 : Behaviour, IWavePool, IStagePool, IBossPool
{
    /// <summary>The pool of this class made last; cleared when it goes.</summary>
    public static PoolMonsterSt4? instance;

    /// <summary>One template per monster kind, in unlock order.</summary>
    public Prefab?[] monsterTemplates = Array.Empty<Prefab?>();
    public Prefab? BossTemplates;
    public Prefab? BosSkill1Templates;
    /// <summary>Interchangeable variants; each request draws one.</summary>
    public Prefab?[] BosSkill2Templates = Array.Empty<Prefab?>();
    /// <summary>Interchangeable variants; each request draws one.</summary>
    public Prefab?[] BosSkill3Templates = Array.Empty<Prefab?>();
    /// <summary>What this stage's throwing monsters throw.</summary>
    public Prefab? MonSkillTemplates;

    List<GameObject>[] monsterPools = Array.Empty<List<GameObject>>();
    List<GameObject> BosPools = new();
    List<GameObject> BosSkill1Pools = new();
    List<GameObject>[] BosSkill2Pools = Array.Empty<List<GameObject>>();
    List<GameObject>[] BosSkill3Pools = Array.Empty<List<GameObject>>();
    List<GameObject> MonSkillPools = new();

    protected override void Awake()
    {
        instance = this;
        monsterPools = PoolKit.ListsFor(monsterTemplates);
        BosSkill2Pools = PoolKit.ListsFor(BosSkill2Templates);
        BosSkill3Pools = PoolKit.ListsFor(BosSkill3Templates);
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
        BosSkill3Templates = StagePool.Copy(templates.BossSkill3);
        MonSkillTemplates = templates.MonSkill;
    }

    public int MonsterKinds => monsterTemplates?.Length ?? 0;

    public GameObject? GetMonster(int index) => PoolKit.Indexed(this, monsterTemplates, ref monsterPools, index, "monster kind");

    public GameObject? GetBoss() => PoolKit.Single(this, BossTemplates, BosPools, nameof(BossTemplates));

    public GameObject? GetSkill() => PoolKit.Single(this, BosSkill1Templates, BosSkill1Pools, nameof(BosSkill1Templates));

    public GameObject? GetSkill2() => PoolKit.Variant(this, BosSkill2Templates, ref BosSkill2Pools, nameof(BosSkill2Templates));

    public GameObject? GetSkill3() => PoolKit.Variant(this, BosSkill3Templates, ref BosSkill3Pools, nameof(BosSkill3Templates));

    public GameObject? GetMonSkill() => PoolKit.Single(this, MonSkillTemplates, MonSkillPools, nameof(MonSkillTemplates));
}

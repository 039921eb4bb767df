using HatHero.Engine;

namespace HatHero.Game;

/// <summary>Stage 1's pool: the wave monsters by kind, the boss, its two skill objects and the thrown projectile.</summary>
public class PoolMonsterSt1 : Behaviour, IWavePool, IStagePool, IBossPool
{
    /// <summary>The pool of this class made last; cleared when it goes.</summary>
    public static PoolMonsterSt1? instance;

    /// <summary>One template per monster kind, in unlock order.</summary>
    public Prefab?[] monsterTemplates = Array.Empty<Prefab?>();
    public Prefab? BossTemplates;
    public Prefab? BosSkill1Templates;
    public Prefab? BosSkill2Templates;
    public Prefab? MonSkillTemplates;

    List<GameObject>[] monsterPools = Array.Empty<List<GameObject>>();
    List<GameObject> BosPools = new();
    List<GameObject> BosSkill1Pools = new();
    List<GameObject> BosSkill2Pools = new();
    List<GameObject> MonSkillPools = new();

    protected override void Awake()
    {
        instance = this;
        monsterPools = PoolKit.ListsFor(monsterTemplates);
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
        BosSkill2Templates = StagePool.First(templates.BossSkill2);
        MonSkillTemplates = templates.MonSkill;
    }

    public int MonsterKinds => monsterTemplates?.Length ?? 0;

    public GameObject? GetMonster(int index) => PoolKit.Indexed(this, monsterTemplates, ref monsterPools, index, "monster kind");

    public GameObject? GetBoss() => PoolKit.Single(this, BossTemplates, BosPools, nameof(BossTemplates));

    public GameObject? GetSkill1() => PoolKit.Single(this, BosSkill1Templates, BosSkill1Pools, nameof(BosSkill1Templates));

    public GameObject? GetSkill2() => PoolKit.Single(this, BosSkill2Templates, BosSkill2Pools, nameof(BosSkill2Templates));

    public GameObject? GetMonSkill() => PoolKit.Single(this, MonSkillTemplates, MonSkillPools, nameof(MonSkillTemplates));
}

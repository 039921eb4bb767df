using HatHero.Engine;

namespace HatHero.Game;

/// <summary>The tutorial stage's pool: its boss and the boss's skill object.</summary>
public class PoolMonsterSt0 : Behaviour, IStagePool
{
    /// <summary>The pool of this class made last; cleared when it goes.</summary>
    public static PoolMonsterSt0? instance;

    public Prefab? BossTemplates;
    public Prefab? BosSkill1Templates;

    List<GameObject> BosPools = new();
    List<GameObject> BosSkill1Pools = new();

    protected override void Awake()
    {
        instance = this;
    }

    protected override void OnDestroy() => SoleInstance.Release(ref instance, this);

    public void TakeTemplates(StagePool templates)
    {
        BossTemplates = templates.Boss;
        BosSkill1Templates = StagePool.First(templates.BossSkill1);
    }

    public GameObject? GetBoss() => PoolKit.Single(this, BossTemplates, BosPools, nameof(BossTemplates));

    public GameObject? GetSkill1() => PoolKit.Single(this, BosSkill1Templates, BosSkill1Pools, nameof(BosSkill1Templates));
}

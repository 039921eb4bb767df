using HatHero.Engine;

namespace HatHero.Game;

/// <summary>
/// What the pools of the wave stages share: the wave monsters by kind, the boss and the projectile the stage's
/// throwers throw. Each stage's pool adds its boss-skill objects and its own static instance.
/// </summary>
public abstract class WavePoolCore : Behaviour, IWavePool, IStagePool, IBossPool
{
    /// <summary>One template per monster kind, in unlock order.</summary>
    public Prefab?[] monsterTemplates = Array.Empty<Prefab?>();
    public Prefab? BossTemplates;
    /// <summary>What this stage's throwing monsters throw.</summary>
    public Prefab? MonSkillTemplates;

    List<GameObject>[] monsterPools = Array.Empty<List<GameObject>>();
    List<GameObject> BosPools = new();
    List<GameObject> MonSkillPools = new();

    protected override void Awake() => monsterPools = PoolKit.ListsFor(monsterTemplates);

    public virtual void TakeTemplates(StagePool templates)
    {
        monsterTemplates = StagePool.Copy(templates.Monsters);
        BossTemplates = templates.Boss;
        MonSkillTemplates = templates.MonSkill;
    }

    public int MonsterKinds => monsterTemplates?.Length ?? 0;

    public GameObject? GetMonster(int index) => PoolKit.Indexed(this, monsterTemplates, ref monsterPools, index, "monster kind");

    public GameObject? GetBoss() => PoolKit.Single(this, BossTemplates, BosPools, nameof(BossTemplates));

    public GameObject? GetMonSkill() => PoolKit.Single(this, MonSkillTemplates, MonSkillPools, nameof(MonSkillTemplates));

    public abstract GameObject? GetSkill2();
}
